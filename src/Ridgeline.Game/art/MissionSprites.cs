/*
 * Paints four small sprites pixel by pixel, mostly from simple shape tests, with y counted
 * downwards from the top row. Reading a property runs its drawing method once through a Lazy;
 * later reads hand out that same Sprite, so a change made to it shows wherever it is used. Pixels
 * are either opaque or fully clear, so the edges are hard.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Pictures of the mission HUD, drawn once per run: the counter icons and a round crosshair.</summary>
public static class MissionSprites
{
    // Worlds on several threads (tests in parallel) share these: each picture is made exactly once.
    private static readonly Lazy<Sprite> _skull = new(DrawSkull), _box = new(DrawBox), _crosshair = new(DrawCrosshair),
        _white = new(() => Fill("white", 4, 4, Color.white));

    /// <summary>Enemy counter icon: a skull.</summary>
    public static Sprite Skull => _skull.Value;

    /// <summary>Reward counter icon: a crate.</summary>
    public static Sprite Box => _box.Value;

    public static Sprite Crosshair => _crosshair.Value;

    /// <summary>A plain white square for fills and panels.</summary>
    public static Sprite White => _white.Value;

    private static Sprite Fill(string name, int w, int h, Color c)
    {
        var s = new Sprite(name, w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) s.SetPixel(x, y, c);
        return s;
    }

    private static Sprite DrawSkull()
    {
        const int n = 64;
        var s = new Sprite("skull", n, n);
        var bone = new Color(0.95f, 0.93f, 0.86f, 1f);
        var clear = new Color(0f, 0f, 0f, 0f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // An ellipse with radii 24 and 22; the centre at 31.5 keeps it symmetric across 64
                // columns, filling 8 to 55.
                float dx = (x - 31.5f) / 24f, dy = (y - 26f) / 22f;
                bool cranium = dx * dx + dy * dy <= 1f;
                bool jaw = y >= 40 && y <= 56 && x >= 18 && x <= 45;
                // Squared distance against a squared radius, 36 for 6 pixels, needs no root. Both
                // centres lie 9.5 from the middle.
                bool eyeL = Sq(x - 22, y - 28) <= 36, eyeR = Sq(x - 41, y - 28) <= 36;
                // Widens downwards: columns 31 and 32 in row 36, 28 to 35 in row 42.
                bool nose = y >= 36 && y <= 42 && Math.Abs(x - 31.5f) <= (y - 35) * 0.6f;
                bool teeth = y >= 48 && y <= 56 && (x - 18) % 6 == 0;
                bool on = (cranium || jaw) && !eyeL && !eyeR && !nose && !teeth;
                s.SetPixel(x, y, on ? bone : clear);
            }
        return s;
    }

    private static int Sq(int a, int b) => a * a + b * b;

    private static Sprite DrawBox()
    {
        const int n = 64;
        var s = new Sprite("box", n, n);
        var wood = new Color(0.78f, 0.55f, 0.28f, 1f);
        var dark = new Color(0.45f, 0.29f, 0.12f, 1f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool inside = x >= 6 && x < 58 && y >= 6 && y < 58;
                if (!inside) { s.SetPixel(x, y, new Color(0f, 0f, 0f, 0f)); continue; }
                bool rim = x < 12 || x >= 52 || y < 12 || y >= 52;
                // The square's diagonals, each 7 pixels across; the second is x + y = 63 because
                // indices end at 63.
                bool brace = Math.Abs(x - y) <= 3 || Math.Abs(x + y - 63) <= 3;
                s.SetPixel(x, y, rim || brace ? dark : wood);
            }
        return s;
    }

    private static Sprite DrawCrosshair()
    {
        const int n = 32;
        var s = new Sprite("crosshair", n, n);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt(Sq(x - 16, y - 16));
                bool ring = d >= 11f && d <= 13f;
                bool dot = d <= 1.8f;
                // An even grid has no middle pixel, so centre 16 leaves 16 pixels before it and 15
                // after; the ticks are 6 and 5 pixels long.
                bool tick = (Math.Abs(x - 16) <= 0 && (y < 6 || y > 26)) || (Math.Abs(y - 16) <= 0 && (x < 6 || x > 26));
                s.SetPixel(x, y, ring || dot || tick ? Color.white : new Color(0f, 0f, 0f, 0f));
            }
        return s;
    }
}
