// Checks a Showroom screenshot: a real picture (many colours, no single colour covering it), with the
// red cube left of the middle as the left-handed world puts it for the camera at two seconds.
// With --colours N it checks any screenshot for more than N distinct colours, and nothing else.
// With --diff A B it prints the share of pixels where the two pictures differ by more than 8 levels in a channel.
if (args.Length == 3 && args[0] == "--colours" && int.TryParse(args[1], out int least)) return Colours(args[2], least);
if (args.Length == 3 && args[0] == "--diff") return Diff(args[1], args[2]);
if (args.Length != 1) { Console.Error.WriteLine("usage: pngcheck FILE.png | pngcheck --colours N FILE.png | pngcheck --diff A.png B.png"); return 2; }
var (w, h, rgb) = Png.Read(args[0]);
var counts = new Dictionary<int, int>();
long redX = 0, red = 0;
for (int y = 0; y < h; y++)
    for (int x = 0; x < w; x++)
    {
        int i = (y * w + x) * 3;
        int r = rgb[i], g = rgb[i + 1], b = rgb[i + 2];
        int key = (r >> 3) << 10 | (g >> 3) << 5 | (b >> 3);
        counts[key] = counts.GetValueOrDefault(key) + 1;
        if (r > 140 && g < 70 && b < 70) { red++; redX += x; }
    }
int top = counts.Values.Max();
Console.WriteLine($"pngcheck: {w}x{h}, {counts.Count} colours, most common covers {100.0 * top / (w * h):F1}%, red pixels {red}");
if (counts.Count < 64 || top > w * h * 0.9) { Console.Error.WriteLine("pngcheck: the picture is (nearly) one flat colour"); return 1; }
if (red < 50) { Console.Error.WriteLine("pngcheck: the red cube is missing"); return 1; }
double cx = redX / (double)red;
if (cx >= w / 2.0) { Console.Error.WriteLine($"pngcheck: the red cube is at x={cx:F0}, right of the middle: the world is mirrored"); return 1; }
return 0;

static int Colours(string path, int least)
{
    var (w, h, rgb) = Png.Read(path);
    var seen = new HashSet<int>();
    for (int i = 0; i < rgb.Length; i += 3) seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
    Console.WriteLine($"pngcheck: {w}x{h}, {seen.Count} distinct colours");
    if (seen.Count > least) return 0;
    Console.Error.WriteLine($"pngcheck: {seen.Count} colours, not more than {least}: the picture is (nearly) flat");
    return 1;
}

static int Diff(string a, string b)
{
    var (w, h, x) = Png.Read(a);
    var (w2, h2, y) = Png.Read(b);
    if (w != w2 || h != h2) { Console.Error.WriteLine($"pngcheck: {w}x{h} against {w2}x{h2}"); return 1; }
    long differ = 0;
    int worst = 0;
    for (int i = 0; i < x.Length; i += 3)
    {
        int d = Math.Max(Math.Abs(x[i] - y[i]), Math.Max(Math.Abs(x[i + 1] - y[i + 1]), Math.Abs(x[i + 2] - y[i + 2])));
        worst = Math.Max(worst, d);
        if (d > 8) differ++;
    }
    Console.WriteLine(FormattableString.Invariant($"differ_over_8={100.0 * differ / (w * h):F3}% pixels={differ} worst={worst} size={w}x{h}"));
    return 0;
}
