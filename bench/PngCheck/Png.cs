/*
 * Decodes a PNG file into a flat RGB array. Read walks the chunks, taking big-endian numbers
 * through BE and gathering the compressed data, then inflates it and undoes each row's filter,
 * with Paeth as one predictor. No state outlives a call.
 */
using System.IO.Compression;

/// <summary>Reads an 8-bit RGB or RGBA PNG into rows of RGB bytes, top row first.</summary>
internal static class Png
{
    public static (int w, int h, byte[] rgb) Read(string path)
    {
        using var f = File.OpenRead(path);
        var br = new BinaryReader(f);
        br.ReadBytes(8);
        int w = 0, h = 0, type = 0;
        // One zlib stream may be split over several IDAT chunks, so their data is joined before
        // inflating.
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
            // A filter byte precedes each row: with w=10 in RGB, stride is 30 and row 2 starts at
            // 62.
            int o = y * (stride + 1);
            byte filter = src[o];
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                int v = src[o + 1 + i];
                // PNG filters add modulo 256, so the cast keeps the low byte: 200 + 100 gives 44.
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
        // Picks the neighbour nearest a + b - c, ties going to a, then b: 10, 20, 12 gives p=18,
        // distances 8, 2, 6, so 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BE(byte[] b) => b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3];
}
