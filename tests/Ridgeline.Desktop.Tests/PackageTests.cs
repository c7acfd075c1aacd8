/*
 * Checks the command line, the icon writer, the font lookup and the display probe, using real
 * files in a temporary folder. xUnit builds a new instance for each case, so the constructor makes
 * the folder and Dispose removes it with whatever the case wrote. Command-line runs go through
 * DesktopApp.Run inside the test process and are judged by exit code, captured output and the
 * files left behind. Console.Out is shared by the whole process, and xUnit does not run tests of
 * one collection in parallel with each other.
 */
using System.Buffers.Binary;
using Ridgeline.Desktop.Rendering;

namespace Ridgeline.Desktop.Tests;

/// <summary>What a package relies on: the version it says, the icon files it carries, the font beside the program.</summary>
[Collection(DesktopProcess.Name)]
public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases and parallel runs apart, so the recursive delete in Dispose touches
    /// only this case's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ridgeline-pkg-" + Guid.NewGuid().ToString("N"));

    public PackageTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("0.1.0-dev+85bcc014dfafed459498dbd4ad365a928f077d73", "85bcc014dfaf")]
    [InlineData("1.2.0+85bcc014dfaf-dirty", "85bcc014dfaf-dirty")]
    [InlineData("1.2.0+", "unknown")]
    [InlineData("1.2.0", "unknown")]
    [InlineData(null, "unknown")]
    public void TheCommitIsReadFromWhatTheBuildStamped(string? stamped, string commit)
    {
        // The commit is what follows the plus, cut to 12 characters in the first row and with its
        // "-dirty" ending kept in the second. Null, no plus, or nothing after it gives "unknown".
        Assert.Equal(commit, BuildInfo.CommitOf(stamped));
    }

    [Fact]
    public void VersionPrintsTheVersionAndCommitAndStartsNothing()
    {
        var keep = Console.Out;
        var o = new StringWriter();
        Console.SetOut(o);
        int code;
        // The finally block puts the console back even if the run throws; otherwise later tests
        // would write into this StringWriter.
        try { code = DesktopApp.Run(["--version", "--data-dir", Path.Combine(_dir, "data")]); }
        finally { Console.SetOut(keep); }
        Assert.Equal(0, code);
        Assert.Equal($"Ridgeline Strike {Ridgeline.Engine.Application.version} (commit {BuildInfo.Commit})", o.ToString().Trim());
        // A development build says so.
        Assert.EndsWith("-dev", Ridgeline.Engine.Application.version);
        // The folder was named in the arguments, so its absence shows the run ended before making
        // any data folder.
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")));
    }

    [Fact]
    public void TheIconIsWrittenAsAPngAnIconDirectoryAndAnAppleIconFamily()
    {
        string png = Path.Combine(_dir, "i.png"), ico = Path.Combine(_dir, "i.ico"), icns = Path.Combine(_dir, "i.icns");
        Assert.Equal(0, DesktopApp.Run(["--write-icon", png]));
        Assert.Equal(0, DesktopApp.Run(["--write-icon", ico]));
        Assert.Equal(0, DesktopApp.Run(["--write-icon", icns]));

        Assert.Equal(256, PngSide(File.ReadAllBytes(png)));

        var i = File.ReadAllBytes(ico);
        // An ICO file is little-endian: a reserved 0, the type 1 for icons, then the image count
        // at byte 4.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(i), BinaryPrimitives.ReadUInt16LittleEndian(i.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(i.AsSpan(4));
        var sides = new List<int>();
        for (int e = 0; e < count; e++)
        {
            // Entries of 16 bytes follow the 6-byte header, so entry 2 starts at byte 38. Each
            // holds its image's size at 8 and file offset at 12. Its first byte is the width,
            // where 0 means 256 because a byte ends at 255.
            var entry = i.AsSpan(6 + 16 * e);
            int size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), at = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            int side = PngSide(i.AsSpan(at, size).ToArray());
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], side);
            sides.Add(side);
        }
        Assert.Equal([16, 32, 48, 256], sides);

        var f = File.ReadAllBytes(icns);
        Assert.Equal("icns"u8.ToArray(), f[..4]);
        // ICNS is big-endian, and the length at byte 4 counts the whole file, header included.
        Assert.Equal(f.Length, BinaryPrimitives.ReadInt32BigEndian(f.AsSpan(4)));
        var found = new List<(string, int)>();
        for (int at = 8; at < f.Length;)
        {
            // A block's length includes its own 8 bytes of type and length, so the PNG takes
            // length - 8 bytes and the next block starts at at + length.
            int length = BinaryPrimitives.ReadInt32BigEndian(f.AsSpan(at + 4));
            found.Add((System.Text.Encoding.ASCII.GetString(f, at, 4), PngSide(f.AsSpan(at + 8, length - 8).ToArray())));
            at += length;
        }
        Assert.Equal([("ic07", 128), ("ic08", 256), ("ic09", 512)], found);
    }

    [Fact]
    public void AnIconOfAnotherKindIsRefused()
    {
        Assert.Equal(2, DesktopApp.Run(["--write-icon", Path.Combine(_dir, "i.bmp")]));
        Assert.Empty(Directory.GetFiles(_dir));
    }

    /// <summary>The side of a square PNG, from its header.</summary>
    private static int PngSide(byte[] png)
    {
        // After the 8-byte signature come the IHDR chunk's length and type, 4 bytes each, which
        // puts the width at 16 and the height at 20.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        int w = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), h = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.Equal(w, h);
        return w;
    }

    [Theory]
    [InlineData("fonts")]
    [InlineData("../Resources/fonts")]
    public void TheFontAPackageCarriesIsFoundBesideTheProgram(string where)
    {
        string program = Path.Combine(_dir, "app", "MacOS");
        Assert.Null(FontSet.PackagedFont(program));
        // GetFullPath resolves the "..", so the second row expects app/Resources/fonts, a sibling
        // of the program's folder.
        var fonts = Path.GetFullPath(Path.Combine(program, where));
        Directory.CreateDirectory(fonts);
        // One byte will do: the lookup has to find the file, not read a font from it.
        File.WriteAllBytes(Path.Combine(fonts, FontSet.PackagedFontFile), [0]);
        Assert.Equal(Path.Combine(fonts, FontSet.PackagedFontFile), FontSet.PackagedFont(program));
    }

    [Theory]
    [InlineData(true, null, false, true)]     // Windows and macOS: their own window system, no DISPLAY
    [InlineData(false, null, true, false)]    // Linux without DISPLAY
    [InlineData(false, "", true, false)]
    [InlineData(false, ":0", false, false)]   // DISPLAY set, the X server refuses
    [InlineData(false, ":0", true, true)]
    public void ADisplayIsAskedForOnlyWhereTheWindowSystemIsX11(bool ownWindowSystem, string? display, bool x11Opens, bool expected)
    {
        // Records whether the X11 callback ran, since a false result alone cannot tell a refused
        // display from one that was not tried.
        bool tried = false;
        Assert.Equal(expected, DisplayProbe.CanOpen(ownWindowSystem, display, () => { tried = true; return x11Opens; }));
        Assert.Equal(!ownWindowSystem && !string.IsNullOrEmpty(display), tried);
    }
}
