/*
 * Exercises the saved key-value store at two levels: through the static DeviceStore while a
 * HeadlessHost steps frames, and directly through FileStore.Open, the setters and Flush. The usual
 * path is to write into a temporary folder, dispose the store, open the folder again and read the
 * values back. OpenReport tells which way a start went: "new", "loaded", "restored from backup" or
 * "reset". A store must be closed before its folder is opened again, because an open one keeps a
 * second out.
 */
using System.Text.Json.Nodes;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Store;

public class FileStoreTests
{
    [Fact]
    public void AbsentKeysReadZeroAndEmpty()
    {
        // The host is not used by name, but the static DeviceStore needs a running one to supply
        // its store.
        using var host = new HeadlessHost();
        Assert.Equal(0, DeviceStore.GetInt("coin"));
        Assert.Equal(0f, DeviceStore.GetFloat("sensitivity"));
        Assert.Equal("", DeviceStore.GetString("playerName"));
    }

    [Fact]
    public void ValuesRoundTripThroughTheFileAndAreFlushedAtTheEndOfTheFrame()
    {
        using var dir = new TempDir();
        using (var host = new HeadlessHost(new HostOptions { DataDirectory = dir.Path }))
        {
            DeviceStore.SetInt("coin", 1500);
            DeviceStore.SetFloat("sensitivity", 0.35f);
            DeviceStore.SetString("playerName", "Zoë \"Ace\"");
            // Setters change memory only, so no file may exist before Step ends the frame and
            // flushes.
            Assert.False(File.Exists(dir.File(FileStore.FileName)));
            host.Step();
            Assert.True(File.Exists(dir.File(FileStore.FileName)));
            var json = JsonNode.Parse(File.ReadAllText(dir.File(FileStore.FileName)))!;
            Assert.Equal(1500, json["ints"]!["coin"]!.GetValue<int>());
            Assert.NotNull(json["checksum"]);
        }
        // The first host is disposed by now, so this one has to get the values from the file. The
        // name holds a non-ASCII letter and quotes to put the escaping to the test as well.
        using (var again = new HeadlessHost(new HostOptions { DataDirectory = dir.Path }))
        {
            Assert.Equal(1500, DeviceStore.GetInt("coin"));
            Assert.Equal(0.35f, DeviceStore.GetFloat("sensitivity"));
            Assert.Equal("Zoë \"Ace\"", DeviceStore.GetString("playerName"));
        }
    }

    /// <summary>
    /// An empty file, JSON cut off in the middle, text that is no JSON, and a well-formed save with
    /// a wrong checksum. In the last only the checksum gives the damage away, and its 999999 coins
    /// must not be taken over.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"ints\":{\"coin\":")]
    [InlineData("not json at all \0\0")]
    [InlineData("{\"version\":1,\"saveCount\":3,\"ints\":{\"coin\":999999},\"floats\":{},\"strings\":{},\"checksum\":\"00\"}")]
    public void ABadFileIsSetAsideAndTheBackupIsUsed(string garbage)
    {
        using var dir = new TempDir();
        using (var s = FileStore.Open(dir.Path))
        {
            s.SetInt("coin", 10); s.Flush();
            s.SetInt("coin", 20); s.Flush(); // backup now holds 10
        }
        File.WriteAllText(dir.File(FileStore.FileName), garbage);

        using var store = FileStore.Open(dir.Path);
        Assert.Equal("restored from backup", store.OpenReport);
        // The backup trails the main file by one save, so a restore gives 10 and the 20 of the
        // last save is lost.
        Assert.Equal(10, store.GetInt("coin"));
        Assert.Single(Directory.GetFiles(dir.Path, "progress.corrupt-*.json"));
        // Restoring reads the backup without using it up, so a good copy stays on disk before the
        // next save.
        Assert.True(File.Exists(dir.File(FileStore.BackupName)));
    }

    [Fact]
    public void WithNoGoodCopyTheGameStartsFreshWithoutCrashing()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File(FileStore.FileName), "{torn");
        File.WriteAllText(dir.File(FileStore.BackupName), "also torn");
        using var store = FileStore.Open(dir.Path);
        Assert.Equal("reset", store.OpenReport);
        Assert.Equal(0, store.GetInt("coin"));
        // The unreadable files are kept aside for inspection, where no save can overwrite them.
        Assert.Equal("{torn", File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "progress.corrupt-*.json"))));
        Assert.Equal("also torn", File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "progress.bak.corrupt-*.json"))));
        // The torn backup was moved rather than copied, which leaves its name free for a later
        // save.
        Assert.False(File.Exists(dir.File(FileStore.BackupName)));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataDirectoryIsRefused()
    {
        using var dir = new TempDir();
        using var first = FileStore.Open(dir.Path);
        var e = Assert.Throws<StoreLockedException>(() => FileStore.Open(dir.Path));
        Assert.Contains("already running", e.Message);
        // Closing frees the folder at once, without waiting for Dispose. Nothing was ever set, so
        // no save file exists and the next start reports "new".
        first.Close();
        using var afterwards = FileStore.Open(dir.Path);
        Assert.Equal("new", afterwards.OpenReport);
    }

    [Fact]
    public void SaveCounterRisesOnlyWhenSomethingChanged()
    {
        using var dir = new TempDir();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dir.Path });
        DeviceStore.SetInt("a", 1);
        host.Step();
        DeviceStore.SetInt("a", 1); // same value: nothing to write
        host.Step(5);
        var store = (FileStore)host.World.Store;
        // Six frames have passed, but only the first had a change to write, so the counter stands
        // at 1.
        Assert.Equal(1, store.SaveCount);
        DeviceStore.SetInt("a", 2);
        host.Step();
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void AFailedWriteIsReportedOnceAndKeepsTheLastGoodFile()
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        // This save, holding 5, is the good file that the failed writes below must leave alone.
        store.SetInt("coin", 5); store.Flush();
        // A folder where the temporary file must go makes every write fail, as a full disk would.
        Directory.CreateDirectory(dir.File(FileStore.FileName + ".tmp"));
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try
        {
            store.SetInt("coin", 6); store.Flush();
            store.SetInt("coin", 7); store.Flush();
        }
        finally { Log.CaptureOnThisThread(null); }
        // Two flushes failed, yet the log has one line: a lasting fault must not fill the log at
        // each save.
        Assert.Single(lines, l => l.Contains("could not be saved"));
        // Staying dirty after a failure lets a later flush try again; clearing the flag would drop
        // the 7 silently.
        Assert.True(store.IsDirty);
        Directory.Delete(dir.File(FileStore.FileName + ".tmp"));
        // The store still holds its own folder, so its file is copied to another and opened there.
        // No backup lies beside the copy, so the 5 must come from the main file itself.
        using var reread = new TempDir();
        File.Copy(dir.File(FileStore.FileName), reread.File(FileStore.FileName));
        using var copy = FileStore.Open(reread.Path);
        Assert.Equal(5, copy.GetInt("coin"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AFloatTheFileCannotHoldIsRefusedAndSavingGoesOn(float bad)
    {
        using var dir = new TempDir();
        using (var s = FileStore.Open(dir.Path))
        {
            s.SetFloat("sensitivity", 0.5f);
            // JSON has no number for NaN or the infinities. Refusing them in the setter keeps the
            // trouble away from Flush, where one bad value would stop all the others from being
            // saved.
            Assert.Throws<ArgumentOutOfRangeException>(() => s.SetFloat("sensitivity", bad));
            Assert.Equal(0.5f, s.GetFloat("sensitivity"));
            s.SetInt("coin", 20);
            s.Flush();
            // A clean store after Flush shows that the refused float did not hold up the save of
            // the coin.
            Assert.False(s.IsDirty);
        }
        using var again = FileStore.Open(dir.Path);
        Assert.Equal("loaded", again.OpenReport);
        Assert.Equal(20, again.GetInt("coin"));
        Assert.Equal(0.5f, again.GetFloat("sensitivity"));
    }

    [Theory]
    [InlineData("a\uD800b")]          // a lone surrogate, as a monkey's typing can leave
    [InlineData("\uDFFF")]
    [InlineData("\0\u0007\u001B")]
    [InlineData("😀 漢字 مرحبا")]
    [InlineData("\"quoted\" \\ back")]
    public void AnyTypedStringSavesAndLoadsBack(string typed)
    {
        using var dir = new TempDir();
        using (var s = FileStore.Open(dir.Path))
        {
            s.SetString("playerName", typed);
            s.SetInt(typed, 5); // as a key, too
            s.Flush();
            Assert.False(s.IsDirty);
        }
        using var again = FileStore.Open(dir.Path);
        Assert.Equal("loaded", again.OpenReport);
        // Looks for the value instead of the key, since a key with half a surrogate pair comes
        // back spelled differently. Single also fails if the key was stored twice.
        Assert.Equal(5, again.IntValues.Values.Single(v => v == 5));
    }

    [Fact]
    public void KeysThatDifferOnlyInHalfSurrogatesAreOneKeySoTheFileStaysReadable()
    {
        using var dir = new TempDir();
        using (var s = FileStore.Open(dir.Path))
        {
            // A player renamed from one broken name to another: the member keys would collide in the file.
            s.SetInt("0_a\uD800kills", 3);
            // Each half surrogate becomes U+FFFD, so this sets the same key as the line before and
            // 4 replaces 3. Kept as two keys, they would be written as duplicates, and a file with
            // duplicate keys is not accepted on loading.
            s.SetInt("0_a\uDFFFkills", 4);
            s.SetString("playerName", "a\uD800");
            // The replacement shows before any save, so memory and file agree on the text.
            Assert.Equal("a\uFFFD", s.GetString("playerName"));
            s.Flush();
        }
        using var again = FileStore.Open(dir.Path);
        Assert.Equal("loaded", again.OpenReport);
        Assert.Equal(4, again.GetInt("0_a\uFFFDkills"));
        // Lookups replace half surrogates too, so a caller still using the broken spelling finds
        // its value.
        Assert.Equal(4, again.GetInt("0_a\uD800kills"));
    }
}
