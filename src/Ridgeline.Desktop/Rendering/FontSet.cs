using System.Diagnostics;
using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The TTF font found through fontconfig, loaded at a small and a large size so text of any size is
/// drawn from a near-sized atlas; without one, raylib's built-in font (said once in the log).
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int SmallSize = 24, LargeSize = 64;
    private Font _small, _large;
    private FontFace _smallFace = null!, _largeFace = null!;
    private readonly bool _loaded;

    public FontSet()
    {
        var path = FindFont();
        if (path != null)
        {
            var codepoints = Codepoints();
            _small = Raylib.LoadFontEx(path, SmallSize, codepoints, codepoints.Length);
            _large = Raylib.LoadFontEx(path, LargeSize, codepoints, codepoints.Length);
            _loaded = _small.Texture.Id != 0 && _large.Texture.Id != 0;
            if (_loaded)
            {
                Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(_large.Texture, TextureFilter.Bilinear);
                Log.Info($"font: {path}");
            }
        }
        if (!_loaded)
        {
            _small = _large = Raylib.GetFontDefault();
            Log.Warn("font: no TTF font found through fontconfig; using the built-in font");
        }
        _smallFace = new FontFace(_small);
        _largeFace = new FontFace(_large);
    }

    /// <summary>Latin with its extensions, Greek, Cyrillic, and the common punctuation and currency signs.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x24F);
        Range(0x370, 0x3FF);
        Range(0x400, 0x4FF);
        Range(0x2010, 0x2027);
        Range(0x2030, 0x203A);
        Range(0x20A0, 0x20BF);
        list.Add(0x2122);
        return list.ToArray();
    }

    public FontFace Face(float pixelSize) => pixelSize <= SmallSize * 1.1f ? _smallFace : _largeFace;

    /// <summary>The face text is measured with for layout (advances scale with size).</summary>
    public FontFace LayoutFace => _largeFace;


    /// <summary>Asks fontconfig for a sans-serif TTF file; the program and its arguments are fixed.</summary>
    private static string? FindFont()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            psi.ArgumentList.Add("--format=%{file}");
            psi.ArgumentList.Add("sans-serif:style=Regular");
            using var p = Process.Start(psi);
            if (p == null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return file.Length > 0 && File.Exists(file) &&
                   (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        _smallFace.Dispose();
        _largeFace.Dispose();
        if (!_loaded) return;
        Raylib.UnloadFont(_small);
        Raylib.UnloadFont(_large);
    }
}
