/*
 * Checks that a line given to SavedLines.PrintWhenSaved comes out only once the store's data has
 * reached the disk. Payer queues a line from its Update when a test sets its coin, and
 * DiskWitness, installed as the Output, reads the save file at the moment of each print. The cases
 * cover a save that works, one that fails, and a host without a data directory.
 */
namespace Ridgeline.Engine.Tests.Store;

public class SavedLinesTests
{
    /// <summary>Notes, for every line printed, the coin the save file on disk held at that moment.</summary>
    private sealed class DiskWitness(string file) : StringWriter
    {
        public readonly List<(string line, int? coinOnDisk)> Seen = new();
        /// <summary>
        /// Null stands for a save file that did not exist yet, so a line printed too early shows up
        /// in the pair.
        /// </summary>
        public override void WriteLine(string? value) => Seen.Add((value!, File.Exists(file) ? SaveFiles.CoinIn(file) : null));
    }

    private sealed class Payer : Component
    {
        public int coin;
        protected override void Update()
        {
            // Zero means nothing is due. The reset below makes one payment give one line, however
            // many frames follow.
            if (coin == 0) return;
            DeviceStore.SetInt("coin", coin);
            SavedLines.PrintWhenSaved($"result coin={coin}");
            coin = 0;
        }
    }

    [Fact]
    public void ALineIsPrintedOnlyOnceTheStoreHasWhatItReportsOnDisk()
    {
        using var dir = new TempDir();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dir.Path });
        var witness = new DiskWitness(Path.Combine(dir.Path, FileStore.FileName));
        SavedLines.Of(host.World).Output = witness;
        var payer = new GameObject("Payer").AddComponent<Payer>();
        host.Step();
        payer.coin = 1750;
        host.Step();
        payer.coin = 1900;
        host.Step();
        // A second line printed before its save would be paired with 1750, the coin from the save
        // before it.
        Assert.Equal(new[] { ("result coin=1750", (int?)1750), ("result coin=1900", (int?)1900) }, witness.Seen);
    }

    [Fact]
    public void ALineWhoseSaveFailsIsNotPrintedButReported()
    {
        using var dir = new TempDir();
        var host = new HeadlessHost(new HostOptions { DataDirectory = dir.Path });
        var witness = new DiskWitness(Path.Combine(dir.Path, FileStore.FileName));
        SavedLines.Of(host.World).Output = witness;
        var payer = new GameObject("Payer").AddComponent<Payer>();
        // A folder at the temporary file's path keeps a file from being created there.
        Directory.CreateDirectory(Path.Combine(dir.Path, FileStore.FileName + ".tmp")); // every save fails
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try
        {
            payer.coin = 5;
            host.Step(3);
            Assert.Empty(witness.Seen);
            // Disposed by hand inside the capture, so that what is logged on closing lands in the
            // list.
            host.Dispose();
        }
        finally { Log.CaptureOnThisThread(null); }
        Assert.Empty(witness.Seen);
        Assert.Contains(lines, l => l.Contains("Not reported") && l.Contains("result coin=5"));
    }

    [Fact]
    public void WithoutADataDirectoryALineIsPrintedAtTheEndOfItsFrame()
    {
        using var host = new HeadlessHost();
        var output = new StringWriter();
        SavedLines.Of(host.World).Output = output;
        var payer = new GameObject("Payer").AddComponent<Payer>();
        payer.coin = 3;
        host.Step();
        Assert.Equal("result coin=3" + Environment.NewLine, output.ToString());
    }
}
