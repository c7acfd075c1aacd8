using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.Ui;

/// <summary>
/// Draws the world's canvases over the 3D view from the event system's draw list (hierarchy order,
/// group alphas and clips already applied), scaled from the 1280×720 canvas into the letterboxed
/// viewport; clipped items are cut with the scissor, which changes only when the clip does.
/// </summary>
internal sealed class UiRenderer
{
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;

    public UiRenderer(SpriteTextures sprites, FontSet fonts)
    {
        _images = new ImageDrawer(sprites);
        _texts = new TextDrawer(fonts);
    }

    public void Draw(World world, CanvasViewport vp)
    {
        var events = world.FindSystem<EventSystem>();
        if (events == null) return;
        var items = events.BuildDrawList();
        var focused = events.focusedField;
        bool scissor = false;
        Ridgeline.Engine.Rect current = default;
        foreach (ref readonly var item in items)
        {
            if (item.clipped != scissor || (item.clipped && item.clip != current))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.clipped;
                current = item.clip;
                if (scissor)
                {
                    var r = ImageDrawer.Window(vp, item.clip);
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }
            switch (item.graphic)
            {
                case Image img: _images.Draw(img, item.rect, item.color, vp); break;
                case RawImage raw: _images.Draw(raw, item.rect, item.color, vp); break;
                case Text text:
                    var caret = focused != null && focused.textComponent == text && focused.caretVisible ? focused : null;
                    _texts.Draw(text, item.rect, item.color, vp, caret);
                    break;
            }
        }
        if (scissor) Raylib.EndScissorMode();
    }
}
