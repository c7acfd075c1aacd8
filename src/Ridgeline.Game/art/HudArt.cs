using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Pictures of the combat HUD, drawn once per run from distance functions: round buttons and their
/// icons, the refill ring, the scope mask, the hit marker and the damage chevrons.
/// </summary>
public static class HudArt
{
    /// <summary>
    /// The name alone is the key. Two pictures under one name would both show whichever was drawn
    /// first, whatever their size or function.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Disc => Get("hud_disc", 96, (x, y) => Cover(Circle(x, y, 0.47f)), Color.white);
    public static Sprite Ring => Get("hud_ring", 128, (x, y) => Cover(MathF.Abs(Len(x, y) - 0.44f) - 0.045f), Color.white);
    public static Sprite Heart => Get("hud_heart", 64, HeartShape, Color.white);
    public static Sprite Cross => Get("hud_cross", 64, (x, y) => Cover(MathF.Min(Box(x, y, 0.36f, 0.12f), Box(x, y, 0.12f, 0.36f))), Color.white);
    public static Sprite Grenade => Get("hud_grenade", 64, (x, y) => Cover(MathF.Min(Circle(x, y + 0.06f, 0.3f), Box(x - 0.05f, y - 0.3f, 0.12f, 0.09f))), Color.white);
    public static Sprite Bolt => Get("hud_bolt", 64, BoltShape, Color.white);
    public static Sprite Bullet => Get("hud_bullet", 64, (x, y) => Cover(MathF.Min(Box(x, y + 0.1f, 0.13f, 0.26f), Circle(x, y - 0.16f, 0.13f))), Color.white);
    public static Sprite Reload => Get("hud_reload", 64, ReloadShape, Color.white);
    public static Sprite Scope => Get("hud_scope_icon", 64, (x, y) => Cover(MathF.Min(MathF.Abs(Len(x, y) - 0.3f) - 0.04f, MathF.Min(Box(x, y, 0.42f, 0.025f), Box(x, y, 0.025f, 0.42f)))), Color.white);
    public static Sprite AutoOn => Get("hud_auto_on", 64, (x, y) => Cover(MathF.Min(Circle(x, y, 0.15f), MathF.Abs(Len(x, y) - 0.34f) - 0.05f)), Color.white);
    public static Sprite AutoOff => Get("hud_auto_off", 64, (x, y) => Cover(MathF.Min(MathF.Abs(Len(x, y) - 0.34f) - 0.05f, MathF.Max(MathF.Abs(x - y) * 0.7071f - 0.045f, Len(x, y) - 0.36f))), Color.white);
    public static Sprite HitMark => Get("hud_hitmark", 64, HitMarkShape, Color.white);
    public static Sprite Tick => Get("hud_tick", 8, (_, _) => 1f, Color.white);
    /// <summary>Two footprints, one a step ahead of the other.</summary>
    public static Sprite Steps => Get("hud_steps", 64, StepsShape, Color.white);
    /// <summary>A star of rays around a core: a shot or a blast.</summary>
    public static Sprite Burst => Get("hud_burst", 64, BurstShape, Color.white);

    /// <summary>The scope: black outside a circle, with thin cross hairs and mil dots inside.</summary>
    public static Sprite ScopeMask => Get("hud_scope", 512, ScopeShape, Color.black);

    /// <summary>Eight chevrons pointing away from the centre: ahead, then clockwise in 45° steps.</summary>
    public static Sprite[] Chevrons
    {
        get
        {
            // Each read builds a new array, but its sprites come from the cache.
            var list = new Sprite[8];
            for (int k = 0; k < 8; k++)
            {
                float a = k * 45f * MathF.PI / 180f;
                float s = MathF.Sin(a), c = MathF.Cos(a);
                list[k] = Get("hud_chevron" + k, 64, (x, y) =>
                {
                    // Turn the point into the chevron's own frame, where it points up.
                    float u = x * c - y * s, v = x * s + y * c;
                    // Lines of equal arm fall by 0.9 per unit to either side, which gives the
                    // pointed shape: the band covers v from 0.05 to 0.19 at u = 0 and sits 0.18
                    // lower at |u| = 0.2.
                    float arm = MathF.Abs(u) * 0.9f + v;
                    return Cover(MathF.Max(MathF.Abs(arm - 0.12f) - 0.07f, MathF.Abs(u) - 0.36f));
                }, Color.white);
            }
            return list;
        }
    }

    private static Sprite Get(string name, int size, Func<float, float, float> coverage, Color colour)
    {
        // The lock is held while drawing, so a second caller for the same name waits and receives
        // the finished sprite.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = new Sprite(name, size, size);
            for (int py = 0; py < size; py++)
                for (int px = 0; px < size; px++)
                {
                    // Pixel centre in −0.5 … 0.5, +y up (row 0 is the top of the picture).
                    float x = (px + 0.5f) / size - 0.5f, y = 0.5f - (py + 0.5f) / size;
                    float a = Math.Clamp(coverage(x, y), 0f, 1f);
                    s.SetPixel(px, py, colour.WithAlpha(colour.a * a));
                }
            // Stored only once each pixel is set, so a coverage function that throws leaves no
            // half-drawn entry.
            Cache[name] = s;
            return s;
        }
    }

    /// <summary>
    /// Width of the soft edge as a fraction of the picture: about 0.8 pixel at size 64, but about 6
    /// at 512.
    /// </summary>
    private const float Edge = 0.012f;
    /// <summary>
    /// A point on the outline gets 0.5; coverage reaches 1 at 0.006 inside and 0 at 0.006 outside.
    /// </summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance / Edge, 0f, 1f);
    private static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
    private static float Circle(float x, float y, float r) => Len(x, y) - r;
    private static float Box(float x, float y, float hx, float hy) => MathF.Max(MathF.Abs(x) - hx, MathF.Abs(y) - hy);

    // A ring broken at the upper right, with an arrowhead where it ends.
    private static float ReloadShape(float x, float y)
    {
        float angle = MathF.Atan2(y, x) * 180f / MathF.PI;
        float ring = MathF.Abs(Len(x, y) - 0.27f) - 0.055f;
        // A distance of 1 counts as far outside, so the gap stays empty except where the arrowhead
        // covers it.
        if (angle > 10f && angle < 75f) ring = 1f;
        float hx = x - 0.27f, hy = y - 0.03f;
        float head = MathF.Max(MathF.Abs(hx) * 1.1f + hy - 0.02f, -hy - 0.1f);
        return Cover(MathF.Min(ring, head));
    }

    private static float HeartShape(float x, float y)
    {
        float d = MathF.Min(Circle(x + 0.15f, y - 0.1f, 0.18f), Circle(x - 0.15f, y - 0.1f, 0.18f));
        float tri = MathF.Max(MathF.Abs(x) * 1.1f - (y + 0.34f), -(y + 0.36f));
        // Caps the wedge, which would otherwise go on widening upwards past the lobes.
        tri = MathF.Max(tri, y - 0.12f);
        return Cover(MathF.Min(d, tri));
    }

    private static float BoltShape(float x, float y)
    {
        // Adding y * 0.35 to x shears the box, so its centre line drifts left as y rises.
        float a = MathF.Max(Box(x - 0.05f + y * 0.35f, y - 0.16f, 0.09f, 0.2f), -1f);
        float b = Box(x + 0.05f + y * 0.35f, y + 0.16f, 0.09f, 0.2f);
        float bar = Box(x, y, 0.18f, 0.05f);
        return Cover(MathF.Min(MathF.Min(a, b), bar));
    }

    private static float StepsShape(float x, float y)
    {
        // Each print: a sole and a heel, the right one ahead.
        float Print(float cx, float cy) => MathF.Min(Circle((x - cx) * 1.45f, y - cy - 0.08f, 0.14f), Circle((x - cx) * 1.35f, y - cy + 0.17f, 0.085f));
        return Cover(MathF.Min(Print(-0.15f, -0.12f), Print(0.15f, 0.1f)));
    }

    private static float BurstShape(float x, float y)
    {
        float r = Len(x, y), a = MathF.Atan2(y, x);
        // Eight rays whose reach swells and shrinks around the circle.
        float reach = 0.22f + 0.2f * MathF.Pow(MathF.Abs(MathF.Cos(a * 4f)), 6f);
        return Cover(MathF.Min(r - reach, Circle(x, y, 0.17f)));
    }

    private static float HitMarkShape(float x, float y)
    {
        // Coordinates turned by 45°, so the two upright boxes below come out as a diagonal cross.
        float u = (x + y) * 0.7071f, v = (x - y) * 0.7071f;
        float arms = MathF.Min(Box(u, v, 0.3f, 0.035f), Box(v, u, 0.3f, 0.035f));
        // Cuts a hole of radius 0.1, leaving four separate strokes.
        return Cover(MathF.Max(arms, 0.1f - Len(x, y)));
    }

    /// <summary>
    /// Returns coverage directly instead of going through Cover, because the parts differ in
    /// opacity.
    /// </summary>
    private static float ScopeShape(float x, float y)
    {
        float r = Len(x, y);
        if (r > 0.49f) return 1f;
        float rim = Math.Clamp((r - 0.47f) / 0.02f, 0f, 1f);
        // At 512 pixels this limit takes in the two rows or columns nearest the axis; the radius
        // test leaves the very centre open.
        float hair = MathF.Min(MathF.Abs(x), MathF.Abs(y)) < 0.0022f && r > 0.012f ? 0.9f : 0f;
        float thick = (MathF.Abs(x) < 0.006f && MathF.Abs(y) > 0.16f) || (MathF.Abs(y) < 0.006f && MathF.Abs(x) > 0.16f) ? 1f : 0f;
        float dots = 0f;
        for (int k = 1; k <= 3; k++)
        {
            // Dots fall at 0.04, 0.08 and 0.12 from the centre, short of the thick posts that
            // begin at 0.16.
            float o = k * 0.04f;
            if (Len(x, y - o) < 0.005f || Len(x, y + o) < 0.005f || Len(x - o, y) < 0.005f || Len(x + o, y) < 0.005f) dots = 1f;
        }
        return MathF.Max(MathF.Max(rim, hair), MathF.Max(thick, dots));
    }
}
