/*
 * Draw walks the event system's list in order, so later items cover earlier ones. For each item it
 * first brings the scissor in line with the item's clip, then draws the copies for an enabled
 * shadow or outline, and last the graphic itself. DrawGraphic sends all of these by type to the
 * one ImageDrawer or TextDrawer the renderer holds.
 */
using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Draws the world's canvases over the 3D view from the event system's draw list (hierarchy order,
/// group alphas and clips already applied), scaled from the 1280×720 canvas into the letterboxed
/// viewport; clipped items are cut with the scissor, which changes only when the clip does.
/// </summary>
internal sealed class UiRenderer
{
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;

    public UiRenderer(SpriteTextures sprites, FontSet fonts, RenderTargets targets)
    {
        _images = new ImageDrawer(sprites, targets);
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
            // The clip is compared only for clipped items, so a run of unclipped ones leaves the
            // scissor alone whatever their clip holds.
            if (item.clipped != scissor || (item.clipped && item.clip != current))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.clipped;
                current = item.clip;
                if (scissor)
                {
                    var r = ImageDrawer.Window(vp, item.clip);
                    // The scissor takes whole pixels: x 10.6 and width 20.2 become 10 and 21.
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }
            var effect = item.graphic.GetComponent<Shadow>();
            if (effect != null && effect.enabled)
            {
                var c = effect.effectColor;
                // Multiplying by the item's alpha fades the effect with its graphic: 0.5 of 0.5
                // gives 0.25.
                c = c.WithAlpha(c.a * item.color.a);
                var d = effect.effectDistance;
                if (effect is Outline)
                {
                    // An outline is four copies shifted to the diagonal corners, drawn first so
                    // that the graphic covers their middle.
                    DrawGraphic(item.graphic, Offset(item.rect, d), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, new Vector2(-d.X, d.Y)), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, new Vector2(d.X, -d.Y)), c, vp, null);
                    DrawGraphic(item.graphic, Offset(item.rect, -d), c, vp, null);
                }
                else DrawGraphic(item.graphic, Offset(item.rect, d), c, vp, null);
            }
            // The caret goes only to the focused field's own text, and the effect copies pass null
            // so that it is drawn once.
            var caret = focused != null && focused.textComponent == item.graphic && focused.caretVisible ? focused : null;
            DrawGraphic(item.graphic, item.rect, item.color, vp, caret);
        }
        // Without this, a clipped last item would leave the scissor on for whatever is drawn next.
        if (scissor) Raylib.EndScissorMode();
    }

    private static Ridgeline.Engine.Rect Offset(Ridgeline.Engine.Rect r, Vector2 d) => new(r.min + d, r.size);

    private void DrawGraphic(Graphic g, Ridgeline.Engine.Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp, InputField? caret)
    {
        // A graphic of another type draws nothing, and only Text uses the caret.
        switch (g)
        {
            case Image img: _images.Draw(img, rect, color, vp); break;
            case RawImage raw: _images.Draw(raw, rect, color, vp); break;
            case Text text: _texts.Draw(text, rect, color, vp, caret); break;
        }
    }
}
