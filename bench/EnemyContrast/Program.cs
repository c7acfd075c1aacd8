using System.Globalization;

// How far soldiers' colours lie from what is around them, from two screenshots of `--showcase mid`:
// one with the soldiers up and one a moment later without them, and the run's showcase_part lines.
// A soldier's pixels are those inside its parts' outline that the two pictures differ in (so only what
// shows of it, not what stands in front); the pixels around it are a ring outside that outline in the
// first picture. Prints, per soldier, the CIE L*a*b* distance (ΔE76) between the two mean colours, the
// means and their lightness.
if (args.Length != 3) { Console.Error.WriteLine("usage: enemycontrast WITH.png WITHOUT.png PARTS.txt"); return 2; }
var (w, h, with) = Png.Read(args[0]);
var (w2, h2, without) = Png.Read(args[1]);
if (w != w2 || h != h2) { Console.Error.WriteLine("enemycontrast: the pictures differ in size"); return 2; }
var boxes = new SortedDictionary<int, (float x0, float y0, float x1, float y1)>();
foreach (var line in File.ReadLines(args[2]))
{
    if (!line.StartsWith("showcase_part ", StringComparison.Ordinal)) continue;
    var f = line.Split(' ');
    int who = f.Length > 6 ? int.Parse(f[6], CultureInfo.InvariantCulture) : 0;
    var b = (x0: Num(f[1]), y0: Num(f[2]), x1: Num(f[3]), y1: Num(f[4]));
    boxes[who] = boxes.TryGetValue(who, out var o) ? (MathF.Min(o.x0, b.x0), MathF.Min(o.y0, b.y0), MathF.Max(o.x1, b.x1), MathF.Max(o.y1, b.y1)) : b;
}
if (boxes.Count == 0) { Console.Error.WriteLine("enemycontrast: no showcase_part lines"); return 2; }

int worst = 0;
foreach (var (who, box) in boxes)
{
    int left = Math.Max(0, (int)box.x0 - 1), top = Math.Max(0, (int)box.y0 - 1);
    int right = Math.Min(w - 1, (int)box.x1 + 1), bottom = Math.Min(h - 1, (int)box.y1 + 1);
    bool Shows(int x, int y)
    {
        int i = (y * w + x) * 3;
        return Math.Abs(with[i] - without[i]) + Math.Abs(with[i + 1] - without[i + 1]) + Math.Abs(with[i + 2] - without[i + 2]) > 12;
    }
    var soldier = Mean(with, w, (x, y) => Shows(x, y), left, top, right, bottom);
    // A ring as wide as half the soldier's height (at least 6 px), two pixels clear of its outline.
    int reach = Math.Max(6, (bottom - top) / 2), gap = 2;
    var around = Mean(with, w, (x, y) => (x < left - gap || x > right + gap || y < top - gap || y > bottom + gap) && !Shows(x, y),
        Math.Max(0, left - reach), Math.Max(0, top - reach), Math.Min(w - 1, right + reach), Math.Min(h - 1, bottom + reach));
    if (soldier.count == 0 || around.count == 0)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"contrast soldier={who} hidden"));
        worst = 1;
        continue;
    }
    var a = Lab(soldier.mean);
    var b = Lab(around.mean);
    double de = Math.Sqrt((a.L - b.L) * (a.L - b.L) + (a.A - b.A) * (a.A - b.A) + (a.B - b.B) * (a.B - b.B));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"contrast soldier={who} deltaE={de:0.0} colour={Hex(soldier.mean)} L={a.L:0} around={Hex(around.mean)} L={b.L:0} pixels={soldier.count}/{around.count}"));
}
return worst;

static float Num(string s) => float.Parse(s, CultureInfo.InvariantCulture);

static (Vector3 mean, int count) Mean(byte[] rgb, int w, Func<int, int, bool> take, int x0, int y0, int x1, int y1)
{
    var sum = Vector3.Zero;
    int n = 0;
    for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            if (!take(x, y)) continue;
            int i = (y * w + x) * 3;
            sum += new Vector3(rgb[i], rgb[i + 1], rgb[i + 2]);
            n++;
        }
    return (n > 0 ? sum / n : Vector3.Zero, n);
}

static string Hex(Vector3 c) => $"#{(int)c.X:X2}{(int)c.Y:X2}{(int)c.Z:X2}";

// sRGB (0..255) to CIE L*a*b* under D65.
static (double L, double A, double B) Lab(Vector3 c)
{
    static double Lin(double v) { v /= 255.0; return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4); }
    double r = Lin(c.X), g = Lin(c.Y), bl = Lin(c.Z);
    double x = (0.4124 * r + 0.3576 * g + 0.1805 * bl) / 0.95047;
    double y = 0.2126 * r + 0.7152 * g + 0.0722 * bl;
    double z = (0.0193 * r + 0.1192 * g + 0.9505 * bl) / 1.08883;
    static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
    double fx = F(x), fy = F(y), fz = F(z);
    return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
}
