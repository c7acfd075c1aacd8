using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The smaller 3D view a render scale below 1 draws into, then copies up to the window under the HUD.
/// The copy is what decides whether a smaller view pays: under the software rasteriser a full-window
/// quad through raylib's default program with blending and bilinear filtering costs about as much as a
/// third of a mission frame, more than a half-size view saves. So the view is copied by a <see cref="TexelCopy"/>
/// with nearest filtering (each view pixel becomes a block of window pixels), which costs about half as much.
/// Two textures take turns, so a frame never draws into the one the frame before may still be reading; both
/// are remade only when the size changes.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private readonly RenderTexture2D[] _ring = new RenderTexture2D[2];
    private readonly TexelCopy _copy = new();
    private int _next, _width, _height;

    public static (int width, int height) SizeFor(Vector2 screen, float scale) =>
        (Math.Max(1, (int)MathF.Round(screen.X * scale)), Math.Max(1, (int)MathF.Round(screen.Y * scale)));

    /// <summary>Starts drawing into this frame's texture; returns its size in pixels.</summary>
    public Vector2 Begin(Vector2 screen, float scale)
    {
        var (w, h) = SizeFor(screen, scale);
        if (w != _width || h != _height)
        {
            Unload();
            for (int i = 0; i < _ring.Length; i++)
            {
                _ring[i] = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(_ring[i].Texture, TextureFilter.Point);
            }
            _width = w;
            _height = h;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_ring[_next]);
        return new Vector2(w, h);
    }

    /// <summary>Ends the view and copies it over the whole window, or over <paramref name="into"/> when given (render textures are stored upside down).</summary>
    public void End(Vector2 screen, RenderTexture2D? into = null)
    {
        Raylib.EndTextureMode();
        if (into is { } target) Raylib.BeginTextureMode(target);
        var tex = _ring[_next].Texture;
        _next = (_next + 1) % _ring.Length;
        _copy.Draw(tex, new Rectangle(0, 0, screen.X, screen.Y));
    }

    private void Unload()
    {
        if (_width == 0) return;
        foreach (var rt in _ring) Raylib.UnloadRenderTexture(rt);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Unload();
        _copy.Dispose();
    }
}
