/*
 * Checks documents stored as a JSON body wrapped with a version and a checksum, on disk by
 * DiskKeptFile and in memory by MemoryKeptFile, with KeptFile.For choosing between them by the
 * world's store. Read answers with a state instead of throwing, so the tests change the file
 * behind the object's back and read again through the same object. Sharing an xUnit collection
 * with the save cost tests keeps the two classes from running at the same time, as both count
 * allocated bytes.
 */
using System.Text;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>A document kept beside the progress file: written whole or not at all, and read back only when it checks.</summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class KeptFileTests
{
    /// <summary>
    /// Has a two-byte letter, so byte and character counts differ, and the "Zo" that the flip case
    /// below looks for.
    /// </summary>
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("""{"serial":3,"name":"Zoë","list":[1,2,3]}""");

    [Fact]
    public void AWrittenDocumentReadsBackByteForByteAndLeavesNoTemporaryFile()
    {
        using var dir = new TempDir();
        var file = new DiskKeptFile(dir.Path, "mission.json", 1);
        file.Write(Body);
        file.Write(Body); // a second write replaces the first
        var read = file.Read();
        Assert.Equal(KeptFileState.Good, read.State);
        Assert.Equal(Body, read.Body);
        // The full listing shows that two writes leave neither a temporary file nor an older copy
        // behind.
        Assert.Equal(["mission.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// "cut" and "flip" harm a good file and ignore the text; "text" replaces the whole file. The
    /// JSON cases lack the checksum, carry a wrong one, have a member too many, lack the version,
    /// or are an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("cut", "")]
    [InlineData("flip", "")]
    [InlineData("text", "not json at all")]
    [InlineData("text", "")]
    [InlineData("text", """{"version":1,"body":{"a":1}}""")]
    [InlineData("text", """{"version":1,"checksum":"00","body":{"a":1}}""")]
    [InlineData("text", """{"version":1,"checksum":"00","body":{"a":1},"extra":2}""")]
    [InlineData("text", """{"checksum":"00","body":{"a":1}}""")]
    [InlineData("text", """[1,2,3]""")]
    public void ADamagedDocumentIsDamagedNeverGood(string damage, string text)
    {
        using var dir = new TempDir();
        var file = new DiskKeptFile(dir.Path, "mission.json", 1);
        file.Write(Body);
        var path = Path.Combine(dir.Path, "mission.json");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut": File.WriteAllBytes(path, bytes[..(bytes.Length - 7)]); break;
            case "flip":
                // The character index serves as a byte index only because the text before "Zo" is
                // ASCII; the ë comes after it. The result, "Xoë", is still valid JSON, so only the
                // checksum can catch it.
                int at = Encoding.UTF8.GetString(bytes).IndexOf("Zo", StringComparison.Ordinal);
                bytes[at] = (byte)'X';
                File.WriteAllBytes(path, bytes);
                break;
            default: File.WriteAllText(path, text); break;
        }
        var read = file.Read();
        Assert.Equal(KeptFileState.Damaged, read.State);
        Assert.Null(read.Body);
        Assert.NotEqual("", read.Problem);
    }

    [Fact]
    public void ADocumentOfAnotherVersionSaysWhichItIs()
    {
        using var dir = new TempDir();
        new DiskKeptFile(dir.Path, "mission.json", 2).Write(Body);
        // The file is sound but was written as version 2 and is read as version 1. A state of its
        // own, with the number found, lets a caller tell this from damage.
        var read = new DiskKeptFile(dir.Path, "mission.json", 1).Read();
        Assert.Equal(KeptFileState.OtherVersion, read.State);
        Assert.Equal(2, read.Version);
    }

    [Fact]
    public void AFolderOrAPipeUnderTheNameIsDamageAndAMissingFileIsMissing()
    {
        using var dir = new TempDir();
        var file = new DiskKeptFile(dir.Path, "mission.json", 1);
        Assert.Equal(KeptFileState.Missing, file.Read().State);
        Directory.CreateDirectory(dir.File("mission.json"));
        Assert.Equal(KeptFileState.Damaged, file.Read().State);
        Directory.Delete(dir.File("mission.json"));
        // Creating symbolic links on Windows can need special rights, so the rest runs on other
        // systems only.
        if (OperatingSystem.IsWindows()) return;
        // The link points at nothing. Following it would give Missing, but the name is taken, so
        // the answer must be Damaged.
        File.CreateSymbolicLink(dir.File("mission.json"), dir.File("elsewhere.json"));
        Assert.Equal(KeptFileState.Damaged, file.Read().State);
    }

    [Fact]
    public void AWriteReplacesALinkUnderTheNameAndNeverWritesThroughIt()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDir();
        File.WriteAllText(dir.File("target.txt"), "keep me");
        File.CreateSymbolicLink(dir.File("mission.json"), dir.File("target.txt"));
        var file = new DiskKeptFile(dir.Path, "mission.json", 1);
        file.Write(Body);
        Assert.Equal("keep me", File.ReadAllText(dir.File("target.txt")));
        // The link itself gave way to a plain file. Opening the name for writing would have
        // followed the link and overwritten target.txt.
        Assert.Null(new FileInfo(dir.File("mission.json")).LinkTarget);
        Assert.Equal(Body, file.Read().Body);
    }

    [Fact]
    public void SettingAsideKeepsTheFileUnderANewNameAndDeletingRemovesIt()
    {
        using var dir = new TempDir();
        var file = new DiskKeptFile(dir.Path, "mission.json", 1);
        file.Write(Body);
        string? kept = file.SetAside("corrupt");
        Assert.NotNull(kept);
        Assert.StartsWith("mission.corrupt-", kept);
        Assert.Equal(KeptFileState.Missing, file.Read().State);
        // Unwrapping the bytes under the new name shows that the document was moved whole, wrapper
        // included.
        Assert.Equal(Body, KeptFile.Unwrap(File.ReadAllBytes(dir.File(kept!)), 1).Body);
        file.Write(Body);
        file.Delete();
        Assert.Equal(KeptFileState.Missing, file.Read().State);
        file.Delete(); // nothing there: nothing happens
        // Delete removes only the document under its own name; the copy set aside earlier stays.
        Assert.Equal([kept], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void InAReadOnlyFolderNothingIsWrittenOrRemoved()
    {
        using var dir = new TempDir();
        new DiskKeptFile(dir.Path, "mission.json", 1).Write(Body);
        // A second object on the same file, since the first had to be writable to put the body
        // there.
        var file = new DiskKeptFile(dir.Path, "mission.json", 1, readOnly: true);
        Assert.False(file.CanWrite);
        // On a read-only file Write and Delete do nothing and do not throw, so callers need no
        // check first. SetAside returns null because there is no new name to report.
        file.Write(Encoding.UTF8.GetBytes("""{"other":1}"""));
        file.Delete();
        Assert.Null(file.SetAside("corrupt"));
        Assert.Equal(Body, file.Read().Body);
    }

    [Fact]
    public void AMemoryFileReadsWhatWasWrittenAndSetsAsideToo()
    {
        var file = new MemoryKeptFile("mission.json", 1);
        Assert.Equal(KeptFileState.Missing, file.Read().State);
        file.Write(Body);
        Assert.Equal(Body, file.Read().Body);
        var bytes = file.Bytes!;
        bytes[^3] ^= 1;
        // Assigning the array back makes the damage count whether Bytes hands out a copy or its
        // own array.
        file.Bytes = bytes;
        Assert.Equal(KeptFileState.Damaged, file.Read().State);
        Assert.Equal("mission.corrupt-1.json", file.SetAside("corrupt"));
        Assert.False(file.Exists);
    }

    [Fact]
    public void AWriteOnceWarmAllocatesNothing()
    {
        var file = new MemoryKeptFile("mission.json", 1);
        // The first writes may allocate while buffers grow to size. The measured ones repeat the
        // same body, so nothing has to grow again, and a single allocation in the twenty fails the
        // test.
        for (int i = 0; i < 3; i++) file.Write(Body);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) file.Write(Body);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AWorldWithAFileStoreKeepsItsFilesInItsFolderAndOneWithoutInMemory()
    {
        using var dir = new TempDir();
        using var disk = new HeadlessHost(new HostOptions { DataDirectory = dir.Path });
        using var memory = new HeadlessHost(new HostOptions());
        var onDisk = KeptFile.For(disk.World, "mission.json", 1);
        Assert.IsType<DiskKeptFile>(onDisk);
        // Asking again for the same world and name gives the same object, so callers share one
        // file and its buffers.
        Assert.Same(onDisk, KeptFile.For(disk.World, "mission.json", 1));
        Assert.IsType<MemoryKeptFile>(KeptFile.For(memory.World, "mission.json", 1));
        onDisk.Write(Body);
        Assert.True(File.Exists(dir.File("mission.json")));
    }
}
