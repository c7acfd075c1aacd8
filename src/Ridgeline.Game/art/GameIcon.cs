using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The game's icon, for the window and the packages: ridges under a dusk sky with a low sun, as the
/// start screen shows them, inside a rounded tile with a gold sight over the ridge line.
/// </summary>
public static class GameIcon
{
    private static readonly Color SkyTop = new(0.09f, 0.13f, 0.2f), SkyLow = new(0.42f, 0.47f, 0.5f),
        Sun = new(0.95f, 0.7f, 0.4f), FarRidge = new(0.24f, 0.29f, 0.33f), NearRidge = new(0.08f, 0.1f, 0.12f),
        Gold = new(0.95f, 0.62f, 0.16f), Rim = new(0.05f, 0.06f, 0.08f);

    /// <summary>The icon at <paramref name="size"/> pixels square, clear outside the rounded tile.</summary>
    public static Sprite Draw(int size)
    {
        var s = new Sprite("icon", size, size);
        float edge = 1.5f / size;
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                // 0..1 with +y up.
                float u = (px + 0.5f) / size, v = 1f - (py + 0.5f) / size;
                s.SetPixel(px, py, Shade(u, v, edge));
            }
        return s;
    }

    private static float Cover(float d, float edge) => Math.Clamp(0.5f - d / edge, 0f, 1f);

    private static Color Shade(float u, float v, float edge)
    {
        float x = u - 0.5f, y = v - 0.5f;
        // The tile: a rounded square.
        float qx = MathF.Abs(x) - 0.5f + 0.04f + 0.2f, qy = MathF.Abs(y) - 0.5f + 0.04f + 0.2f;
        float tile = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) +
                     MathF.Min(MathF.Max(qx, qy), 0f) - 0.2f;
        float inside = Cover(tile, edge);
        if (inside <= 0f) return Color.clear;

        var c = Color.Lerp(SkyLow, SkyTop, Math.Clamp((v - 0.3f) / 0.66f, 0f, 1f));
        float sun = MathF.Max(0f, 1f - MathF.Sqrt((u - 0.5f) * (u - 0.5f) * 4f + (v - 0.5f) * (v - 0.5f) * 9f));
        c = Color.Lerp(c, Sun, sun * 0.7f);
        float far = 0.44f + 0.07f * MathF.Sin(u * 9f + 1f) + 0.03f * MathF.Sin(u * 23f + 4f);
        c = Color.Lerp(c, FarRidge, Cover(v - far, edge));
        float near = 0.3f + 0.09f * MathF.Sin(u * 6f + 3.6f) + 0.025f * MathF.Sin(u * 19f);
        c = Color.Lerp(c, NearRidge, Cover(v - near, edge));

        // The sight: a ring with four gaps, ticks pointing in and a dot, centred over the far ridge.
        float cx = x, cy = y + 0.02f, r = MathF.Sqrt(cx * cx + cy * cy);
        float ring = MathF.Abs(r - 0.23f) - 0.028f;
        float gap = MathF.Min(MathF.Abs(cx), MathF.Abs(cy)) - 0.035f;
        ring = MathF.Max(ring, -gap);
        float ticks = MathF.Min(MathF.Max(MathF.Abs(cx) - 0.018f, MathF.Abs(MathF.Abs(cy) - 0.22f) - 0.09f),
                                MathF.Max(MathF.Abs(cy) - 0.018f, MathF.Abs(MathF.Abs(cx) - 0.22f) - 0.09f));
        float dot = r - 0.03f;
        float sight = MathF.Min(ring, MathF.Min(ticks, dot));
        // A dark halo keeps the gold readable on the bright sun.
        c = Color.Lerp(c, Rim, 0.55f * Cover(sight - 0.02f, edge * 4f));
        c = Color.Lerp(c, Gold, Cover(sight, edge));

        // A thin dark rim round the tile.
        c = Color.Lerp(c, Rim, Cover(MathF.Abs(tile + 0.012f) - 0.012f, edge));
        return c.WithAlpha(inside);
    }
}
