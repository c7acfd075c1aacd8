using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's own pictures, drawn once per run: nine-sliced rounded panels and buttons, the coin,
/// the focus frame and small icons. White shapes, tinted by the widgets that use them.
/// </summary>
public static class LobbyArt
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>A rounded rectangle, nine-sliced so it stretches to any size with the same corners.</summary>
    public static Sprite Rounded => Get("lobby_rounded", 48, 16, (x, y) => RoundBox(x, y, 24f, 24f, 14f));

    /// <summary>A rounded outline of the same shape: the keyboard focus frame.</summary>
    public static Sprite Frame => Get("lobby_frame", 48, 18, (x, y) => MathF.Abs(RoundBox(x, y, 22f, 22f, 14f)) - 2.2f);

    /// <summary>Top-lit rounded button face: the lower edge darker, for a little depth.</summary>
    public static Sprite ButtonFace => Get("lobby_button", 48, 16, (x, y) => RoundBox(x, y, 24f, 24f, 14f), ButtonShade);

    public static Sprite Coin => Get("lobby_coin", 64, 0, (x, y) => Len(x - 32f, y - 32f) - 29f, CoinShade);
    public static Sprite Star => Get("lobby_star", 64, 0, StarShape);
    public static Sprite Disc => Get("lobby_disc", 64, 0, (x, y) => Len(x - 32f, y - 32f) - 30f);
    public static Sprite BackArrow => Get("lobby_back", 64, 0, BackShape);
    public static Sprite Gear => Get("lobby_gear", 64, 0, GearShape);
    public static Sprite Cart => Get("lobby_cart", 64, 0, CartShape);
    public static Sprite Play => Get("lobby_play", 64, 0, (x, y) => Triangle(x, y));
    /// <summary>The edges of the 3D view behind the main page, darkened towards night blue.</summary>
    public static Vignette BackdropVignette => new(0.55f, 0.65f, new Color(0.01f, 0.015f, 0.03f));

    private static Sprite Get(string name, int size, int border, Func<float, float, float> distance,
        Func<float, float, Color>? shade = null)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = new Sprite(name, size, size);
            for (int py = 0; py < size; py++)
                for (int px = 0; px < size; px++)
                {
                    float x = px + 0.5f, y = size - (py + 0.5f);
                    float a = Math.Clamp(0.5f - distance(x, y), 0f, 1f);
                    var c = shade?.Invoke(x, y) ?? Color.white;
                    s.SetPixel(px, py, c.WithAlpha(c.a * a));
                }
            if (border > 0) s.border = new Vector4(border, border, border, border);
            Cache[name] = s;
            return s;
        }
    }

    private static Color ButtonShade(float x, float y)
    {
        float lift = y > 48 - 10 ? 1f : y < 7 ? 0.72f : 0.92f;
        return new Color(lift, lift, lift);
    }

    private static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);

    // Signed distance to a rounded box centred at (cx, cy) filling the picture less a margin.
    private static float RoundBox(float x, float y, float cx, float cy, float r)
    {
        float hx = cx - 1f - r, hy = cy - 1f - r;
        float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
        float outside = Len(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static Color CoinShade(float x, float y)
    {
        float d = Len(x - 32f, y - 32f);
        var gold = new Color(0.98f, 0.78f, 0.2f);
        var rim = new Color(0.8f, 0.55f, 0.1f);
        if (d > 25f) return rim;
        // A raised star-less face: a lighter upper left.
        float light = 1f + 0.15f * ((x - 32f) * -0.7f + (y - 32f) * 0.7f) / 25f;
        if (d > 21f && d < 23f) return rim;
        return new Color(Math.Min(1f, gold.r * light), Math.Min(1f, gold.g * light), gold.b * light);
    }

    private static float StarShape(float x, float y)
    {
        // Five points, one straight up: fold the angle into the half sector between a point and the notch
        // beside it, then measure to the edge joining them (negative inside).
        const float Outer = 29f, Inner = 12f, Half = MathF.PI / 5f;
        float dx = x - 32f, dy = y - 33f;
        float a = MathF.Atan2(dy, dx) - MathF.PI / 2f;
        a -= 2f * Half * MathF.Floor(a / (2f * Half));
        float b = MathF.Abs(a - Half);
        float r = Len(dx, dy);
        float px = r * MathF.Cos(Half - b), py = r * MathF.Sin(Half - b);
        float ex = Inner * MathF.Cos(Half) - Outer, ey = Inner * MathF.Sin(Half);
        float el = Len(ex, ey);
        // Which side of the edge from the point (Outer, 0) to the notch: the middle's side is inside.
        float side = ((px - Outer) * ey - py * ex) / el;
        float along = Math.Clamp(((px - Outer) * ex + py * ey) / (el * el), 0f, 1f);
        float dist = Len(px - Outer - ex * along, py - ey * along);
        return side < 0f ? -dist : dist;
    }

    private static float BackShape(float x, float y)
    {
        // An arrow pointing left: a shaft and two arms.
        float shaft = Segment(x, y, 16f, 32f, 50f, 32f) - 4.5f;
        float up = Segment(x, y, 16f, 32f, 30f, 46f) - 4.5f;
        float down = Segment(x, y, 16f, 32f, 30f, 18f) - 4.5f;
        return MathF.Min(shaft, MathF.Min(up, down));
    }

    private static float GearShape(float x, float y)
    {
        float dx = x - 32f, dy = y - 32f, r = Len(dx, dy);
        float ang = MathF.Atan2(dy, dx);
        float teeth = MathF.Cos(ang * 8f) > 0.2f ? 27f : 21f;
        return MathF.Max(r - teeth, 9f - r);
    }

    private static float CartShape(float x, float y)
    {
        float basket = MathF.Max(MathF.Abs(x - 34f) - 16f, MathF.Abs(y - 36f) - 9f);
        float handle = Segment(x, y, 8f, 50f, 18f, 46f) - 3f;
        float w1 = Len(x - 24f, y - 16f) - 5f, w2 = Len(x - 44f, y - 16f) - 5f;
        return MathF.Min(MathF.Min(basket, handle), MathF.Min(w1, w2));
    }

    private static float Triangle(float x, float y)
    {
        // Right-pointing triangle from (20,12)-(20,52) to (52,32).
        float d1 = 20f - x;
        float d2 = ((x - 20f) * 20f + (y - 52f) * 32f) / 37.7f;
        float d3 = ((x - 20f) * 20f - (y - 12f) * 32f) / 37.7f;
        return MathF.Max(d1, MathF.Max(d2, d3));
    }

    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float px = x - ax, py = y - ay, vx = bx - ax, vy = by - ay;
        float h = Math.Clamp((px * vx + py * vy) / (vx * vx + vy * vy), 0f, 1f);
        return Len(px - vx * h, py - vy * h);
    }

}
