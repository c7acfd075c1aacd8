using Raylib_cs;
using Ridgeline.Desktop.Rendering;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// The still items of a page (see <see cref="UiLayerPlan"/>), painted once into a texture of the window's size
/// and copied each frame. Over a full-window picture the texture is opaque and copied whole in one pass; over
/// a 3D view it is see-through, its colours stored already multiplied by their opacity, so copying it with
/// blending over the view gives what painting the items there would, and only the tiles with an item in
/// them are copied. Over a kept picture of a still 3D view it is opaque again, the picture painted into it first,
/// so the window takes one copy for both. When the held items or the picture change it is painted again.
/// </summary>
internal sealed class UiLayerCache : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private readonly TexelCopy _copy = new();
    private RenderTexture2D _texture;
    private int _width, _height;
    private int _signature;
    private bool _painted;

    /// <summary>Times the texture was painted (for tests and the bench).</summary>
    public int Repaints { get; private set; }

    /// <summary>Readies the texture for the window's size; true when it does not show what <paramref name="signature"/> describes.</summary>
    public bool NeedsPaint(int signature, Vector2 window)
    {
        int w = (int)window.X, h = (int)window.Y;
        if (w != _width || h != _height)
        {
            if (_width > 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
            _width = w;
            _height = h;
            _painted = false;
        }
        if (_painted && signature == _signature) return false;
        _signature = signature;
        _painted = true;
        return true;
    }

    /// <summary>Starts painting; a see-through layer starts clear and keeps its colours multiplied by their opacity.</summary>
    public void BeginPaint(bool seeThrough)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_texture);
        if (seeThrough)
        {
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            // Colour blends as on the window; opacity adds up as the window's coverage would.
            Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        Repaints++;
    }

    public void EndPaint(bool seeThrough)
    {
        Rlgl.DrawRenderBatchActive();
        if (seeThrough) Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies a window-sized picture over the window, or while painting, under the held items.</summary>
    public void Copy(Texture2D picture, Vector2 window) => _copy.Draw(picture, new Rectangle(0, 0, window.X, window.Y));

    /// <summary>Copies the opaque texture over the window.</summary>
    public void Present() => _copy.Draw(_texture.Texture, new Rectangle(0, 0, _width, _height));

    /// <summary>Blends the see-through texture over <paramref name="parts"/> of the window.</summary>
    public void Present(IReadOnlyList<Rectangle> parts) => _copy.DrawPremultiplied(_texture.Texture, parts);

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_texture);
        _width = _height = 0;
        _copy.Dispose();
    }
}
