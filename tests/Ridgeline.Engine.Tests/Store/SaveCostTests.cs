using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>Saves run after every kill: they must cost no memory and write the very file they always wrote.</summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class SaveCostTests
{
    [Fact]
    public void ASaveOfTheSameKeysAllocatesNothingOnceWarm()
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        // Both strings exist before the measuring starts, so switching between them adds no
        // allocation of the test's own.
        var names = new[] { "Ace", "Zoë \"Ace\"" };
        for (int i = 0; i < 40; i++) store.SetInt($"kills{i}", i);
        store.SetFloat("sensitivity", 0.35f);
        store.SetString("playerName", names[0]);
        // Three saves with all keys present let the store reach its steady state before anything
        // is counted.
        for (int i = 0; i < 3; i++) { store.SetInt("coin", i); store.Flush(); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            store.SetInt("coin", 100 + i);
            store.SetFloat("sensitivity", i * 0.01f);
            store.SetString("playerName", names[i % 2]);
            store.Flush();
        }
        // Read before the asserts, since those allocate too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 3 warm-up saves + 20 measured ones. The last coin is 100 + 19 = 119, and the backup
        // holds the one before it, 118.
        Assert.Equal(23, store.SaveCount);
        Assert.Equal(119, SaveFiles.CoinIn(store.FilePath));
        Assert.Equal(118, SaveFiles.CoinIn(store.BackupPath));
    }

    [Fact]
    public void TheSecondSaveAllocatesNothingEither()
    {
        // Bigger than the buffers start: the first save writes into one, the second into the other,
        // with a key more than the first.
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        for (int i = 0; i < 200; i++) store.SetInt($"kills{i}", i);
        store.Flush();

        // A key first stored between the saves (a member's first kill) and a changed one.
        store.SetInt("kills0", 5);
        store.SetInt("kills200", 200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.Flush();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, store.SaveCount);
        Assert.True(new FileInfo(store.FilePath).Length > 4096);
    }

    [Theory]
    [InlineData("coin", "")]
    [InlineData("Zoë \"Ace\" <b>&'+\\/\t", "名前 🎯")]
    [InlineData("b", "a")]
    public void TheFileIsTheIndentedBodyWithTheChecksumOfTheCompactOneLast(string key, string text)
    {
        using var dir = new TempDir();
        using var store = FileStore.Open(dir.Path);
        // int.MinValue has no positive counterpart, so number formatting that drops the sign first
        // would overflow.
        store.SetInt(key, int.MinValue);
        store.SetInt("z" + key, 7);
        store.SetFloat(key, 0.1f);
        store.SetFloat("tiny", 1e-7f);
        // Negative zero equals zero when compared, but its sign must still appear in the text.
        store.SetFloat("negativeZero", -0f);
        store.SetString(key, text);
        // Added after the other string but written before it, because keys are sorted by ordinal
        // value and "A" comes before all the keys used here.
        store.SetString("A", "x");
        store.Flush();
        Assert.Equal(AsAlwaysWritten(store), File.ReadAllBytes(store.FilePath));

        // Keys added and removed between saves keep their order.
        store.DeleteKey("z" + key);
        store.SetInt("0first", 1);
        store.SetString("zz", text);
        store.Flush();
        Assert.Equal(AsAlwaysWritten(store), File.ReadAllBytes(store.FilePath));
    }

    // How a save was made before it was rebuilt on reused buffers: a compact body, re-read as a tree
    // for its checksum and written indented.
    private static byte[] AsAlwaysWritten(FileStore s)
    {
        using var ms = new MemoryStream();
        // The writer must be disposed before ms is read, since that is what flushes its last bytes
        // into the stream.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FileStore.FormatVersion);
            w.WriteNumber("saveCount", s.SaveCount);
            w.WriteStartObject("ints");
            // Sorted because a dictionary promises no order, and both the bytes and the checksum
            // depend on it.
            foreach (var k in s.IntValues.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(k, s.IntValues[k]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var k in s.FloatValues.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(k, s.FloatValues[k]);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var k in s.StringValues.Keys.Order(StringComparer.Ordinal)) w.WriteString(k, s.StringValues[k]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        var payload = ms.ToArray();
        var body = JsonNode.Parse(payload)!.AsObject();
        // The hash covers the compact body without the checksum itself. A new property goes to the
        // end of the object, which makes the checksum the last entry.
        body["checksum"] = Convert.ToHexStringLower(SHA256.HashData(payload));
        return Encoding.UTF8.GetBytes(body.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
