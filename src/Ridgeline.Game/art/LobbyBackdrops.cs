using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The painted backdrops behind the lobby's pages, in the missions' palette: layered ridges under a
/// hazy sky for the ordinary pages, and a dim armoury with lit racks for the weapon and squad pages.
/// </summary>
public static class LobbyBackdrops
{
    private const int W = 640, H = 360;
    private static readonly Lazy<Sprite> PagesLazy = new(() => ArtCache.Sprite("bg_pages", Ridges)),
        ArmoryLazy = new(() => ArtCache.Sprite("bg_armory", Racks));

    public static Sprite Pages => PagesLazy.Value;
    public static Sprite Armory => ArmoryLazy.Value;

    private static float Ridge(float x, float seed, float height, float rough) =>
        height + rough * (0.5f * MathF.Sin(x * 7.1f + seed) + 0.3f * MathF.Sin(x * 17.3f + seed * 2.3f) + 0.2f * MathF.Sin(x * 41f + seed * 5.1f));

    private static Sprite Ridges()
    {
        var s = new Sprite("bg_pages", W, H);
        var skyTop = new Color(0.09f, 0.13f, 0.2f);
        var skyLow = new Color(0.42f, 0.47f, 0.5f);
        var layers = new[]
        {
            (h: 0.52f, r: 0.08f, c: new Color(0.27f, 0.32f, 0.36f), seed: 1f),
            (h: 0.40f, r: 0.09f, c: new Color(0.19f, 0.24f, 0.27f), seed: 4f),
            (h: 0.27f, r: 0.07f, c: new Color(0.13f, 0.17f, 0.19f), seed: 9f),
            (h: 0.14f, r: 0.05f, c: new Color(0.08f, 0.1f, 0.12f), seed: 13f),
        };
        for (int py = 0; py < H; py++)
            for (int px = 0; px < W; px++)
            {
                float u = px / (float)W, v = 1f - py / (float)H;
                var c = Color.Lerp(skyLow, skyTop, MathF.Pow(v, 0.8f));
                // A low sun behind the haze.
                float sun = MathF.Max(0f, 1f - MathF.Sqrt((u - 0.72f) * (u - 0.72f) * 3f + (v - 0.5f) * (v - 0.5f) * 9f));
                c = Color.Lerp(c, new Color(0.95f, 0.7f, 0.4f), sun * 0.35f);
                for (int i = 0; i < layers.Length; i++)
                {
                    var l = layers[i];
                    // Coverage of the ridge at this pixel, soft over one pixel so the edge does not step.
                    float cover = Math.Clamp((Ridge(u, l.seed, l.h, l.r) - v) * H + 0.5f, 0f, 1f);
                    if (cover <= 0f) continue;
                    // Haze: far ridges take the sky's colour.
                    var ridge = Color.Lerp(l.c, skyLow, 0.25f * (layers.Length - 1 - i) / layers.Length);
                    c = Color.Lerp(c, ridge, cover);
                }
                s.SetPixel(px, py, Shade(c, u, v));
            }
        return s;
    }

    // The edges darkened, as the vignette over the 3D view does, so a picture page needs no overlay.
    private static Color Shade(Color c, float u, float v)
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y) * 1.41f;
        float k = 1f - Math.Clamp((r - 0.55f) / 0.45f, 0f, 1f) * 0.65f;
        return new Color(Math.Min(1f, c.r * k), Math.Min(1f, c.g * k), Math.Min(1f, c.b * k), 1f);
    }

    private static Sprite Racks()
    {
        var s = new Sprite("bg_armory", W, H);
        for (int py = 0; py < H; py++)
            for (int px = 0; px < W; px++)
            {
                float u = px / (float)W, v = 1f - py / (float)H;
                var wall = Color.Lerp(new Color(0.1f, 0.09f, 0.08f), new Color(0.2f, 0.17f, 0.13f), v);
                // Wall panels with seams.
                if (px % 64 < 2) wall *= 0.7f;
                // Racks: lit shelves with the shapes of rifles laid across them.
                for (int r = 0; r < 3; r++)
                {
                    float y = 0.32f + r * 0.2f;
                    if (MathF.Abs(v - y) < 0.008f) wall = new Color(0.45f, 0.36f, 0.22f);
                    float gun = v - y - 0.035f;
                    float slot = (u * 9f + r * 0.5f) % 1f;
                    if (gun > 0f && gun < 0.03f && slot > 0.15f && slot < 0.85f && MathF.Abs(gun - 0.015f) < 0.012f - 0.006f * MathF.Abs(slot - 0.5f))
                        wall = new Color(0.06f, 0.06f, 0.07f);
                }
                // Floor and a pool of light from above.
                if (v < 0.2f) wall = Color.Lerp(new Color(0.07f, 0.07f, 0.08f), new Color(0.14f, 0.13f, 0.12f), v / 0.2f);
                float light = MathF.Max(0f, 1f - MathF.Abs(u - 0.5f) * 1.6f) * (0.4f + 0.6f * v);
                wall = Color.Lerp(wall, wall * 1.8f, light * 0.5f);
                s.SetPixel(px, py, Shade(wall, u, v));
            }
        return s;
    }
}
