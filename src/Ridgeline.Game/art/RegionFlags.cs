using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The region flags, drawn once per run at 3:2 with a cloth shading and a thin border: stripes,
/// crosses, a disc, a chevron and stars, one design per region in content order.
/// </summary>
public static class RegionFlags
{
    public const int Width = 96, Height = 64;
    private static readonly Lazy<Sprite[]> AllLazy = new(() => Enumerable.Range(0, Math.Max(1, LobbyContent.Shared.Regions.Count)).Select(Draw).ToArray());

    private static readonly Color[][] Palettes =
    {
        new[] { new Color(0.93f, 0.9f, 0.78f), new Color(0.25f, 0.5f, 0.36f), new Color(0.52f, 0.22f, 0.16f) },
        new[] { new Color(0.12f, 0.33f, 0.38f), new Color(0.95f, 0.6f, 0.2f), new Color(0.95f, 0.95f, 0.95f) },
        new[] { new Color(0.85f, 0.6f, 0.25f), new Color(0.6f, 0.25f, 0.15f), new Color(0.98f, 0.9f, 0.7f) },
        new[] { new Color(0.15f, 0.45f, 0.25f), new Color(0.95f, 0.95f, 0.9f), new Color(0.55f, 0.35f, 0.15f) },
        new[] { new Color(0.35f, 0.2f, 0.45f), new Color(0.95f, 0.8f, 0.25f), new Color(0.95f, 0.95f, 0.95f) },
        new[] { new Color(0.15f, 0.6f, 0.65f), new Color(0.98f, 0.75f, 0.2f), new Color(0.1f, 0.25f, 0.45f) },
        new[] { new Color(0.45f, 0.2f, 0.22f), new Color(0.95f, 0.85f, 0.5f), new Color(0.22f, 0.42f, 0.3f) },
        new[] { new Color(0.95f, 0.8f, 0.2f), new Color(0.25f, 0.5f, 0.2f), new Color(0.7f, 0.2f, 0.15f) },
    };

    /// <summary>One flag per region of the lobby content, in its order (the stored "playerRegion" counts them).</summary>
    public static Sprite[] All => AllLazy.Value;

    private static Sprite Draw(int i)
    {
        var p = Palettes[i % Palettes.Length];
        int design = i % 8;
        var s = new Sprite("flag" + i, Width, Height);
        for (int py = 0; py < Height; py++)
            for (int px = 0; px < Width; px++)
            {
                float u = (px + 0.5f) / Width, v = 1f - (py + 0.5f) / Height;
                var c = Pattern(design, u, v, p);
                // Cloth: a gentle wave of light across the flag.
                float wave = 0.9f + 0.12f * MathF.Sin(u * 9f + v * 2f);
                c = new Color(Math.Min(1f, c.r * wave), Math.Min(1f, c.g * wave), Math.Min(1f, c.b * wave), 1f);
                if (px < 2 || py < 2 || px >= Width - 2 || py >= Height - 2) c = new Color(0.1f, 0.1f, 0.12f, 1f);
                s.SetPixel(px, py, c);
            }
        return s;
    }

    private static Color Pattern(int design, float u, float v, Color[] p)
    {
        float ax = (u - 0.5f) * 1.5f, ay = v - 0.5f;
        switch (design)
        {
            case 0: // three horizontal bands
                return v > 0.667f ? p[0] : v > 0.333f ? p[1] : p[2];
            case 1: // field with an off-centre cross
                return MathF.Abs(u - 0.36f) < 0.08f || MathF.Abs(v - 0.5f) < 0.11f ? p[1] : p[0];
            case 2: // disc on a field
                return MathF.Sqrt(ax * ax + ay * ay) < 0.26f ? p[1] : p[0];
            case 3: // chevron at the hoist over two bands
                if (u < 0.42f - MathF.Abs(v - 0.5f) * 0.84f) return p[2];
                return v > 0.5f ? p[0] : p[1];
            case 4: // vertical tricolour with a star
                if (Star(ax, ay, 0.17f)) return p[1];
                return u < 0.333f ? p[0] : u < 0.667f ? p[2] : p[0];
            case 5: // diagonal split with a band
                float d = u * 0.67f - v + 0.17f;
                return MathF.Abs(d) < 0.07f ? p[1] : d > 0 ? p[0] : p[2];
            case 6: // canton with stars, stripes elsewhere
                if (u < 0.42f && v > 0.46f)
                {
                    float cu = (u / 0.42f - 0.5f) * 1.2f, cv = (v - 0.46f) / 0.54f - 0.5f;
                    return Star(cu, cv, 0.22f) ? p[1] : p[0];
                }
                return ((int)(v * 7f) & 1) == 0 ? p[2] : p[1];
            default: // saltire
                return MathF.Abs(ay - ax * 0.66f) < 0.07f || MathF.Abs(ay + ax * 0.66f) < 0.07f ? p[2] : v > 0.5f ? p[0] : p[1];
        }
    }

    private static bool Star(float x, float y, float r)
    {
        float ang = MathF.Atan2(y, x) + MathF.PI / 2f;
        float seg = 2f * MathF.PI / 5f;
        float k = ((ang % seg) + seg) % seg - seg / 2f;
        float radius = r * (0.45f + 0.55f * MathF.Pow(MathF.Cos(k * 2.5f), 6f));
        return MathF.Sqrt(x * x + y * y) < radius;
    }
}
