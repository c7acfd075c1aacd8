using Ridgeline.Engine;

namespace Ridgeline.Desktop.UI;

/// <summary>The <see cref="SpriteLook"/> of each sprite, worked out on its first draw and again only when its pixels change.</summary>
internal sealed class SpriteLooks
{
    private readonly Dictionary<Sprite, (SpriteLook look, int version)> _looks = new(ReferenceEqualityComparer.Instance);

    public SpriteLook Get(Sprite sprite)
    {
        if (_looks.TryGetValue(sprite, out var e) && e.version == sprite.Version) return e.look;
        var look = SpriteLook.Of(sprite);
        _looks[sprite] = (look, sprite.Version);
        return look;
    }
}
