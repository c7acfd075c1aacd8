/*
 * Paints the soldier portraits pixel by pixel from simple shapes described by formulas. The first
 * read of the full set runs one job per row of the looks table; each job asks the art cache for
 * its picture and paints only if none is stored. Painting walks the square canvas and has the
 * shading routine build each pixel's colour in layers, from badge to headgear. A layer is a
 * distance to a shape's outline, turned into coverage and blended over what lies beneath, so the
 * order of layers decides what hides what.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Soldier portraits for the profile and the rosters, drawn once per run: a shaded bust in front of
/// a round badge, each with its own skin, headgear, kit colours and face details.
/// </summary>
public static class Avatars
{
    /// <summary>
    /// Also scales the edge softening in Cover, so outlines stay one pixel soft if this changes;
    /// the shapes themselves are in −1..1 units and keep their proportions.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Lazy matters for order as well as cost: static fields initialise from top to bottom, so
    /// calling DrawAll here directly would find Looks still null.
    /// </summary>
    private static readonly Lazy<Sprite[]> AllLazy = new(DrawAll);

    /// <summary>
    /// Headgear selects the shape in Shade's switch, Visor replaces the eyes and brows, and Gear
    /// also tints the beard.
    /// </summary>
    private readonly record struct Look(Color Badge, Color Skin, Color Gear, Color Shirt, int Headgear, bool Beard, bool Visor, bool Paint);

    /// <summary>
    /// A row's index is the number a profile stores, so inserting or reordering rows would give
    /// players another portrait; new ones belong at the end.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new(new Color(0.2f, 0.36f, 0.55f), new Color(0.87f, 0.69f, 0.53f), new Color(0.27f, 0.34f, 0.2f), new Color(0.32f, 0.4f, 0.24f), 0, false, false, false),
        new(new Color(0.55f, 0.25f, 0.2f), new Color(0.55f, 0.38f, 0.26f), new Color(0.12f, 0.12f, 0.14f), new Color(0.2f, 0.22f, 0.26f), 1, true, false, false),
        new(new Color(0.25f, 0.5f, 0.35f), new Color(0.94f, 0.78f, 0.64f), new Color(0.6f, 0.5f, 0.32f), new Color(0.62f, 0.53f, 0.36f), 2, false, true, false),
        new(new Color(0.45f, 0.3f, 0.6f), new Color(0.36f, 0.24f, 0.17f), new Color(0.18f, 0.26f, 0.36f), new Color(0.22f, 0.3f, 0.42f), 0, false, false, true),
        new(new Color(0.7f, 0.52f, 0.15f), new Color(0.78f, 0.6f, 0.45f), new Color(0.45f, 0.1f, 0.1f), new Color(0.3f, 0.3f, 0.3f), 1, false, false, true),
        new(new Color(0.22f, 0.45f, 0.6f), new Color(0.66f, 0.48f, 0.34f), new Color(0.8f, 0.82f, 0.85f), new Color(0.5f, 0.55f, 0.6f), 2, true, true, false),
        new(new Color(0.35f, 0.38f, 0.42f), new Color(0.9f, 0.74f, 0.6f), new Color(0.2f, 0.3f, 0.15f), new Color(0.4f, 0.35f, 0.22f), 3, true, false, false),
        new(new Color(0.6f, 0.3f, 0.35f), new Color(0.48f, 0.33f, 0.22f), new Color(0.15f, 0.15f, 0.15f), new Color(0.35f, 0.18f, 0.18f), 3, false, true, true),
    };

    /// <summary>All portraits, in the order the stored "playerIcon" counts them.</summary>
    public static Sprite[] All => AllLazy.Value;

    // Each portrait is its own picture, so they are drawn side by side.
    private static Sprite[] DrawAll()
    {
        var all = new Sprite[Looks.Length];
        // Each job writes only its own slot, so no lock is needed, and Parallel.For returns once
        // all are filled. The index is enough as a cache key because the cache also checks the
        // build's stamp, so a rebuilt table or shading is painted afresh.
        Parallel.For(0, all.Length, i => all[i] = ArtCache.Sprite("avatar" + i, () => Draw("avatar" + i, Looks[i])));
        return all;
    }

    /// <summary>
    /// Reads the table, so asking for the count draws nothing.
    /// </summary>
    public static int Count => Looks.Length;

    private static Sprite Draw(string name, Look k)
    {
        var s = new Sprite(name, Size, Size);
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                // Centred coordinates, +y up, in −1..1.
                float x = (px + 0.5f) / Size * 2f - 1f, y = 1f - (py + 0.5f) / Size * 2f;
                // Sampled at the pixel's centre: pixel (0, 0) gives x = −0.992, y = 0.992, the
                // upper left corner.
                s.SetPixel(px, py, Shade(x, y, k));
            }
        return s;
    }

    /// <summary>
    /// Turns a signed distance (negative inside) into coverage with a one-pixel ramp. A pixel is
    /// 2/128 wide, so d = −1/128 gives 1, d = 0 gives 0.5 and d = 1/128 gives 0.
    /// </summary>
    private static float Cover(float d) => Math.Clamp(0.5f - d * Size * 0.5f, 0f, 1f);
    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        // Approximate signed distance, exact only for circles: 0.1 above the head's top (radii
        // 0.36 and 0.44) it gives about 0.08. Callers combine results with Max for an overlap and
        // Min for a union.
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    }

    /// <summary>
    /// The blend amount is a alone; the top colour's own alpha is discarded. The result keeps the
    /// larger alpha, so a layer never makes a pixel more transparent.
    /// </summary>
    private static Color Over(Color under, Color top, float a) => Color.Lerp(under, top, Math.Clamp(a, 0f, 1f)).WithAlpha(MathF.Max(under.a, a));

    private static Color Shade(float x, float y, Look k)
    {
        float r = MathF.Sqrt(x * x + y * y);
        float badge = Cover(r - 0.97f);
        // Badge: a radial gradient with a bright rim.
        var c = Color.Lerp(k.Badge * 1.15f, k.Badge * 0.55f, Math.Clamp(r, 0f, 1f)).WithAlpha(badge);
        c = Over(c, new Color(1f, 1f, 1f), 0.35f * Cover(MathF.Abs(r - 0.93f) - 0.025f));
        // From about r = 0.978 outwards nothing is visible, so the corners skip the remaining
        // layers.
        if (badge <= 0f) return c;
        // Multiplied into each later layer, this trims the shoulders to the round badge and keeps
        // their alpha from exceeding the badge's.
        var inside = badge;

        // Shoulders and chest, with a collar.
        float body = Ellipse(x, y, 0f, -1.05f, 0.78f, 0.55f);
        var shirt = k.Shirt * (0.85f + 0.25f * (y + 1f));
        c = Over(c, shirt.WithAlpha(1f), Cover(body) * inside);
        // A wedge that narrows upwards, half-width 0.29 at y = −0.6 and 0.2 at y = −0.45, cut to
        // an ellipse.
        float collar = MathF.Max(MathF.Abs(x) - 0.2f + (y + 0.45f) * 0.6f, Ellipse(x, y, 0f, -0.62f, 0.34f, 0.16f));
        c = Over(c, (k.Shirt * 0.7f).WithAlpha(1f), Cover(collar) * inside);

        // Neck and head, lit from the upper left.
        c = Over(c, (k.Skin * 0.82f).WithAlpha(1f), Cover(MathF.Max(MathF.Abs(x) - 0.15f, MathF.Abs(y + 0.4f) - 0.14f)) * inside);
        // Kept for later layers, which use it to stay within the face.
        float head = Ellipse(x, y, 0f, 0.02f, 0.36f, 0.44f);
        // Falls towards the lower right: about 1.07 at (−0.3, 0.3) and 0.89 at (0.3, −0.3).
        float light = 1.05f - 0.25f * (x * 0.8f - y * 0.4f + 0.3f);
        c = Over(c, (k.Skin * light).WithAlpha(1f), Cover(head) * inside);
        // Ears.
        c = Over(c, (k.Skin * 0.85f).WithAlpha(1f), Cover(MathF.Min(Ellipse(x, y, -0.36f, 0f, 0.06f, 0.1f), Ellipse(x, y, 0.36f, 0f, 0.06f, 0.1f))) * inside);

        // A wavy stripe whose half-height swings between 0.01 and 0.07, laid down before the eyes
        // so that they stay on top.
        if (k.Paint)
            c = Over(c, new Color(0.15f, 0.2f, 0.12f), 0.8f * Cover(MathF.Max(head, MathF.Abs(y - 0.03f) - 0.04f - 0.03f * MathF.Sin(x * 20f))) * inside);

        // Eyes and brows, or a visor.
        if (k.Visor)
        {
            float visor = MathF.Max(Ellipse(x, y, 0f, 0.08f, 0.38f, 0.11f), -head - 0.02f);
            c = Over(c, new Color(0.1f, 0.12f, 0.15f), Cover(MathF.Max(visor, head - 0.02f)) * inside);
            c = Over(c, new Color(0.55f, 0.8f, 0.95f), 0.6f * Cover(Ellipse(x, y, -0.12f, 0.12f, 0.12f, 0.025f)) * inside);
        }
        else
        {
            float eyes = MathF.Min(Ellipse(x, y, -0.13f, 0.08f, 0.05f, 0.035f), Ellipse(x, y, 0.13f, 0.08f, 0.05f, 0.035f));
            c = Over(c, new Color(0.08f, 0.08f, 0.1f), Cover(eyes) * inside);
            float brows = MathF.Min(Ellipse(x, y, -0.13f, 0.17f, 0.08f, 0.018f), Ellipse(x, y, 0.13f, 0.17f, 0.08f, 0.018f));
            c = Over(c, (k.Skin * 0.45f).WithAlpha(1f), Cover(brows) * inside);
        }
        // Nose shadow and mouth.
        c = Over(c, (k.Skin * 0.72f).WithAlpha(1f), Cover(Ellipse(x, y, 0.02f, -0.04f, 0.035f, 0.07f)) * inside);
        c = Over(c, (k.Skin * 0.5f).WithAlpha(1f), Cover(Ellipse(x, y, 0f, -0.2f, 0.1f, 0.018f)) * inside);
        if (k.Beard)
        {
            float beard = MathF.Max(Ellipse(x, y, 0f, -0.2f, 0.34f, 0.26f), head);
            beard = MathF.Max(beard, -Ellipse(x, y, 0f, -0.19f, 0.11f, 0.035f));
            c = Over(c, Color.Lerp(k.Gear, new Color(0.12f, 0.08f, 0.05f), 0.5f).WithAlpha(1f), Cover(MathF.Max(beard, -(y + 0.05f) * 0.1f - 0.0f)) * 0.95f * inside);
        }

        // Headgear: helmet, beret, cap or bandana.
        var gear = k.Gear * (1.1f - 0.2f * (x + 1f) * 0.5f + 0.1f * y);
        // The terms in y cut each dome off at its lower edge; the beret's slants, from 0.324 at x
        // = −0.4 to 0.276 at x = 0.4. The cap adds a flat peak reaching further left than right.
        float g = k.Headgear switch
        {
            0 => MathF.Max(Ellipse(x, y, 0f, 0.16f, 0.44f, 0.38f), 0.12f - y),
            1 => MathF.Max(Ellipse(x, y, -0.06f, 0.36f, 0.42f, 0.16f), 0.3f - y - 0.06f * x),
            2 => MathF.Min(MathF.Max(Ellipse(x, y, 0f, 0.2f, 0.4f, 0.3f), 0.2f - y), MathF.Max(MathF.Abs(x + 0.1f) - 0.42f, MathF.Abs(y - 0.22f) - 0.035f)),
            _ => MathF.Max(Ellipse(x, y, 0f, 0.18f, 0.39f, 0.3f), 0.2f - y),
        };
        c = Over(c, gear.WithAlpha(1f), Cover(g) * inside);
        // The helmet's darker rim spans y = 0.115 to 0.165, over the dome's lower edge and just
        // above the eyes.
        if (k.Headgear == 0)
            c = Over(c, (k.Gear * 0.6f).WithAlpha(1f), Cover(MathF.Abs(Ellipse(x, y, 0f, 0.16f, 0.44f, 0.38f)) - 0.01f) * Cover(0.12f - y) * 0f + Cover(MathF.Max(MathF.Abs(y - 0.14f) - 0.025f, MathF.Abs(x) - 0.44f)) * inside);
        // The bandana's lighter band must follow the gear layer, which would otherwise cover it.
        if (k.Headgear == 3)
            c = Over(c, (k.Gear * 1.3f).WithAlpha(1f), Cover(MathF.Max(MathF.Abs(y - 0.27f) - 0.02f, head)) * inside);
        return c;
    }
}
