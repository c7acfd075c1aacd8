/*
 * Maps each engine sprite to its raylib texture, so that callers can ask for it at every draw. Get
 * uploads, refreshes or simply returns the cached texture, and Dispose releases them all.
 */
using Raylib_cs;
using Ridgeline.Engine;
using Image = Raylib_cs.Image;

namespace Ridgeline.Desktop.Rendering;

/// <summary>GPU copies of the engine's sprites: uploaded on first use and again only when the sprite's version changes.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>
    /// Keyed by object identity: two sprites with equal contents keep separate textures.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D texture, int version)> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var entry))
        {
            if (entry.version == sprite.Version) return entry.texture;
            // Overwrites the existing texture in place, so a sprite must keep its dimensions when
            // its pixels change.
            fixed (byte* p = sprite.Pixels) Raylib.UpdateTexture(entry.texture, p);
            _textures[sprite] = (entry.texture, sprite.Version);
            return entry.texture;
        }
        Texture2D tex;
        fixed (byte* p = sprite.Pixels)
        {
            // The image only borrows the pinned pixels; the upload finishes before they are
            // unpinned.
            var image = new Raylib_cs.Image
            {
                Data = p, Width = sprite.width, Height = sprite.height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _textures[sprite] = (tex, sprite.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (tex, _) in _textures.Values) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }
}
