using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The smaller view a lower render quality draws the 3D scene into, remade when the window or the
/// scale changes, and drawn up to the window with bilinear filtering under the sharp HUD.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _rt;
    private bool _made;

    public RenderTexture2D Get(int windowWidth, int windowHeight, float scale)
    {
        int w = Math.Max(1, (int)MathF.Round(windowWidth * scale)), h = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (_made && _rt.Texture.Width == w && _rt.Texture.Height == h) return _rt;
        if (_made) Raylib.UnloadRenderTexture(_rt);
        _rt = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_rt.Texture, TextureFilter.Bilinear);
        _made = true;
        return _rt;
    }

    /// <summary>Draws the view over the whole window (render textures are stored upside down).</summary>
    public void Blit(int windowWidth, int windowHeight)
    {
        if (!_made) return;
        var src = new Rectangle(0, 0, _rt.Texture.Width, -_rt.Texture.Height);
        Raylib.DrawTexturePro(_rt.Texture, src, new Rectangle(0, 0, windowWidth, windowHeight), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_made) Raylib.UnloadRenderTexture(_rt);
        _made = false;
    }
}
