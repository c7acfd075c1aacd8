using System.Diagnostics;
using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The TTF font shipped beside the program or found through fontconfig, loaded at a small and a large size so text of any size is
/// drawn from a near-sized atlas; without one, raylib's built-in font (said once in the log).
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int SmallSize = 24, LargeSize = 64;
    private Font _small, _large;
    private FontFace _smallFace = null!, _largeFace = null!;
    private readonly bool _loaded;

    private static Task<Rasterised?>? _early;

    private sealed record Rasterised(string Path, FontAtlas Small, FontAtlas Large);

    /// <summary>Finds the font and rasterises it on a worker, so it is ready when the window has opened.</summary>
    public static void Prepare() => Interlocked.CompareExchange(ref _early, Task.Run(Rasterise), null);

    private static Rasterised? Rasterise()
    {
        var path = FindFont();
        if (path == null) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = Codepoints();
        var small = FontAtlas.Rasterise(file, SmallSize, codepoints);
        var large = FontAtlas.Rasterise(file, LargeSize, codepoints);
        return small != null && large != null ? new Rasterised(path, small, large) : null;
    }

    public FontSet()
    {
        var ready = Interlocked.Exchange(ref _early, null)?.Result ?? Rasterise();
        if (ready != null)
        {
            var path = ready.Path;
            _small = ready.Small.Upload();
            _large = ready.Large.Upload();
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


    /// <summary>The font a package carries beside the program (a macOS bundle keeps it in its resources), else fontconfig's.</summary>
    private static string? FindFont() => PackagedFont(AppContext.BaseDirectory) ?? AskFontconfig();

    internal static string? PackagedFont(string programDir)
    {
        foreach (var dir in new[] { Path.Combine(programDir, "fonts"), Path.Combine(programDir, "..", "Resources", "fonts") })
        {
            var file = Path.Combine(dir, PackagedFontFile);
            if (File.Exists(file)) return Path.GetFullPath(file);
        }
        return null;
    }

    /// <summary>The file name dist/package.sh gives the font it ships.</summary>
    internal const string PackagedFontFile = "DejaVuSans.ttf";

    /// <summary>Asks fontconfig for a sans-serif TTF file; the program and its arguments are fixed.</summary>
    private static string? AskFontconfig()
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
