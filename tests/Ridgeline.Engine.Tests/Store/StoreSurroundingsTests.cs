/*
 * Opens real stores in temporary directories and checks what FileStore does when the lock file,
 * the permissions, the size or the temporary file get in its way. A test usually prepares files on
 * disk, opens a store, then compares its report, its values in memory and the bytes on disk.
 * Because a store holds its directory's lock while open, a test that reopens one disposes the
 * first beforehand. Capture collects log lines, Unreadable denies one path, and the libc imports
 * copy and close a descriptor to mimic a forked child.
 */
using System.Runtime.InteropServices;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>
/// What lies around the save: a lock file that is a link, a save another user owns, a save too big to
/// read back, floats at the edge of single precision, result lines with saving off.
/// </summary>
public class StoreSurroundingsTests
{
    /// <summary>
    /// Returns a second descriptor for the same open file, or -1 on failure. Both share one open
    /// file description, just as a parent and its forked child do.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    /// <summary>The descriptor this process holds on <paramref name="path"/>, found among its open files.</summary>
    private static int DescriptorOf(string path)
    {
        // On Linux each entry here is a symbolic link named after a descriptor number and pointing
        // at the open file. Hence the link target is compared and the entry's file name is parsed
        // as the number.
        foreach (var entry in Directory.GetFiles("/proc/self/fd"))
        {
            string? target;
            try { target = new FileInfo(entry).LinkTarget; }
            catch (IOException) { continue; } // closed meanwhile by another test
            // The comparison is exact, so the path must be spelled the way the kernel reports it,
            // with links already resolved.
            if (target == path) return int.Parse(Path.GetFileName(entry));
        }
        throw new InvalidOperationException(path + " is not open");
    }

    [Fact]
    public void ALockSharedWithAForkedChildIsLetGoWhenTheStoreCloses()
    {
        // The descriptor lookup needs /proc, so on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var store = FileStore.Open(dir.Path);
        // What a child process forked at this moment holds until it starts its own program.
        int copy = dup(DescriptorOf(dir.File(FileStore.LockName)));
        // Checked before the try, so that the finally block never closes descriptor -1.
        Assert.True(copy >= 0);
        try
        {
            // A lock of the flock kind belongs to the open file description and survives while any
            // duplicate is open. Closing the store's own descriptor would not free it, so Dispose
            // has to let go of the lock explicitly for the next Open to succeed.
            store.Dispose();
            using var again = FileStore.Open(dir.Path);
            Assert.Equal("new", again.OpenReport);
        }
        finally { close(copy); }
    }

    /// <summary>
    /// Gathers what the action logs on the calling thread; lines logged by other threads are not
    /// redirected. The finally block ends the capture even when the action throws, so later tests
    /// do not write into this list. Since it resets to null, a nested call would also end the outer
    /// capture.
    /// </summary>
    private static List<string> Capture(Action a)
    {
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try { a(); }
        finally { Log.CaptureOnThisThread(null); }
        return lines;
    }

    /// <summary>
    /// Covers a link whose target is missing and one whose target exists. Following the first would
    /// create a file outside the data directory; following the second would lock or alter somebody
    /// else's.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALockFileThatIsALinkIsRefusedAndNothingOutsideIsMadeOrLocked(bool dangling)
    {
        using var outside = new TempDir();
        using var dir = new TempDir();
        var target = outside.File("elsewhere");
        if (!dangling) File.WriteAllText(target, "someone else's file");
        File.CreateSymbolicLink(dir.File(FileStore.LockName), target);
        var e = Assert.Throws<StoreStartException>(() => FileStore.Open(dir.Path));
        Assert.Contains(FileStore.LockName, e.Message);
        Assert.Contains("link", e.Message);
        // The target exists afterwards exactly when it existed before.
        Assert.Equal(!dangling, File.Exists(target));
        if (!dangling)
        {
            Assert.Equal("someone else's file", File.ReadAllText(target));
            using var other = new FileStream(target, FileMode.Open, FileAccess.ReadWrite, FileShare.None); // not left locked
        }
        // Counts the whole outside directory, so a file created beside the target under another
        // name would fail the test too.
        Assert.Equal(dangling ? 0 : 1, Directory.GetFileSystemEntries(outside.Path).Length);
    }

    /// <summary>
    /// Makes <paramref name="path"/> unreadable to the game: mode 000 for an ordinary user; as root, whom
    /// permissions do not stop, the open itself is made to fail as the system would.
    /// </summary>
    private static DataDirectoryLock.Access Unreadable(string path)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            return DataDirectoryLock.Access.Real;
        }
        // Only this exact path is refused and other reads go to the real file system, so the path
        // must be spelled as the store will pass it.
        return new DataDirectoryLock.Access
        {
            OpenRead = p => p == path
                ? throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.")
                : DataDirectoryLock.Access.Real.OpenRead(p),
        };
    }

    /// <summary>
    /// Leaves out the lock file, which opening a store may create, and sorts the names because
    /// directory enumeration promises no order.
    /// </summary>
    private static string[] Listing(string dir) =>
        Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Where(n => n != FileStore.LockName).Order().ToArray()!;

    /// <summary>
    /// An unreadable backup stops the start even though the main save is good. The coin counts
    /// differ, 30 in the main save and 20 in the backup, so the final check shows which of them was
    /// loaded.
    /// </summary>
    [Theory]
    [InlineData(FileStore.FileName)]
    [InlineData(FileStore.BackupName)]
    public void ASaveTheGameMayNotReadStopsTheStartAndNothingIsMoved(string name)
    {
        using var dir = new TempDir();
        var main = SaveFiles.Good(30);
        File.WriteAllBytes(dir.File(FileStore.FileName), main);
        File.WriteAllBytes(dir.File(FileStore.BackupName), SaveFiles.Good(20));
        var before = Listing(dir.Path);
        var access = Unreadable(dir.File(name));
        var e = Assert.Throws<StoreStartException>(() => FileStore.Open(dir.Path, access));
        Assert.Contains(dir.File(name), e.Message);
        Assert.Contains("permission", e.Message);
        Assert.Contains("--data-dir", e.Message); // says what to do
        Assert.Equal(before, Listing(dir.Path));
        Assert.Equal(main, File.ReadAllBytes(dir.File(FileStore.FileName)));

        // Gives the owner access again for the second Open. For root the denial came from the
        // substitute access object, which that call simply does not pass.
        File.SetUnixFileMode(dir.File(name), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using var store = FileStore.Open(dir.Path);
        Assert.Equal(("loaded", 30), (store.OpenReport, store.GetInt("coin")));
    }

    /// <summary>
    /// The value alone is as long as the limit, so the file around it must exceed it. The earlier
    /// small save with 5 coins has to stay intact on disk.
    /// </summary>
    [Fact]
    public void AStoreTooBigToReadBackIsNeverWritten()
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        store.SetInt("coin", 5);
        store.Flush();
        var lines = Capture(() =>
        {
            store.SetString("notes", new string('x', (int)FileStore.MaxFileBytes));
            store.Flush();
            // A second failing flush must not repeat the message, since exactly one matching line
            // is expected.
            store.Flush();
        });
        var said = Assert.Single(lines, l => l.Contains("could not be saved"));
        Assert.Contains("16 MB", said);
        // The refused change still counts as unsaved.
        Assert.True(store.IsDirty);
        Assert.True(new FileInfo(store.FilePath).Length < 1000);
        Assert.Equal(5, SaveFiles.CoinIn(store.FilePath));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    /// <summary>
    /// Takes both ends of the range, the smallest positive float and a value binary cannot hold
    /// exactly. Equality is checked without tolerance, so the text form must carry enough digits.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.1f)]
    public void EveryFiniteFloatSavesAndLoadsBack(float value)
    {
        using var dir = new TempDir();
        // The inner block disposes the writer first, which frees the lock and makes the second
        // store read its value from disk.
        using (var s = FileStore.Open(dir.Path))
        {
            s.SetFloat("f", value);
            s.Flush();
        }
        using var store = FileStore.Open(dir.Path);
        Assert.Equal("loaded", store.OpenReport);
        Assert.Equal(value, store.GetFloat("f"));
    }

    /// <summary>
    /// The file holds 40 coins and the store cannot write. The game sets 45, and the line must
    /// still be printed after a step, ending in saved=0.
    /// </summary>
    [Fact]
    public void WithSavingOffAResultLineSaysItIsOnNoDisk()
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File(FileStore.FileName), SaveFiles.Good(40));
        using var store = FileStore.Open(dir.Path, SaveFiles.ReadOnlyFolder);
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var output = new StringWriter();
        SavedLines.Of(host.World).Output = output;
        DeviceStore.SetInt("coin", 45);
        SavedLines.PrintWhenSaved("mission_result outcome=completed coin=45");
        host.Step();
        Assert.Equal("mission_result outcome=completed coin=45 saved=0" + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void TheSavedFigureIsWhatTheDiskHoldsAfterAFailedSave()
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        store.SetInt("coin", 1500);
        store.Flush();
        // A directory occupying the temporary file's name cannot be opened for writing as a file.
        Directory.CreateDirectory(dir.File(FileStore.FileName + ".tmp")); // every save fails from here on
        Capture(() =>
        {
            store.SetInt("coin", 1750);
            store.Flush();
        });
        // GetInt answers from memory, SavedInt from what last reached the disk, and a key that was
        // never saved gives 0.
        Assert.Equal(1750, store.GetInt("coin"));
        Assert.Equal(1500, store.SavedInt("coin"));
        Assert.Equal(0, store.SavedInt("never"));
    }

    [Fact]
    public void AfterARestoreFromTheBackupTheSavedFigureIsTheBackupsUntilASaveLands()
    {
        using var dir = new TempDir();
        using (var first = FileStore.Open(dir.Path))
        {
            first.SetInt("coin", 1500); first.Flush();
            first.SetInt("coin", 1750); first.Flush(); // the backup holds 1500
        }
        // JSON cut off in the middle, so the main file cannot be parsed and Open turns to the
        // backup.
        File.WriteAllText(dir.File(FileStore.FileName), "{\"version\":1,\"ints\":{\"coin\":");
        FileStore? opened = null;
        Capture(() => opened = FileStore.Open(dir.Path));
        using var store = opened!;
        Assert.Equal("restored from backup", store.OpenReport);
        Directory.CreateDirectory(dir.File(FileStore.FileName + ".tmp")); // the write-back fails
        Capture(() => store.Flush());
        // The restored data is still waiting to be written back to the main file.
        Assert.True(store.IsDirty);
        Assert.Equal(1500, store.SavedInt("coin"));
        // With the obstacle gone the next flush lands, and the saved figure moves from 1500 to
        // 1800.
        Directory.Delete(dir.File(FileStore.FileName + ".tmp"));
        store.SetInt("coin", 1800);
        store.Flush();
        Assert.Equal(1800, store.SavedInt("coin"));
    }

    [Fact]
    public void TheSavedFigureIsReadFromAFileAnEditorGaveAByteOrderMark()
    {
        using var dir = new TempDir();
        using (var first = FileStore.Open(dir.Path)) { first.SetInt("coin", 1500); first.Flush(); }
        var saved = File.ReadAllBytes(dir.File(FileStore.FileName));
        // Puts the UTF-8 byte order mark in front of the unchanged save. Both Open and the later
        // SavedInt must get past these three bytes.
        File.WriteAllBytes(dir.File(FileStore.FileName), [0xEF, 0xBB, 0xBF, .. saved]);
        using var store = FileStore.Open(dir.Path);
        Assert.Equal("loaded", store.OpenReport);
        Directory.CreateDirectory(dir.File(FileStore.FileName + ".tmp")); // every save fails from here on
        Capture(() =>
        {
            store.SetInt("coin", 1750);
            store.Flush();
        });
        Assert.Equal(1500, store.SavedInt("coin"));
    }
}
