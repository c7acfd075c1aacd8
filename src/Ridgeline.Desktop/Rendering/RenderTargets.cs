using Raylib_cs;
using RenderTexture = Ridgeline.Engine.RenderTexture;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// GPU render textures of the engine's <see cref="RenderTexture"/>s, a ring of three for each: a
/// camera draws into one while the window shows the one finished the frame before, and the third
/// may still be read by the frame the rasteriser is finishing. Drawing into or sampling a texture
/// the frame in flight still uses makes the software rasteriser wait for it, which stalls the whole
/// frame; a frame of delay is not to be seen. Made on first use, remade when the size changes, and
/// given back once no camera has drawn into them for a few seconds (a page's view left behind with
/// its scene, or a hidden one, which is simply made again when it shows).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private const int Ring = 3;
    /// <summary>Frames without a draw before a set is given back, and how often that is looked at.</summary>
    private const int IdleFrames = 300, SweepEvery = 60;

    private sealed class Set
    {
        public readonly RenderTexture2D[] Textures = new RenderTexture2D[Ring];
        /// <summary>Draws so far; the last went into <c>(Draws - 1) % Ring</c>.</summary>
        public int Draws;
        public long LastFrame;
    }

    private readonly Dictionary<RenderTexture, Set> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> _idle = new();
    private long _frame;

    /// <summary>Called once a frame, before any camera draws.</summary>
    public void NextFrame()
    {
        if (++_frame % SweepEvery != 0 || _targets.Count == 0) return;
        foreach (var (texture, set) in _targets)
            if (_frame - set.LastFrame > IdleFrames) _idle.Add(texture);
        foreach (var texture in _idle)
        {
            Unload(_targets[texture]);
            _targets.Remove(texture);
        }
        _idle.Clear();
    }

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
        set.LastFrame = _frame;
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
