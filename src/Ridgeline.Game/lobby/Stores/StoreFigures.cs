using System.Globalization;

namespace Ridgeline.Game;

/// <summary>
/// What an item does in play, in the numbers play uses (the stat bars are only pictures of them):
/// made once per item from the content, so the store shows the truth.
/// </summary>
public static class StoreFigures
{
    private static readonly Dictionary<GameWeapons, string> Weapons = new();
    private static readonly Dictionary<string, string> Companions = new(StringComparer.Ordinal);

    /// <summary>Damage per shot (per pellet times pellets for a shotgun), shots a second, rounds a clip and reach.</summary>
    public static string Of(Weapon w)
    {
        lock (Weapons)
        {
            if (Weapons.TryGetValue(w.weaponKey, out var s)) return s;
            var t = ContentCatalog.Shared.WeaponByKey(w.weaponKey)?.Tuning;
            s = t == null ? "" : string.Create(CultureInfo.InvariantCulture,
                $"{(t.Pellets > 1 ? $"{t.Damage:0.#}×{t.Pellets}" : $"{t.Damage:0.#}")} DAMAGE   {t.FireRate:0.#} SHOTS/S   {t.ClipSize} ROUNDS   {t.Range:0} M");
            Weapons[w.weaponKey] = s;
            return s;
        }
    }

    /// <summary>Hit points, damage a bullet and shots a second.</summary>
    public static string Of(Campanion c)
    {
        lock (Companions)
        {
            if (Companions.TryGetValue(c.name, out var s)) return s;
            var content = ContentCatalog.Shared.Companions;
            var t = (uint)c.index < (uint)content.Count && content[c.index].Name == c.name ? content[c.index].Tuning : null;
            s = t == null ? "" : string.Create(CultureInfo.InvariantCulture,
                $"{t.HitPoints:0} HIT POINTS   {t.Damage:0.#} DAMAGE   {t.FireRate:0.#} SHOTS/S");
            Companions[c.name] = s;
            return s;
        }
    }
}
