/*
 * Opens FileStore on folders prepared by hand: saves that fail to load, leftover temporaries,
 * links, a FIFO, a read-only folder, an unusable lock file and a newer format. The tests then
 * check the values, the log and which files lie in the folder. Behind the load tests is one rule:
 * a file that cannot be used is renamed aside, never overwritten, and the backup is read in its
 * place. SaveFiles.CoinIn inspects saves through a copy in another folder, because the store under
 * test may still hold its own.
 */
using System.Text;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>Faults found by probing the store with damaged files and hostile surroundings.</summary>
public class StoreFaultTests
{
    /// <summary>
    /// The caller owns the folder and must dispose it. A deconstructed tuple cannot be declared
    /// with using, hence the extra "using var _d = dir" in the tests.
    /// </summary>
    private static (TempDir dir, byte[] backup) WithGoodBackup(int coin = 10)
    {
        var dir = new TempDir();
        var backup = SaveFiles.Good(coin);
        File.WriteAllBytes(dir.File(FileStore.BackupName), backup);
        return (dir, backup);
    }

    private static List<string> Capture(Action a)
    {
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        // The capture is ended even when the action throws, or later log lines on this thread
        // would land in this list.
        try { a(); }
        finally { Log.CaptureOnThisThread(null); }
        return lines;
    }

    /// <summary>
    /// Signed gives each file a matching checksum, so the fault shows only when the values are
    /// read. Single precision ends near 3.4e38, so 1e39 and -3.5e38 are out of range for a float,
    /// and 1e400 is so even for a double.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":5,\"coin\":7}", "{}")]                  // a duplicate key
    [InlineData("{\"coin\":5}", "{\"s\":1e39}")]                   // floats past single precision
    [InlineData("{\"coin\":5}", "{\"s\":-3.5e38}")]
    [InlineData("{\"coin\":5}", "{\"s\":1e400}")]
    public void AFileThatFailsWhileReadingIsSetAsideAndTheBackupUsed(string ints, string floats)
    {
        var (dir, _) = WithGoodBackup();
        using var _d = dir;
        File.WriteAllBytes(dir.File(FileStore.FileName), SaveFiles.Signed(ints, floats));
        using var store = FileStore.Open(dir.Path);
        Assert.Equal("restored from backup", store.OpenReport);
        // Neither 5 nor 7: nothing read from the bad file before it failed may remain.
        Assert.Equal(10, store.GetInt("coin"));
        Assert.Single(Directory.GetFiles(dir.Path, "progress.corrupt-*.json"));
    }

    [Fact]
    public void ADamagedBackupIsSetAsideAndNeverOverwritten()
    {
        using var dir = new TempDir();
        // Puts one more 0 in front of the checksum, which leaves valid JSON with a wrong sum. The
        // search text includes the space after the colon, so it relies on the file being written
        // indented.
        var damaged = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(SaveFiles.Good(900)).Replace("\"checksum\": \"", "\"checksum\": \"0"));
        File.WriteAllBytes(dir.File(FileStore.BackupName), damaged);
        File.WriteAllText(dir.File(FileStore.FileName), "{torn");
        using (var store = FileStore.Open(dir.Path))
        {
            Assert.Equal("reset", store.OpenReport);
            // One save would not do: the backup name is written only from the second on, when
            // there is an earlier save to keep. That is when a damaged backup left in place would
            // be lost.
            for (int i = 1; i <= 3; i++) { store.SetInt("coin", i); store.Flush(); }
        }
        Assert.True(SaveFiles.AnyFileHolds(dir.Path, damaged));
        Assert.Single(Directory.GetFiles(dir.Path, "progress.bak.corrupt-*.json"));
    }

    [Fact]
    public void ALeftoverEmptyBackupTemporaryIsNeverMovedOverAGoodBackup()
    {
        var (dir, backup) = WithGoodBackup(10);
        using var _d = dir;
        File.WriteAllText(dir.File(FileStore.FileName), "");
        File.WriteAllText(dir.File(FileStore.BackupName + ".tmp"), "");
        using (var store = FileStore.Open(dir.Path))
        {
            Assert.Equal(10, store.GetInt("coin"));
            // Nothing was set since the restore, yet after this flush the main file must hold the
            // restored 10.
            store.Flush();
        }
        Assert.False(File.Exists(dir.File(FileStore.BackupName + ".tmp")));
        // The empty main file was no good save, so it must not take the backup's place; the backup
        // stays the same to the byte.
        Assert.Equal(backup, File.ReadAllBytes(dir.File(FileStore.BackupName)));
        Assert.Equal(10, SaveFiles.CoinIn(dir.File(FileStore.FileName)));
    }

    [Theory]
    [InlineData(FileStore.FileName + ".tmp")]
    [InlineData(FileStore.BackupName + ".tmp")]
    public void TemporaryFilesAreNeverWrittenThroughALink(string name)
    {
        using var outside = new TempDir();
        using var dir = new TempDir();
        var victim = outside.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        using var store = FileStore.Open(dir.Path);
        store.SetInt("coin", 1); store.Flush();
        // Planted after the start's clean-up, as something running alongside could.
        File.CreateSymbolicLink(dir.File(name), victim);
        // A save after the first uses both temporary names, so either link is met here. The next
        // save shows that saving goes on afterwards, with the backup one step behind at 2.
        store.SetInt("coin", 2); store.Flush();
        store.SetInt("coin", 3); store.Flush();
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(3, SaveFiles.CoinIn(store.FilePath));
        Assert.Equal(2, SaveFiles.CoinIn(store.BackupPath));
    }

    [Fact]
    public void AFifoNamedLikeTheSaveIsSetAsideInsteadOfBlockingTheStart()
    {
        var (dir, _) = WithGoodBackup(10);
        using var _d = dir;
        // Opening a FIFO for reading waits until something opens it for writing, so a store that
        // tried would hang here instead of failing.
        SaveFiles.MakeFifo(dir.File(FileStore.FileName));
        using var store = FileStore.Open(dir.Path);
        Assert.Equal(10, store.GetInt("coin"));
        store.Flush();
        Assert.Equal(10, SaveFiles.CoinIn(store.FilePath));
    }

    [Fact]
    public void AReadOnlyFolderStartsWithSavingOffSaidOnceAndASecondCopyIsStillRefused()
    {
        using var dir = new TempDir();
        var good = SaveFiles.Good(40);
        File.WriteAllBytes(dir.File(FileStore.FileName), good);
        // The lock file has to exist beforehand, since this folder lets it be opened for reading
        // only and never created.
        File.WriteAllText(dir.File(FileStore.LockName), "");
        FileStore? store = null;
        var lines = Capture(() =>
        {
            store = FileStore.Open(dir.Path, SaveFiles.ReadOnlyFolder);
            store.SetInt("coin", 41); store.Flush();
            store.SetInt("coin", 42); store.Flush();
        });
        using (store)
        {
            Assert.True(store!.IsReadOnly);
            // With saving off, setters still work in memory for the rest of the run.
            Assert.Equal(42, store.GetInt("coin"));
            Assert.Single(lines, l => l.Contains("Saving is off") && l.Contains(dir.Path));
            Assert.DoesNotContain(lines, l => l.Contains("could not be saved"));
            Assert.Equal(good, File.ReadAllBytes(dir.File(FileStore.FileName)));
            // The first store is still open here. Its lock, though opened only for reading, must
            // keep a second copy out.
            Assert.Throws<StoreLockedException>(() => FileStore.Open(dir.Path, SaveFiles.ReadOnlyFolder));
        }
    }

    [Fact]
    public void AReadOnlyFolderShowsTheNoticeOnScreen()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(FileStore.LockName), "");
        using var store = FileStore.Open(dir.Path, SaveFiles.ReadOnlyFolder);
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var notice = GameObject.Find(SavingOffNotice.ObjectName);
        Assert.NotNull(notice);
        Assert.Contains("Saving is off", notice!.GetComponentInChildren<Text>()!.text);
        host.RunFor(5f);
        Assert.True(notice.activeSelf);
        // Twelve seconds have now passed in all, so the notice must go away between the fifth and
        // the twelfth.
        host.RunFor(7f);
        Assert.False(notice.activeSelf); // said once, then out of the way
    }

    [Fact]
    public void ALockFileThatIsAFolderIsAClearStartError()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File(FileStore.LockName));
        var e = Assert.Throws<StoreStartException>(() => FileStore.Open(dir.Path));
        Assert.Contains("is a folder", e.Message);
    }

    [Fact]
    public void ALockFileThatCannotBeOpenedInAWritableFolderIsAClearStartError()
    {
        using var dir = new TempDir();
        // Only OpenLock is replaced. CanWrite is not turned off as in SaveFiles.ReadOnlyFolder, so
        // the same exception stops the start instead of switching saving off.
        var access = new DataDirectoryLock.Access
        {
            OpenLock = (path, _) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        };
        var e = Assert.Throws<StoreStartException>(() => FileStore.Open(dir.Path, access));
        Assert.Contains("lock file", e.Message);
        Assert.Contains("permissions", e.Message);
    }

    [Fact]
    public void TheFolderIsSyncedAfterEverySave()
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        store.SetInt("coin", 1); store.Flush();
        store.SetInt("coin", 2); store.Flush();
        // One sync for each save and none for opening. A rename may not survive a power cut until
        // its folder is synced.
        Assert.Equal(2, store.DirectorySyncs);
    }

    [Fact]
    public void AFileFromANewerVersionIsKeptAsideUntouchedAndNamed()
    {
        var (dir, _) = WithGoodBackup(10);
        using var _d = dir;
        // The checksum is right and only the version is too high, so the file is refused for its
        // version and not as damaged.
        var future = SaveFiles.Signed("{\"coin\":777}", version: 2);
        File.WriteAllBytes(dir.File(FileStore.FileName), future);
        FileStore? store = null;
        var lines = Capture(() => store = FileStore.Open(dir.Path));
        using (store)
        {
            Assert.Equal(10, store!.GetInt("coin"));
            // The name carries "v2" rather than "corrupt", so a player can tell a sound save from
            // a broken one.
            var aside = Assert.Single(Directory.GetFiles(dir.Path, "progress.v2-*.json"));
            Assert.Equal(future, File.ReadAllBytes(aside));
            Assert.Contains(lines, l => l.Contains("newer version") && l.Contains("format version 2"));
        }
    }
}
