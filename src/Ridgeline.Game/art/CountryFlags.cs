/*
 * Paints twelve small flags from the Designs table when All is first read and keeps them for later
 * reads. Draw works out each pixel's position as a fraction of the flag, lets the row's pattern
 * choose one of its three colours, and puts the border on last. NameOf reads the same table, so an
 * index means the same region for both name and picture.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Region flags drawn in code: stripes, crosses, discs and chevrons in a dozen colourings, with a thin
/// dark border so light flags read on light panels. Index order is the order a stored region uses.
/// </summary>
public static class CountryFlags
{
    public const int Width = 48, Height = 32;
    private static Sprite[]? _all;

    public static Sprite[] All => _all ??= Draw();

    private enum Pattern { Vertical3, Horizontal3, Cross, Disc, Chevron, Diagonal, Horizontal2, Canton }

    /// <summary>
    /// The pattern decides what a, b and c mean; Cross, Disc and Horizontal2 ignore c. Append new
    /// rows, since position is the index.
    /// </summary>
    private static readonly (string name, Pattern pattern, string a, string b, string c)[] Designs =
    [
        ("Aldoria", Pattern.Vertical3, "#1F4E9C", "#F4F4F4", "#C8262C"),
        ("Brenmark", Pattern.Cross, "#C8262C", "#F4F4F4", "#F4F4F4"),
        ("Castavia", Pattern.Horizontal3, "#111111", "#D21F26", "#F2C230"),
        ("Dunmoor", Pattern.Disc, "#F4F4F4", "#C8262C", "#C8262C"),
        ("Estrala", Pattern.Horizontal3, "#F4F4F4", "#1F4E9C", "#C8262C"),
        ("Farrow", Pattern.Vertical3, "#168A4A", "#F4F4F4", "#E67E22"),
        ("Galdor", Pattern.Cross, "#1F4E9C", "#F2C230", "#F2C230"),
        ("Hessel", Pattern.Chevron, "#1E8449", "#F4F4F4", "#111111"),
        ("Istran", Pattern.Horizontal2, "#F4F4F4", "#C8262C", "#C8262C"),
        ("Jorvik", Pattern.Disc, "#168A4A", "#C8262C", "#C8262C"),
        ("Kaltia", Pattern.Diagonal, "#1F4E9C", "#F2C230", "#F4F4F4"),
        ("Lorne", Pattern.Canton, "#C8262C", "#1F4E9C", "#F4F4F4"),
    ];

    /// <summary>
    /// An index outside the table throws, so check a stored value first.
    /// </summary>
    public static string NameOf(int index) => Designs[index].name;

    private static Sprite[] Draw()
    {
        var list = new Sprite[Designs.Length];
        for (int i = 0; i < list.Length; i++) list[i] = Draw(Designs[i]);
        return list;
    }

    private static Sprite Draw((string name, Pattern pattern, string a, string b, string c) d)
    {
        var s = new Sprite("flag_" + d.name, Width, Height);
        Color a = Color.FromHex(d.a), b = Color.FromHex(d.b), c = Color.FromHex(d.c);
        var edge = new Color(0.08f, 0.08f, 0.1f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Pixel centres as fractions, with v growing downwards, so Horizontal3 puts a at
                // the top.
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                // The 1.5 is width over height and keeps discs round: 0.07 is a squared radius,
                // about 0.26 of the height or 8.5 pixels. The chevron's tip is at u = 0.45 halfway
                // down and narrows to 0 at the top and bottom edges. Canton cuts the height into
                // seven stripes, with a on the even ones, so a is both first and last.
                var col = d.pattern switch
                {
                    Pattern.Vertical3 => u < 1f / 3f ? a : u < 2f / 3f ? b : c,
                    Pattern.Horizontal3 => v < 1f / 3f ? a : v < 2f / 3f ? b : c,
                    Pattern.Horizontal2 => v < 0.5f ? a : b,
                    Pattern.Cross => MathF.Abs(v - 0.5f) < 0.1f || MathF.Abs(u - 0.36f) < 0.07f ? b : a,
                    Pattern.Disc => Sq((u - 0.5f) * 1.5f) + Sq(v - 0.5f) < 0.07f ? b : a,
                    Pattern.Chevron => u < 0.45f - MathF.Abs(v - 0.5f) * 0.9f ? c : v < 0.5f ? a : b,
                    Pattern.Diagonal => MathF.Abs(u * 0.67f - v) < 0.09f ? c : u * 0.67f > v ? b : a,
                    Pattern.Canton => u < 0.45f && v < 0.55f ? (Sq((u - 0.22f) * 1.5f) + Sq(v - 0.27f) < 0.012f ? c : b)
                        : ((int)(v * 7f) % 2 == 0 ? a : c),
                    _ => a,
                };
                // Replaces the outermost pixels after the pattern, leaving 46 by 30 of it visible.
                if (x == 0 || y == 0 || x == Width - 1 || y == Height - 1) col = edge;
                s.SetPixel(x, y, col);
            }
        return s;
    }

    private static float Sq(float f) => f * f;
}
