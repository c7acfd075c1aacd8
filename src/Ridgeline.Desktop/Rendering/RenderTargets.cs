using Raylib_cs;
using RenderTexture = Ridgeline.Engine.RenderTexture;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// GPU render textures of the engine's <see cref="RenderTexture"/>s, a ring of three for each: a
/// camera draws into one while the window shows the one finished the frame before, and the third
/// may still be read by the frame the rasteriser is finishing. Drawing into or sampling a texture
/// the frame in flight still uses makes the software rasteriser wait for it, which stalls the whole
/// frame; a frame of delay is not to be seen. Made on first use, remade when the size changes.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private const int Ring = 3;

    private sealed class Set
    {
        public readonly RenderTexture2D[] Textures = new RenderTexture2D[Ring];
        /// <summary>Draws so far; the last went into <c>(Draws - 1) % Ring</c>.</summary>
        public int Draws;
    }

    private readonly Dictionary<RenderTexture, Set> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture a camera draws into this frame.</summary>
    public RenderTexture2D BeginDraw(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var set) || set.Textures[0].Texture.Width != texture.width
            || set.Textures[0].Texture.Height != texture.height)
        {
            if (set != null) Unload(set);
            set = new Set();
            for (int i = 0; i < Ring; i++)
            {
                set.Textures[i] = Raylib.LoadRenderTexture(texture.width, texture.height);
                // The view fits the texture texel for pixel, so nearest sampling loses nothing and costs less.
                Raylib.SetTextureFilter(set.Textures[i].Texture, TextureFilter.Point);
            }
            _targets[texture] = set;
        }
        return set.Textures[set.Draws++ % Ring];
    }

    /// <summary>What the window shows: the picture finished the frame before (the current one while there is no other).</summary>
    public bool TryGet(RenderTexture texture, out Texture2D result)
    {
        result = default;
        if (!_targets.TryGetValue(texture, out var set) || set.Draws == 0) return false;
        int shown = set.Draws >= 2 ? set.Draws - 2 : 0;
        result = set.Textures[shown % Ring].Texture;
        return true;
    }

    private static void Unload(Set set)
    {
        foreach (var rt in set.Textures) Raylib.UnloadRenderTexture(rt);
    }

    public void Dispose()
    {
        foreach (var set in _targets.Values) Unload(set);
        _targets.Clear();
    }
}
