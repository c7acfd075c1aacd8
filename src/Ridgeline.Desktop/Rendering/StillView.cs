using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The kept picture of a still 3D view: a texture of the window's size it is painted into once, then
/// copied over the window each frame in one opaque pass (about a third of what drawing the lobby's view costs).
/// </summary>
internal sealed class StillView : IDisposable
{
    private readonly TexelCopy _copy = new();
    private RenderTexture2D _texture;
    private int _width, _height;

    public RenderTexture2D Texture => _texture;

    private void Fit(Vector2 window)
    {
        int w = (int)window.X, h = (int)window.Y;
        if (w == _width && h == _height) return;
        Unload();
        _texture = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
        _width = w;
        _height = h;
    }

    public void BeginPaint(Vector2 window)
    {
        Fit(window);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_texture);
    }

    public void EndPaint()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    public void Present() => _copy.Draw(_texture.Texture, new Rectangle(0, 0, _width, _height));

    private void Unload()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_texture);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Unload();
        _copy.Dispose();
    }
}
