using System.IO.Compression;

// Checks a Showroom screenshot: a real picture (many colours, no single colour covering it), with the
// red cube left of the middle as the left-handed world puts it for the camera at two seconds.
// With --colours N it checks any screenshot for more than N distinct colours, and nothing else.
if (args.Length == 3 && args[0] == "--colours" && int.TryParse(args[1], out int least)) return Colours(args[2], least);
if (args.Length != 1) { Console.Error.WriteLine("usage: pngcheck FILE.png | pngcheck --colours N FILE.png"); return 2; }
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

static class Png
{
    public static (int w, int h, byte[] rgb) Read(string path)
    {
        using var f = File.OpenRead(path);
        var br = new BinaryReader(f);
        br.ReadBytes(8);
        int w = 0, h = 0, type = 0;
        var idat = new MemoryStream();
        while (f.Position < f.Length)
        {
            int len = BE(br.ReadBytes(4));
            string kind = System.Text.Encoding.ASCII.GetString(br.ReadBytes(4));
            var data = br.ReadBytes(len);
            br.ReadBytes(4);
            if (kind == "IHDR") { w = BE(data[..4]); h = BE(data[4..8]); type = data[9]; if (data[8] != 8) throw new InvalidDataException("8-bit PNGs only"); }
            else if (kind == "IDAT") idat.Write(data);
            else if (kind == "IEND") break;
        }
        int bpp = type switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {type}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = w * bpp;
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            int o = y * (stride + 1);
            byte filter = src[o];
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                int v = src[o + 1 + i];
                cur[i] = (byte)(filter switch
                {
                    0 => v, 1 => v + a, 2 => v + b, 3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c), _ => throw new InvalidDataException("bad filter"),
                });
            }
            for (int x = 0; x < w; x++)
                for (int k = 0; k < 3; k++) rgb[(y * w + x) * 3 + k] = cur[x * bpp + k];
            (prev, cur) = (cur, prev);
        }
        return (w, h, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BE(byte[] b) => b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3];
}
