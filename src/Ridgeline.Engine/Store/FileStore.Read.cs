/*
 * Turns the bytes of a save file into three typed maps and a save counter, or into a reason why
 * that failed. TryRead gets the bytes from AtomicFile.ReadRegular, hands them to Parse and sorts
 * whatever is thrown into forbidden, newer format or plain error. Parse fills the result as it
 * goes and compares the checksum last, so the values count only once Ok is set. Payload rebuilds
 * the compact body that Flush hashes when saving, and the two must agree byte for byte.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Engine;

public sealed partial class FileStore
{
    /// <summary>One file read: the values when it is good, else why not.</summary>
    private sealed class ReadResult
    {
        public bool Ok;
        /// <summary>The file could not be opened for want of permission: not damaged, just not ours to read.</summary>
        public bool Forbidden;
        public string Error = "";
        /// <summary>
        /// Zero unless the file names a version above FormatVersion; Describe picks its wording by
        /// it.
        /// </summary>
        public int FutureVersion;
        /// <summary>
        /// Kept even when Parse rejects the content, unlike the maps; null means the read itself
        /// failed.
        /// </summary>
        public byte[]? Bytes;
        public Dictionary<string, int>? Ints;
        public Dictionary<string, float>? Floats;
        public Dictionary<string, string>? Strings;
        /// <summary>
        /// Filled in before the checksum is compared and not reset on failure, so it means
        /// something only together with Ok.
        /// </summary>
        public long SaveCount;

        public string Describe() => FutureVersion > 0
            ? $"was written by a newer version of the game (format version {FutureVersion}, this game reads {FormatVersion})"
            : $"could not be read ({Error})";
    }

    // Any failure at all means the file is bad: nothing a file holds may stop the start.
    private ReadResult TryRead(string path)
    {
        var r = new ReadResult();
        try
        {
            var bytes = AtomicFile.ReadRegular(path, MaxFileBytes, _access.OpenRead);
            r.Bytes = bytes;
            Parse(bytes, r);
            r.Ok = true;
        }
        catch (UnauthorizedAccessException e)
        {
            r.Forbidden = true;
            r.Error = e.Message;
        }
        catch (FutureVersionException e)
        {
            r.FutureVersion = e.Version;
            r.Error = e.Message;
        }
        catch (Exception e)
        {
            r.Error = e.Message;
        }
        // Parse may have filled maps before it threw, all three on a checksum mismatch, so a bad
        // file hands out none of them.
        if (!r.Ok) { r.Ints = null; r.Floats = null; r.Strings = null; }
        return r;
    }

    private sealed class FutureVersionException(int version) : Exception($"format version {version} is newer than this game")
    {
        public int Version { get; } = version;
    }

    private static void Parse(byte[] bytes, ReadResult r)
    {
        // A repeated property name throws here, rather than one of the two values quietly winning.
        var root = JsonNode.Parse(WithoutByteOrderMark(bytes), documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                   ?? throw new FormatException("not a JSON object");
        var version = root["version"]?.GetValue<int>() ?? throw new FormatException("no version");
        // Tested before the maps are looked up, so a newer file with another layout is reported as
        // newer and not as damaged.
        if (version > FormatVersion) throw new FutureVersionException(version);
        if (version != FormatVersion) throw new FormatException($"unknown format version {version}");
        var ints = root["ints"] as JsonObject ?? throw new FormatException("no ints");
        var floats = root["floats"] as JsonObject ?? throw new FormatException("no floats");
        var strings = root["strings"] as JsonObject ?? throw new FormatException("no strings");
        r.Ints = new Dictionary<string, int>(StringComparer.Ordinal);
        r.Floats = new Dictionary<string, float>(StringComparer.Ordinal);
        r.Strings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in ints) r.Ints.Add(k, (v ?? throw new FormatException($"ints.{k} is null")).GetValue<int>());
        foreach (var (k, v) in floats) r.Floats.Add(k, ReadFloat(k, v));
        foreach (var (k, v) in strings) r.Strings.Add(k, (v ?? throw new FormatException($"strings.{k} is null")).GetValue<string>());
        // A missing counter is read as 0 and enters the checksum as 0.
        r.SaveCount = root["saveCount"]?.GetValue<long>() ?? 0;
        var checksum = root["checksum"]?.GetValue<string>() ?? throw new FormatException("no checksum");
        // Recomputed from the parsed values, not the file's own bytes: indentation, key order or
        // 1.50 in place of 1.5 still match, a changed value or key does not.
        if (checksum != Checksum(r.SaveCount, r.Ints, r.Floats, r.Strings)) throw new FormatException("checksum mismatch");
    }

    // An editor's byte order mark is no part of the JSON.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> json) =>
        json.StartsWith("\uFEFF"u8) ? json[3..] : json;

    // Single precision holds what the game stores; a value past it would turn into infinity.
    private static float ReadFloat(string key, JsonNode? v)
    {
        double d = (v ?? throw new FormatException($"floats.{key} is null")).GetValue<double>();
        // The largest float is written rounded ("3.4028235E+38", a shade above it as a double): judge it as a float.
        float f = (float)d;
        // 1e39 has become infinity by now and is refused, while 3.4028235E+38 has rounded back to
        // float.MaxValue and passes.
        if (!float.IsFinite(f)) throw new FormatException($"floats.{key} is out of range");
        return f;
    }

    private static string Checksum(long saveCount, Dictionary<string, int> ints, Dictionary<string, float> floats,
        Dictionary<string, string> strings) =>
        Convert.ToHexStringLower(SHA256.HashData(Payload(saveCount, ints, floats, strings)));

    // The checksummed body: version, counter and the three maps with keys in ordinal order.
    private static byte[] Payload(long saveCount, Dictionary<string, int> ints, Dictionary<string, float> floats,
        Dictionary<string, string> strings)
    {
        using var ms = new MemoryStream();
        // Disposing the writer flushes what it still buffers, so it must end before ToArray copies
        // the stream.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            // Property order and the compact layout match WriteBody as Flush hashes it; a change
            // on one side alone makes saved files fail their checksum.
            w.WriteNumber("version", FormatVersion);
            w.WriteNumber("saveCount", saveCount);
            w.WriteStartObject("ints");
            foreach (var k in Sorted(ints.Keys)) w.WriteNumber(k, ints[k]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            // Written as a float, as when saving: 0.1f gives 0.1, but widened to a double it would
            // give 0.10000000149011612 and another hash.
            foreach (var k in Sorted(floats.Keys)) w.WriteNumber(k, floats[k]);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var k in Sorted(strings.Keys)) w.WriteString(k, strings[k]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var l = new List<string>(keys);
        // Ordinal order does not depend on the machine's culture ("B" comes before "a") and is the
        // order KeepSorted gives the keys when saving.
        l.Sort(StringComparer.Ordinal);
        return l;
    }
}
