/*
 * Makes small list pictures on demand and keeps each under a text key. Weapon, Companion and Lock
 * build the key and pass it with a drawing function to Cached, which draws on a miss and returns
 * the stored sprite otherwise. The drawing functions test pixel centres or fill rectangles through
 * Box, with rows counted from the top, and leave pixels outside the figure unset. Callers share
 * the sprites, so a returned picture should be treated as read-only.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The stores' list pictures, drawn once: a side view of each weapon class (a shotgun, a pistol, a
/// sniper rifle with its scope, a heavy gun with its barrels) and a companion's bust in their colour.
/// </summary>
public static class StoreIcons
{
    private const int W = 160, H = 64;
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Color Metal = new(0.82f, 0.85f, 0.9f);
    private static readonly Color Grip = new(0.6f, 0.64f, 0.7f);

    /// <summary>
    /// Shotguns share one key and other weapons have one per type, so two pistols get the same
    /// sprite.
    /// </summary>
    public static Sprite Weapon(WeaponType type, bool shotgun) =>
        Cached(shotgun ? "store_shotgun" : "store_" + type, key => MakeWeapon(key, type, shotgun));

    // Worlds on other threads (tests) share the pictures, so the cache is locked.
    private static Sprite Cached(string key, Func<string, Sprite> make)
    {
        lock (Cache)
        {
            // The picture is made inside the lock, so threads asking together get one sprite;
            // nothing is stored if make throws.
            if (!Cache.TryGetValue(key, out var s)) Cache[key] = s = make(key);
            return s;
        }
    }

    private static Sprite MakeWeapon(string key, WeaponType type, bool shotgun)
    {
        var s = new Sprite(key, W, H);
        // Boxes as (x, y from the top, width, height) on a 160×64 side view, muzzle to the right.
        switch (type)
        {
            case WeaponType.pistol:
                Box(s, 48, 18, 64, 12, Metal); Box(s, 52, 30, 14, 24, Grip); Box(s, 66, 30, 10, 6, Grip);
                break;
            case WeaponType.sniper:
                // Box does no clipping, so each rectangle has to end within 160×64: the barrel
                // here ends at 112 + 44 = 156. Where rectangles overlap, the later one shows.
                Box(s, 8, 28, 38, 12, Grip); Box(s, 46, 26, 66, 10, Metal); Box(s, 112, 29, 44, 4, Metal);
                Box(s, 62, 16, 34, 7, Metal); Box(s, 70, 23, 4, 4, Metal); Box(s, 86, 23, 4, 4, Metal); Box(s, 58, 36, 8, 14, Grip);
                break;
            case WeaponType.heavy:
                Box(s, 14, 22, 58, 22, Metal); Box(s, 72, 24, 80, 4, Metal); Box(s, 72, 31, 80, 4, Metal); Box(s, 72, 38, 80, 4, Metal);
                Box(s, 30, 44, 22, 14, Grip); Box(s, 6, 26, 10, 14, Grip);
                break;
            default:
                // The flag matters only for types without a case above; it parts shotguns from
                // rifles.
                if (shotgun)
                {
                    Box(s, 6, 28, 36, 12, Grip); Box(s, 42, 26, 54, 11, Metal); Box(s, 96, 27, 58, 6, Metal); Box(s, 80, 34, 40, 6, Grip); Box(s, 54, 37, 8, 14, Grip);
                }
                else
                {
                    Box(s, 8, 26, 34, 13, Grip); Box(s, 42, 24, 62, 13, Metal); Box(s, 104, 28, 44, 5, Metal); Box(s, 62, 37, 11, 20, Grip);
                    Box(s, 48, 37, 8, 14, Grip); Box(s, 60, 18, 22, 6, Metal);
                }
                break;
        }
        s.MarkChanged();
        return s;
    }

    /// <summary>
    /// More than one pellet per shot makes a shotgun; a single pellet does not.
    /// </summary>
    public static Sprite For(WeaponContent w) => Weapon(w.Type, w.Tuning.Pellets > 1);

    /// <summary>A helmeted head over shoulders in the companion's uniform colour.</summary>
    public static Sprite Companion(string name, Color uniform) => Cached("store_mate_" + name, key => MakeCompanion(key, uniform));

    /// <summary>
    /// The key holds the name but not the colour, so a name keeps the uniform of its first request.
    /// </summary>
    private static Sprite MakeCompanion(string key, Color uniform)
    {
        const int N = 96;
        var s = new Sprite(key, N, N);
        var skin = new Color(0.86f, 0.68f, 0.52f);
        // Sets alpha back to 1, so the darker shade stays opaque whatever the multiplication does
        // to it.
        var dark = (uniform * 0.6f) with { a = 1f };
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                Color? c = null;
                // The half width grows downwards, from about 34 at the top of the shoulders to 40
                // at the bottom edge.
                if (fy > 64f && MathF.Abs(fx - 48f) < 40f - (96f - fy) * 0.2f) c = uniform;       // shoulders
                else if (fy > 56f && MathF.Abs(fx - 48f) < 9f) c = skin;                             // neck
                // These tests run from back to front and overwrite c: the face covers the neck,
                // the helmet the forehead, and the brim, 24 to each side against the helmet's 22,
                // lies on top.
                if (Ellipse(fx, fy, 48f, 40f, 18f, 21f)) c = skin;                                  // face
                if (Ellipse(fx, fy, 48f, 30f, 22f, 16f) && fy < 34f) c = dark;                      // helmet
                if (fy >= 32f && fy < 36f && MathF.Abs(fx - 48f) < 24f) c = dark;                   // brim
                if (c is { } col) s.SetPixel(x, y, col);
            }
        s.MarkChanged();
        return s;
    }

    /// <summary>A padlock for entries not owned yet.</summary>
    public static Sprite Lock => Cached("store_lock", MakeLock);

    private static Sprite MakeLock(string key)
    {
        const int N = 48;
        var s = new Sprite(key, N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float fx = x + 0.5f - 24f, fy = y + 0.5f;
                float r = MathF.Sqrt(fx * fx + (fy - 20f) * (fy - 20f));
                // The bow reaches down to 22 and the body starts at 21, so they share a row and no
                // gap opens between them.
                bool shackle = fy < 22f && r > 8f && r < 13f;
                bool body = fy >= 21f && fy < 44f && MathF.Abs(fx) < 17f;
                // With pixel centres at half steps this clears 6 columns by 9 rows.
                bool hole = body && MathF.Abs(fx) < 3f && fy > 28f && fy < 37f;
                if ((shackle || body) && !hole) s.SetPixel(x, y, Color.white);
            }
        s.MarkChanged();
        return s;
    }

    private static bool Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    private static void Box(Sprite s, int x, int y, int w, int h, Color c)
    {
        // The right and bottom ends are exclusive: x = 48 with w = 64 fills columns 48 to 111. A
        // width or height of zero paints nothing.
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                s.SetPixel(i, j, c);
    }
}
