using Ridgeline.Engine.Tests.Store;

namespace Ridgeline.Engine.Tests.App;

/// <summary>
/// The log file is the process's own: the tests that point it at a file of theirs live in this one class,
/// so they never run at the same time and close each other's file.
/// </summary>
public class LogFileTests
{
    private static void Quietly(Action a)
    {
        var keep = Log.ToConsole;
        Log.ToConsole = false;
        try { a(); }
        finally
        {
            Log.Close();
            Log.ToConsole = keep;
        }
    }

    [Fact]
    public void LogFileRollsOverAndKeepsThreeOldCopies()
    {
        using var dir = new TempDir();
        Quietly(() =>
        {
            Log.Configure(dir.Path, "roll.log");
            var line = new string('x', 10_000);
            for (int i = 0; i < 500; i++) Log.Info(line);
        });
        Assert.True(File.Exists(dir.File("roll.log")));
        Assert.True(File.Exists(dir.File("roll.log.3")));
        Assert.False(File.Exists(dir.File("roll.log.4")));
        Assert.True(new FileInfo(dir.File("roll.log.1")).Length > 1 << 20);
    }

    [Fact]
    public void ClosingTheLogOnAFullDiskNeverThrows()
    {
        if (!File.Exists("/dev/full")) return; // Linux only: the device that is always full
        Quietly(() =>
        {
            Log.UseFile(AppendOnlyFile.Over(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)), "/dev/full");
            Log.Info("a line the disk has no room for");
            Log.FileOnly("and another");
            Assert.Null(Log.FilePath); // given up after the first failed line: the console goes on alone
        });
    }

    [Fact]
    public void ADeviceIsNeverOpenedAsTheLog()
    {
        if (!File.Exists("/dev/full")) return;
        Quietly(() =>
        {
            Assert.ThrowsAny<IOException>(() => Log.Configure("/dev", "full"));
            Assert.Null(Log.FilePath);
        });
    }

    [Fact]
    public void LinesFromAnotherWriterBetweenOursAreNeverOverwritten()
    {
        using var dir = new TempDir();
        var path = dir.File("shared.log");
        Quietly(() =>
        {
            Log.Configure(dir.Path, "shared.log");
            Log.Info("first of ours");
            // A second copy of the game appends to the same file between two of our lines.
            File.AppendAllText(path, "a line of the other copy\n");
            Log.Info("second of ours");
        });
        // Other tests log at the same time; only these three lines are ours to judge.
        var lines = File.ReadAllLines(path).Where(l => l.Contains(" of ours") || l.Contains("other copy")).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("info first of ours", lines[0]);
        Assert.Equal("a line of the other copy", lines[1]);
        Assert.EndsWith("info second of ours", lines[2]);
    }

    public static TheoryData<string> NotAFile => new() { "link", "dangling-link", "fifo-with-reader", "fifo", "folder" };

    [Theory]
    [MemberData(nameof(NotAFile))]
    public void OnlyARegularFileIsEverOpenedAsTheLog(string kind)
    {
        if (!OperatingSystem.IsLinux()) return; // FIFOs and links as Linux makes them
        using var dir = new TempDir();
        using var outside = new TempDir();
        var path = dir.File("ridgeline.log");
        var target = outside.File("elsewhere.txt");
        FileStream? reader = null;
        switch (kind)
        {
            case "link": File.WriteAllText(target, "kept\n"); File.CreateSymbolicLink(path, target); break;
            case "dangling-link": File.CreateSymbolicLink(path, target); break;
            case "fifo-with-reader":
                SaveFiles.MakeFifo(path);
                reader = new FileStream(path, FileMode.Open, FileAccess.ReadWrite); // read-write never blocks on a FIFO
                break;
            case "fifo": SaveFiles.MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
        }
        using (reader)
        {
            Quietly(() =>
            {
                var e = Assert.ThrowsAny<IOException>(() => Log.Configure(dir.Path));
                Assert.Contains("ridgeline.log", e.Message);
                Log.Info("a line that must go nowhere but the console");
                Assert.Null(Log.FilePath);
            });
        }
        if (kind == "link") Assert.Equal("kept\n", File.ReadAllText(target));
        if (kind == "dangling-link") Assert.False(File.Exists(target));
    }

    [Fact]
    public void DebugLinesAreOffUnlessAsked()
    {
        using var dir = new TempDir();
        Quietly(() =>
        {
            Log.Configure(dir.Path, "debug.log");
            Log.Debug("hidden detail");
            Log.DebugEnabled = true;
            try { Log.Debug("asked-for detail"); }
            finally { Log.DebugEnabled = false; }
        });
        var text = File.ReadAllText(dir.File("debug.log"));
        Assert.DoesNotContain("hidden detail", text);
        Assert.Contains("debug asked-for detail", text);
    }

    [Fact]
    public void AWarningForTheFileAloneIsTaggedAsOne()
    {
        using var dir = new TempDir();
        Quietly(() =>
        {
            Log.Configure(dir.Path, "warn.log");
            Log.Record(LogLevel.Warning, "refused: a reason");
        });
        Assert.Contains(File.ReadAllLines(dir.File("warn.log")), l => l.EndsWith(" warn refused: a reason"));
    }
}
