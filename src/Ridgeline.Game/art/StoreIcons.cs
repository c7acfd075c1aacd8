using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The stores' list pictures, drawn once: a side view of each weapon from its own model, and a
/// companion's bust in their colour.
/// </summary>
public static class StoreIcons
{
    private const int W = 160, H = 64;
    private static readonly Dictionary<string, Sprite> Cache = new();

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

    /// <summary>The weapon's own picture, painted from its model: no two guns share one.</summary>
    public static Sprite For(WeaponContent w)
    {
        lock (Weapons)
        {
            if (!Weapons.TryGetValue(w.WeaponKey, out var s)) Weapons[w.WeaponKey] = s = WeaponIcon.Paint("store_" + w.WeaponKey, w.ToStats(), W, H);
            return s;
        }
    }

    private static readonly Dictionary<GameWeapons, Sprite> Weapons = new();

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
}
