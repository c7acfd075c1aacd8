/*
 * Paints eight square portraits pixel by pixel from the Looks table when All is first read, then
 * hands out the same array. For each pixel, Draw(int) first decides which body parts contain it,
 * then runs through them in painting order, where the last match sets the colour. The tests are
 * plain yes or no in whole pixels, so edges are hard and the backdrop fills whatever no part
 * covers.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Soldier portraits drawn in code: a head with helmet, beret, cap or bare hair over a uniform, on
/// a coloured backdrop, in skin tones and gear colours varied per portrait. Index order is the order
/// a stored avatar choice uses.
/// </summary>
public static class BotAvatars
{
    /// <summary>
    /// The shapes below use fixed pixel positions for a 96-pixel square, so a new size needs them
    /// all reworked.
    /// </summary>
    public const int Size = 96;
    private static Sprite[]? _all;

    public static Sprite[] All => _all ??= Draw();

    private enum Hat { Helmet, Beret, Cap, Hair }

    /// <summary>
    /// Rows are looked up by position, so append new ones. The gear colour also tints the shirt and
    /// the beard, even for a bare head.
    /// </summary>
    private static readonly (Hat hat, string backdrop, string skin, string gear, bool beard, bool goggles)[] Looks =
    [
        (Hat.Helmet, "#38526E", "#DDB08A", "#4A5A34", false, false),
        (Hat.Beret, "#6E3838", "#B07850", "#7A1F2A", true, false),
        (Hat.Cap, "#3F6E4A", "#E8C2A0", "#2E3A46", false, true),
        (Hat.Hair, "#5A4A6E", "#8A5A3A", "#3A2A1A", true, false),
        (Hat.Helmet, "#6E6238", "#C8926A", "#6A6A5A", false, true),
        (Hat.Beret, "#2E5E6E", "#F0CFB0", "#1F3A6E", false, false),
        (Hat.Cap, "#6E4A2E", "#A06A48", "#5A6E34", true, false),
        (Hat.Hair, "#3A3A46", "#E0B898", "#B8862E", false, false),
    ];

    private static Sprite[] Draw()
    {
        var list = new Sprite[Looks.Length];
        for (int i = 0; i < list.Length; i++) list[i] = Draw(i);
        return list;
    }

    private static Sprite Draw(int index)
    {
        var l = Looks[index];
        var s = new Sprite("avatar_" + index, Size, Size);
        Color bg = Color.FromHex(l.backdrop), skin = Color.FromHex(l.skin), gear = Color.FromHex(l.gear);
        // Alpha is set back to 1 after the multiply, so the darker tones stay opaque.
        var shade = (skin * 0.78f) with { a = 1f };
        var dark = (gear * 0.65f) with { a = 1f };
        var shirt = (gear * 0.85f) with { a = 1f };
        var glass = new Color(0.15f, 0.2f, 0.25f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Rows count downwards. The head is centred on column 48, row 44, with radii 19
                // and 23, so it spans rows 21 to 67.
                float fx = x - 48f, fy = y - 44f;
                float hx = fx / 19f, hy = fy / 23f;
                bool head = hx * hx + hy * hy <= 1f;
                bool ear = MathF.Abs(MathF.Abs(fx) - 19f) < 3f && MathF.Abs(fy + 1f) < 5f;
                bool neck = y > 60 && y <= 70 && MathF.Abs(fx) < 8f;
                // Shoulders widen by 1.1 pixels a row each side: half-width 19.1 at row 71, 45.5
                // at row 95, just inside the picture.
                bool body = y > 70 && MathF.Abs(fx) < 18f + (y - 70) * 1.1f;
                bool collar = body && y < 76 && MathF.Abs(fx) < 10f;
                bool eye = y >= 42 && y <= 45 && (MathF.Abs(fx + 8f) <= 2.5f || MathF.Abs(fx - 8f) <= 2.5f);
                bool brow = y == 38 && (MathF.Abs(fx + 8f) <= 4f || MathF.Abs(fx - 8f) <= 4f);
                bool mouth = y == 56 && MathF.Abs(fx) < 6f;
                bool beard = l.beard && head && y > 50 && !mouth;
                bool goggles = l.goggles && y >= 40 && y <= 47 && MathF.Abs(fx) < 17f;
                // && binds before ||. The helmet fills the head above row 34, adds a rim on rows
                // 30 to 33, and reaches row 35 at the sides. The cap's brim runs from −19 to 29,
                // so it juts out to the right.
                bool hat = l.hat switch
                {
                    Hat.Helmet => (head || MathF.Abs(fx) < 22f && y >= 30 && y < 34) && y < 34 || head && y < 36 && MathF.Abs(fx) > 16f,
                    Hat.Beret => y < 33 && Sq((fx + 4f) / 24f) + Sq((y - 28f) / 9f) <= 1f,
                    Hat.Cap => head && y < 33 || y >= 30 && y < 34 && fx > -20f && fx < 30f,
                    _ => head && y < 29,
                };
                // Order matters from here on: the head hides the inner ears and upper neck, and
                // goggles cover the eyes.
                Color c = bg;
                if (body) c = collar ? shade : shirt;
                if (neck) c = shade;
                if (ear) c = shade;
                if (head) c = skin;
                if (beard) c = (gear * 0.4f) with { a = 1f };
                if (brow) c = new Color(0.2f, 0.14f, 0.1f);
                if (eye) c = Color.black;
                if (mouth) c = new Color(0.45f, 0.2f, 0.18f);
                // Two lenses, each nine pixels wide, with the frame colour around and between
                // them.
                if (goggles) c = MathF.Abs(fx) < 14f && (MathF.Abs(fx + 8f) < 5f || MathF.Abs(fx - 8f) < 5f) ? glass : dark;
                if (hat) c = l.hat == Hat.Hair ? new Color(0.16f, 0.11f, 0.07f) : gear;
                if (hat && l.hat == Hat.Helmet && y == 33) c = dark;
                s.SetPixel(x, y, c);
            }
        return s;
    }

    private static float Sq(float f) => f * f;
}
