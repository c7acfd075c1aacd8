using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The pictures of the game modes on the mode page, drawn from distance functions: a rifle under a
/// sight for assault, the spinning barrels of the heavy gun, two soldiers side by side for the
/// companion mode, blue against red for team deathmatch and two rows of five for teams-up.
/// </summary>
public static class ModeArt
{
    public const int Size = 192;
    /// <summary>
    /// One and a half pixels in picture units, 1.5 / 192 ≈ 0.0078: the width over which Cover fades
    /// an outline.
    /// </summary>
    private const float Edge = 1.5f / Size;
    private static readonly Dictionary<GameModes, Sprite> Cache = new();
    private static readonly Color Blue = new(0.3f, 0.62f, 1f), Red = new(0.95f, 0.3f, 0.25f), Light = new(0.93f, 0.93f, 0.9f),
        Gold = new(0.95f, 0.68f, 0.18f);

    /// <summary>A padlock, white on clear, for anything that is still closed.</summary>
    public static Sprite Lock => _lock.Value;

    private static readonly Lazy<Sprite> _lock = new(DrawLock);

    /// <summary>A five-pointed star, white on clear: perk points and the bonus marker of reward levels.</summary>
    public static Sprite Star => _star.Value;

    private static readonly Lazy<Sprite> _star = new(DrawStar);

    private static Sprite DrawStar()
    {
        const int n = 64;
        var s = new Sprite("star", n, n);
        float outer = 0.46f, inner = 0.19f;
        for (int py = 0; py < n; py++)
            for (int px = 0; px < n; px++)
            {
                // The 0.03 moves the star's centre below the middle, because its tip reaches 0.46
                // up but its lower points only 0.46 · cos 36° ≈ 0.37 down.
                float x = (px + 0.5f) / n - 0.5f, y = 0.5f - (py + 0.5f) / n + 0.03f;
                // Fold the point into one tenth of the turn, measured from a tip pointing up.
                float a = MathF.Atan2(x, y);
                const float sector = MathF.PI / 5f;
                // Tips lie two sectors (72°) apart, so taking away the nearest multiple leaves at
                // most 36°: 100° rounds to one step and becomes 28°. One straight edge then stands
                // for all ten.
                a = MathF.Abs(a - sector * 2f * MathF.Round(a / (sector * 2f)));
                float r = Len(x, y);
                float px2 = r * MathF.Sin(a), py2 = r * MathF.Cos(a);
                // Distance to the edge from the tip (0, outer) to the notch at angle sector and radius inner.
                float nx = inner * MathF.Sin(sector), ny = inner * MathF.Cos(sector);
                float ex = nx, ey = ny - outer;
                // Signed distance to the line from tip to notch, positive on the centre's side: at
                // the centre it is 0.46 · 0.112 / 0.326 ≈ 0.16. Negating it makes the inside
                // negative, as the fade below expects.
                float cross = (px2 * ey - (py2 - outer) * ex) / MathF.Sqrt(ex * ex + ey * ey);
                float d = -cross;
                s.SetPixel(px, py, Light.WithAlpha(Math.Clamp(0.5f - d * n / 1.2f, 0f, 1f)));
            }
        return s;
    }

    private static Sprite DrawLock()
    {
        const int n = 96;
        var s = new Sprite("lock", n, n);
        for (int py = 0; py < n; py++)
            for (int px = 0; px < n; px++)
            {
                float x = (px + 0.5f) / n - 0.5f, y = 0.5f - (py + 0.5f) / n;
                float body = RoundBox(x, y + 0.12f, 0.3f, 0.22f, 0.06f);
                // The bow is a ring of radius 0.17 kept above y = 0.08, while the body's top edge
                // is at -0.12 + 0.22 = 0.10, so the two overlap and no seam shows.
                float shackle = MathF.Max(MathF.Abs(Len(x, y - 0.1f) - 0.17f) - 0.05f, -(y - 0.08f));
                float legs = MathF.Max(MathF.Abs(MathF.Abs(x) - 0.17f) - 0.05f, MathF.Max(y - 0.1f, -y - 0.02f));
                float hole = MathF.Min(Len(x, y + 0.08f) - 0.05f, Box(x, y + 0.17f, 0.022f, 0.07f));
                // Inside the keyhole -hole is positive and wins the maximum, which turns those
                // pixels clear.
                float shape = MathF.Max(Min(body, shackle, legs), -hole);
                s.SetPixel(px, py, Light.WithAlpha(Math.Clamp(0.5f - shape * n / 1.5f, 0f, 1f)));
            }
        return s;
    }

    /// <summary>
    /// The half sizes include the rounding: the distance is taken to a core that is smaller by r,
    /// then r is subtracted again. Keep r no larger than hx and hy, or the core gets a negative
    /// size.
    /// </summary>
    private static float RoundBox(float x, float y, float hx, float hy, float r) =>
        Len(MathF.Max(MathF.Abs(x) - hx + r, 0f), MathF.Max(MathF.Abs(y) - hy + r, 0f)) - r;

    public static Sprite Of(GameModes mode)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(mode, out var s)) return s;
            s = FromCache(mode);
            Cache[mode] = s;
            return s;
        }
    }

    // Apart, so the lookup above makes no closure when the picture is already there.
    private static Sprite FromCache(GameModes mode) => ArtCache.Sprite("mode_" + mode, () => Draw(mode));

    private static Sprite Draw(GameModes mode)
    {
        var s = new Sprite("mode_" + mode, Size, Size);
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                // Centre at 0, +y up, −0.5 … 0.5.
                float x = (px + 0.5f) / Size - 0.5f, y = 0.5f - (py + 0.5f) / Size;
                var c = Paint(mode, x, y);
                s.SetPixel(px, py, c);
            }
        return s;
    }

    private static Color Paint(GameModes mode, float x, float y)
    {
        // A dark disc behind every picture with a soft rim in the mode's colour.
        float disc = Len(x, y) - 0.47f;
        var rim = mode switch { GameModes.TDM or GameModes.TeamsUp => Red, GameModes.Companion => Blue, _ => Gold };
        var c = Color.Lerp(new Color(0.1f, 0.13f, 0.17f), new Color(0.17f, 0.21f, 0.27f), 0.5f - y);
        // disc is -0.015 at radius 0.455, so the rim runs from 0.443 to 0.467, just within the
        // disc's edge at 0.47.
        c = Over(c, rim, Cover(MathF.Abs(disc + 0.015f) - 0.012f));
        // Outer Over calls cover inner ones. Adding to x moves a figure left and adding to y moves
        // it down, so the light companion stands at x = 0.11 and overlaps the blue soldier at
        // -0.13. A mode without a case keeps the bare disc.
        c = mode switch
        {
            GameModes.Assault or GameModes.Sniper => Over(Over(c, Light, Cover(Rifle(x, y + 0.05f))), Gold, Cover(Sight(x, y + 0.03f))),
            GameModes.Galting => Over(c, Light, Cover(Gatling(x, y))),
            GameModes.Companion => Over(Over(c, Blue, Cover(Soldier(x + 0.13f, y + 0.02f))), Light, Cover(Soldier(x - 0.11f, y + 0.04f))),
            GameModes.TDM => Over(Over(c, Blue, Cover(Soldier(x + 0.16f, y + 0.03f))), Red, Cover(Soldier(x - 0.16f, y + 0.03f))),
            GameModes.TeamsUp => Over(Over(c, Blue, Cover(Row(x, y - 0.12f))), Red, Cover(Row(x, y + 0.14f))),
            _ => c,
        };
        return c.WithAlpha(Cover(disc));
    }

    private static float Rifle(float x, float y)
    {
        float body = Box(x + 0.01f, y, 0.17f, 0.035f);
        float barrel = Box(x - 0.27f, y + 0.012f, 0.1f, 0.012f);
        // Taking a share of x from y slants the box, so the stock drops towards the butt. Magazine
        // and grip lean by the same trick with the axes swapped.
        float stock = Box(x + 0.25f, y + 0.015f - (x + 0.25f) * 0.25f, 0.075f, 0.04f);
        float mag = Box(x - 0.06f - (y + 0.09f) * 0.3f, y + 0.09f, 0.028f, 0.065f);
        float grip = Box(x + 0.09f - (y + 0.07f) * 0.35f, y + 0.07f, 0.022f, 0.045f);
        return Min(body, barrel, stock, mag, grip);
    }

    private static float Sight(float x, float y)
    {
        float ring = MathF.Abs(Len(x, y - 0.05f) - 0.13f) - 0.012f;
        // The last term cuts a circle of radius 0.035 out of the crossing, leaving the aiming
        // point open.
        float cross = MathF.Max(MathF.Min(Box(x, y - 0.05f, 0.2f, 0.006f), Box(x, y - 0.05f, 0.006f, 0.2f)), -(Len(x, y - 0.05f) - 0.035f));
        return MathF.Min(ring, cross);
    }

    private static float Gatling(float x, float y)
    {
        float d = float.MaxValue;
        for (int i = 0; i < 3; i++) d = MathF.Min(d, Box(x - 0.08f, y + 0.05f - i * 0.05f, 0.24f, 0.014f));
        float rings = MathF.Min(Box(x - 0.2f, y, 0.012f, 0.075f), Box(x + 0.05f, y, 0.012f, 0.075f));
        float housing = Box(x + 0.2f, y, 0.09f, 0.085f);
        float carry = MathF.Max(MathF.Abs(Len(x + 0.2f, y - 0.08f) - 0.07f) - 0.013f, -(y - 0.1f));
        float grip = Box(x + 0.25f + (y + 0.12f) * 0.3f, y + 0.12f, 0.025f, 0.05f);
        return Min(d, rings, housing, carry, grip);
    }

    private static float Soldier(float x, float y)
    {
        float head = Len(x, y - 0.12f) - 0.068f;
        float helmet = MathF.Max(Len(x, y - 0.135f) - 0.085f, -(y - 0.13f));
        float brim = Box(x, y - 0.135f, 0.095f, 0.008f);
        // Shoulders: a rounded block cut off at the bottom of the picture.
        float torso = Len(MathF.Max(MathF.Abs(x) - 0.07f, 0f), MathF.Max(MathF.Abs(y + 0.16f) - 0.07f, 0f)) - 0.07f;
        return Min(head, helmet, brim, torso);
    }

    private static float Row(float x, float y)
    {
        float d = float.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            float cx = -0.26f + i * 0.13f;
            d = MathF.Min(d, Len(x - cx, y - 0.03f) - 0.038f);
            d = MathF.Min(d, MathF.Max(Len((x - cx) * 1.1f, y + 0.06f) - 0.06f, y + 0.05f - 0.06f));
        }
        return d;
    }

    private static Color Over(Color under, Color over, float a) => Color.Lerp(under, over, a);
    /// <summary>
    /// Turns a distance into coverage: 0 gives 0.5, half an Edge (about 0.004) inside gives 1 and
    /// as much outside gives 0.
    /// </summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance / Edge, 0f, 1f);
    private static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Beyond a corner this is the larger of the two gaps, less than the true distance, which keeps
    /// corners square.
    /// </summary>
    private static float Box(float x, float y, float hx, float hy) => MathF.Max(MathF.Abs(x) - hx, MathF.Abs(y) - hy);
    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));
    private static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    private static float Min(float a, float b, float c, float d, float e) => MathF.Min(Min(a, b, c, d), e);
}
