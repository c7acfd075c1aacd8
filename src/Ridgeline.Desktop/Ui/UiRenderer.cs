using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Ui;

/// <summary>Draws the world's canvases over the 3D view (filled in once the UI model exists).</summary>
internal sealed class UiRenderer
{
    private readonly SpriteTextures _sprites;
    private readonly FontSet _fonts;
    private readonly TextCache _text;

    public UiRenderer(SpriteTextures sprites, FontSet fonts, TextCache text)
    {
        _sprites = sprites;
        _fonts = fonts;
        _text = text;
    }

    public void Draw(World world, CanvasViewport viewport)
    {
        _ = world; _ = viewport; _ = _sprites; _ = _fonts; _ = _text;
    }
}
