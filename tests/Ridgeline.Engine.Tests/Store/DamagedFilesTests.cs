/*
 * Pairs the kinds of main file with the states of the backup and opens a FileStore on each
 * resulting folder. MakeMain writes the main file, and the test adds the backup, predicts which of
 * the two supplies the coin and compares. It then saves twice, opens the folder again and checks
 * that the saves arrived. Copies of the damaged bytes and of a second, outside folder are taken
 * before the store opens, so that they can be compared at the end.
 */
using System.Text;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>
/// Every kind of damaged main file against a good backup, a damaged one, none, and a FIFO or a folder in
/// the backup's place: the start never throws, takes the right source, touches nothing outside the data
/// folder and loses no backup.
/// </summary>
public class DamagedFilesTests
{
    /// <summary>
    /// The three values differ from each other and from 0, so the coin read after opening tells
    /// which source was used.
    /// </summary>
    private const int MainCoin = 20, BackupCoin = 10, Saved = 77;

    public enum Backup { Good, Damaged, None, Fifo, Directory }

    // Main files the store must take as they are.
    private static readonly HashSet<string> Readable = ["good", "bom"];

    /// <summary>
    /// A name listed here needs a case in MakeMain, which throws for an unknown one. If the store
    /// is to accept the file, the name also belongs in Readable.
    /// </summary>
    public static readonly string[] Mains =
    [
        "good", "bom", "empty", "truncated-half", "truncated-last-byte", "nuls", "nul-padded", "invalid-utf8",
        "array-root", "number-root", "ints-array", "int-as-string", "int-null", "no-checksum", "no-version",
        "duplicate-key", "duplicate-section", "no-floats", "int-too-big", "int-fraction", "float-too-big", "float-nan", "float-infinity",
        "wrong-checksum", "future-version", "old-version", "huge", "directory", "fifo", "symlink", "dangling-symlink",
    ];

    /// <summary>
    /// The cross product: 31 main files times 5 backup states gives 155 cases.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from m in Mains from b in Enum.GetValues<Backup>() select new object[] { m, b };

    private static byte[] Good(int coin) => SaveFiles.Good(coin);

    private static string GoodText(int coin) => Encoding.UTF8.GetString(Good(coin));

    /// <summary>Puts the main file of case <paramref name="kind"/> in place; the outside file is what a link points at.</summary>
    private static void MakeMain(string kind, string path, string outsideFile)
    {
        byte[] good = Good(MainCoin);
        switch (kind)
        {
            case "good": File.WriteAllBytes(path, good); break;
            // These three bytes are the UTF-8 byte order mark, which the store has to skip.
            case "bom": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. good]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "truncated-half": File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            case "truncated-last-byte": File.WriteAllBytes(path, good[..^1]); break;
            case "nuls": File.WriteAllBytes(path, new byte[good.Length]); break;
            case "nul-padded": File.WriteAllBytes(path, [.. good, 0, 0, 0, 0]); break;
            // 0xC3 announces a second byte that 0x28 cannot be, and 0xFF never occurs in UTF-8.
            case "invalid-utf8": File.WriteAllBytes(path, [.. good[..20], 0xC3, 0x28, 0xFF, .. good[20..]]); break;
            case "array-root": File.WriteAllText(path, "[1,2,3]"); break;
            case "number-root": File.WriteAllText(path, "1500"); break;
            case "ints-array": File.WriteAllText(path, "{\"version\":1,\"saveCount\":1,\"ints\":[1],\"floats\":{},\"strings\":{},\"checksum\":\"00\"}"); break;
            case "int-as-string": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":\"20\"}")); break;
            case "int-null": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":null}")); break;
            case "no-checksum": File.WriteAllText(path, "{\"version\":1,\"saveCount\":1,\"ints\":{\"coin\":20},\"floats\":{},\"strings\":{}}"); break;
            // Replace changes nothing if the text is not found. A new layout in SaveFiles.Good,
            // even in its spacing, would leave a good file here, and the test would then read the
            // main coin where it expects another source. The other Replace cases depend on the
            // layout in the same way.
            case "no-version": File.WriteAllText(path, GoodText(MainCoin).Replace("\"version\"", "\"versio\"")); break;
            case "duplicate-key": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20,\"coin\":20}")); break;
            case "no-floats": File.WriteAllBytes(path, SaveFiles.SignedBody("{\"version\":1,\"saveCount\":1,\"ints\":{\"coin\":20},\"strings\":{}}")); break;
            case "duplicate-section": File.WriteAllText(path, GoodText(MainCoin).Replace("\"floats\": {}", "\"floats\": {}, \"ints\": {}")); break;
            // Beyond the int maximum of 2,147,483,647.
            case "int-too-big": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":99999999999}")); break;
            case "int-fraction": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20.5}")); break;
            // Above the float maximum of about 3.4e38, though it would still fit a double; the
            // 1e400 below exceeds both.
            case "float-too-big": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20}", "{\"s\":1e39}")); break;
            // JSON has no NaN literal, so this is a syntax error and not a number out of range.
            case "float-nan": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20}", "{\"s\":NaN}")); break;
            case "float-infinity": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20}", "{\"s\":1e400}")); break;
            // The added character makes the stored checksum one longer than the right one, so the
            // two cannot match.
            case "wrong-checksum": File.WriteAllText(path, GoodText(MainCoin).Replace("\"checksum\": \"", "\"checksum\": \"f")); break;
            case "future-version": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20}", version: 2)); break;
            case "old-version": File.WriteAllBytes(path, SaveFiles.Signed("{\"coin\":20}", version: 0)); break;
            case "huge":
                using (var fs = File.Create(path))
                {
                    // Leaves out the last byte and then adds MaxFileBytes zeros, which takes the
                    // file over the limit.
                    fs.Write(good.AsSpan(0, good.Length - 1));
                    fs.Write(new byte[FileStore.MaxFileBytes]); // a valid start, then far too much
                }
                break;
            // The file inside keeps the folder from being empty, so a plain, non-recursive delete
            // would fail on it.
            case "directory": Directory.CreateDirectory(path); File.WriteAllText(Path.Combine(path, "inside"), "x"); break;
            case "fifo": SaveFiles.MakeFifo(path); break;
            case "symlink": File.WriteAllBytes(outsideFile, good); File.CreateSymbolicLink(path, outsideFile); break;
            // The target is never created, so a store that wrote through the link would leave a
            // new file in the outside folder.
            case "dangling-symlink": File.CreateSymbolicLink(path, outsideFile + ".missing"); break;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartNeverFailsAndTakesTheRightSource(string main, Backup backup)
    {
        using var outside = new TempDir();
        using var dir = new TempDir();
        var outsideFile = outside.File("elsewhere.json");
        File.WriteAllText(outside.File("sentinel"), "untouched");
        MakeMain(main, dir.File(FileStore.FileName), outsideFile);
        // Null means that no copy of the main file is looked for at the end. Reading a FIFO would
        // wait for a writer, a folder or dangling link cannot be read as a file, and the readable
        // ones are loaded normally.
        byte[]? mainBefore = main is "fifo" or "directory" or "symlink" or "dangling-symlink" or "huge" or "empty" || Readable.Contains(main)
            ? null : File.ReadAllBytes(dir.File(FileStore.FileName));
        // Only the symlink case creates this file, so for the others the value is null and the
        // file must still be absent at the end.
        byte[]? outsideBefore = File.Exists(outsideFile) ? File.ReadAllBytes(outsideFile) : null;
        byte[]? backupBytes = backup switch
        {
            Backup.Good => Good(BackupCoin),
            Backup.Damaged => Encoding.UTF8.GetBytes(GoodText(BackupCoin).Replace("\"checksum\": \"", "\"checksum\": \"0")),
            _ => null,
        };
        if (backupBytes != null) File.WriteAllBytes(dir.File(FileStore.BackupName), backupBytes);
        if (backup == Backup.Fifo) SaveFiles.MakeFifo(dir.File(FileStore.BackupName));
        if (backup == Backup.Directory) Directory.CreateDirectory(dir.File(FileStore.BackupName));

        // A readable main file wins whatever the backup is. Otherwise a good backup gives 10, and
        // with no usable source the store starts empty and GetInt returns 0.
        int expected = Readable.Contains(main) ? MainCoin : backup == Backup.Good ? BackupCoin : 0;
        using (var store = FileStore.Open(dir.Path))
        {
            Assert.Equal(expected, store.GetInt("coin"));
            // Two saves are needed to see the rotation: the second turns the first into the
            // backup, so the main file ends with 77 and the backup with 76. This must also work
            // where a FIFO or a folder held the backup's name.
            store.SetInt("coin", Saved - 1); store.Flush();
            store.SetInt("coin", Saved); store.Flush();
        }

        // The store works afterwards: the last save is what a new start reads.
        using (var again = FileStore.Open(dir.Path))
        {
            // The first start may have had to recover, but this one must find an ordinary,
            // readable main file.
            Assert.Equal("loaded", again.OpenReport);
            Assert.Equal(Saved, again.GetInt("coin"));
        }
        Assert.Equal(Saved - 1, SaveFiles.CoinIn(dir.File(FileStore.BackupName)));
        // Nothing outside the data folder changed.
        Assert.Equal("untouched", File.ReadAllText(outside.File("sentinel")));
        Assert.Equal(outsideBefore, File.Exists(outsideFile) ? File.ReadAllBytes(outsideFile) : null);
        // The sentinel alone makes one entry, and the link's target a second. Any further entry
        // would mean that the store had written outside its folder.
        Assert.Equal(outsideBefore == null ? 1 : 2, Directory.GetFileSystemEntries(outside.Path).Length);
        // A backup nobody could load is kept, never overwritten; a good one was used or rotated by newer saves.
        if (backup == Backup.Damaged) Assert.True(SaveFiles.AnyFileHolds(dir.Path, backupBytes!));
        // So is the damaged main file, for inspection.
        if (mainBefore != null) Assert.True(SaveFiles.AnyFileHolds(dir.Path, mainBefore));
    }
}
