using Raylib_cs;
using RenderTexture = Ridgeline.Engine.RenderTexture;

namespace Ridgeline.Desktop.Rendering;

/// <summary>GPU render textures of the engine's <see cref="RenderTexture"/>s: made on first use, remade when the size changes.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var rt))
        {
            if (rt.Texture.Width == texture.width && rt.Texture.Height == texture.height) return rt;
            Raylib.UnloadRenderTexture(rt);
        }
        rt = Raylib.LoadRenderTexture(texture.width, texture.height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        _targets[texture] = rt;
        return rt;
    }

    /// <summary>The texture of a target drawn already, or false when no camera has drawn into it yet.</summary>
    public bool TryGet(RenderTexture texture, out Texture2D result)
    {
        bool found = _targets.TryGetValue(texture, out var rt);
        result = rt.Texture;
        return found;
    }

    public void Dispose()
    {
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _targets.Clear();
    }
}
