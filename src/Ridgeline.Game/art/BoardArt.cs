using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Pictures of the leaderboard and settings pages, drawn in code: the medal backgrounds of the top
/// three rows, the waiting spinner, the offline sign and the on/off switches. Made once and shared.
/// </summary>
public static class BoardArt
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static readonly Color Gold = new(0.95f, 0.74f, 0.22f), Silver = new(0.78f, 0.8f, 0.84f), Bronze = new(0.8f, 0.5f, 0.27f);

    /// <summary>Row backgrounds of ranks 1, 2 and 3: a rounded box fading from the medal's colour.</summary>
    public static Sprite[] Medals => [Medal("gold", Gold), Medal("silver", Silver), Medal("bronze", Bronze)];

    /// <summary>A ring three quarters round whose tail fades, for a spinner.</summary>
    public static Sprite Spinner => Get("board_spinner", 64, 0, (x, y) =>
    {
        float dx = x - 32f, dy = y - 32f, r = MathF.Sqrt(dx * dx + dy * dy);
        float ang = (MathF.Atan2(dy, dx) + MathF.PI) / (2f * MathF.PI); // 0..1 round the ring
        float ring = Math.Clamp(0.5f - (MathF.Abs(r - 24f) - 4.5f), 0f, 1f);
        return Color.white.WithAlpha(ring * (ang < 0.25f ? 0f : (ang - 0.25f) / 0.75f));
    });

    /// <summary>A switch turned on: an amber pill with its knob at the right.</summary>
    public static Sprite SwitchOn => Switch("on", new Color(0.93f, 0.58f, 0.14f), 1f);

    /// <summary>A switch turned off: a slate pill with its knob at the left.</summary>
    public static Sprite SwitchOff => Switch("off", new Color(0.3f, 0.33f, 0.38f), 0f);

    private static Sprite Switch(string name, Color pill, float at) => GetWide("board_switch_" + name, 96, 48, (x, y) =>
    {
        float knobX = 24f + at * 48f;
        float kx = x - knobX, ky = y - 24f;
        float knob = Math.Clamp(0.5f - (MathF.Sqrt(kx * kx + ky * ky) - 17f), 0f, 1f);
        float cx = Math.Clamp(x, 24f, 72f), dx = x - cx, dy = y - 24f;
        float body = Math.Clamp(0.5f - (MathF.Sqrt(dx * dx + dy * dy) - 23f), 0f, 1f);
        var c = Lerp(pill, Color.white, knob);
        return c.WithAlpha(MathF.Max(body, knob));
    });

    private static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    /// <summary>Signal arcs with a stroke through them.</summary>
    public static Sprite Offline => Get("board_offline", 96, 0, (x, y) =>
    {
        float dx = x - 48f, dy = y - 22f, r = MathF.Sqrt(dx * dx + dy * dy);
        bool upward = dy > MathF.Abs(dx) * 0.55f;
        float arcs = 0f;
        foreach (float radius in new[] { 22f, 42f, 62f })
            arcs = MathF.Max(arcs, upward ? Math.Clamp(0.5f - (MathF.Abs(r - radius) - 4.5f), 0f, 1f) : 0f);
        float dot = Math.Clamp(0.5f - (r - 7f), 0f, 1f);
        // The stroke from top left to bottom right.
        float d = MathF.Abs((x - 14f) * 0.7071f + (y - 86f) * 0.7071f);
        float along = (x - 14f) * 0.7071f - (y - 86f) * 0.7071f;
        float stroke = along > 0f && along < 100f ? Math.Clamp(0.5f - (d - 4f), 0f, 1f) : 0f;
        if (stroke > 0f) return new Color(0.9f, 0.3f, 0.25f, stroke);
        return Color.white.WithAlpha(MathF.Max(arcs, dot));
    });

    private static Sprite Medal(string name, Color c) => Get("board_medal_" + name, 48, 16, (x, y) =>
    {
        float a = Math.Clamp(0.5f - RoundBox(x, y, 24f, 24f, 14f), 0f, 1f);
        float fade = 0.55f + 0.45f * Math.Clamp(1f - x / 48f, 0f, 1f);
        return new Color(c.r, c.g, c.b, a * fade);
    });

    private static Sprite Get(string name, int size, int border, Func<float, float, Color> paint)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = new Sprite(name, size, size);
            for (int py = 0; py < size; py++)
                for (int px = 0; px < size; px++)
                    s.SetPixel(px, py, paint(px + 0.5f, size - (py + 0.5f)));
            if (border > 0) s.border = new Vector4(border, border, border, border);
            Cache[name] = s;
            return s;
        }
    }

    private static Sprite GetWide(string name, int width, int height, Func<float, float, Color> paint)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = new Sprite(name, width, height);
            for (int py = 0; py < height; py++)
                for (int px = 0; px < width; px++)
                    s.SetPixel(px, py, paint(px + 0.5f, height - (py + 0.5f)));
            Cache[name] = s;
            return s;
        }
    }

    private static float RoundBox(float x, float y, float cx, float cy, float r)
    {
        float hx = cx - 1f - r, hy = cy - 1f - r;
        float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
