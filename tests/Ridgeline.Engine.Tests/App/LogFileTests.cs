namespace Ridgeline.Engine.Tests.App;

/// <summary>
/// The log file is the process's own: the tests that point it at a file of theirs live in this one class,
/// so they never run at the same time and close each other's file.
/// </summary>
public class LogFileTests
{
    [Fact]
    public void LogFileRollsOverAndKeepsThreeOldCopies()
    {
        using var dir = new TempDir();
        var keep = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Log.Configure(dir.Path, "roll.log");
            var line = new string('x', 10_000);
            for (int i = 0; i < 500; i++) Log.Info(line);
            Log.Close();
            Assert.True(File.Exists(dir.File("roll.log")));
            Assert.True(File.Exists(dir.File("roll.log.3")));
            Assert.False(File.Exists(dir.File("roll.log.4")));
            Assert.True(new FileInfo(dir.File("roll.log.1")).Length > 1 << 20);
        }
        finally { Log.ToConsole = keep; }
    }

    [Fact]
    public void ClosingTheLogOnAFullDiskNeverThrows()
    {
        if (!File.Exists("/dev/full")) return; // Linux only: the device that is always full
        using var dir = new TempDir();
        File.CreateSymbolicLink(dir.File("full.log"), "/dev/full");
        var keep = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Log.Configure(dir.Path, "full.log");
            Log.Info("a line the disk has no room for");
            Log.FileOnly("and another");
            Log.Close();
        }
        finally { Log.ToConsole = keep; }
    }
}
