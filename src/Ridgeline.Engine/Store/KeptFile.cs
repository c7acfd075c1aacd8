using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Ridgeline.Engine;

/// <summary>
/// A document kept beside the progress file, such as a suspended mission: one JSON object wrapped
/// with its format version and the checksum of its bytes, <c>{"version":V,"checksum":"…","body":{…}}</c>.
/// On disk it is written with the store's care (<see cref="AtomicFile"/>); a world whose store has no
/// folder keeps it in memory. One writer at a time: <see cref="Write"/> reuses its buffers, so once
/// they have grown a write allocates nothing.
/// </summary>
public abstract class KeptFile
{
    /// <summary>Far above any real document; a bigger file is damage.</summary>
    public const long MaxBytes = 4 << 20;

    private readonly ArrayBufferWriter<byte> _file = new(4096);
    private Utf8JsonWriter? _writer;

    protected KeptFile(string name, int version)
    {
        Name = name;
        Version = version;
    }

    /// <summary>The file's name in its folder.</summary>
    public string Name { get; }
    public int Version { get; }

    /// <summary>False when writes go nowhere (the data folder is read-only).</summary>
    public virtual bool CanWrite => true;

    /// <summary>Reads and checks the file; nothing it holds throws.</summary>
    public KeptRead Read()
    {
        byte[]? bytes;
        try { bytes = ReadAll(); }
        catch (Exception e) { return KeptRead.Damaged(e.Message); }
        return bytes == null ? KeptRead.Missing : Unwrap(bytes, Version);
    }

    /// <summary>Replaces the file with <paramref name="body"/>, a JSON object; throws when it could not be written.</summary>
    public void Write(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        Span<byte> hex = stackalloc byte[SHA256.HashSizeInBytes * 2];
        for (int i = 0; i < hash.Length; i++)
        {
            hex[2 * i] = (byte)"0123456789abcdef"[hash[i] >> 4];
            hex[2 * i + 1] = (byte)"0123456789abcdef"[hash[i] & 0xF];
        }
        _file.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(_file, new JsonWriterOptions { SkipValidation = true });
        w.Reset(_file);
        w.WriteStartObject();
        w.WriteNumber("version"u8, Version);
        w.WriteString("checksum"u8, hex);
        w.WritePropertyName("body"u8);
        w.WriteRawValue(body, skipInputValidation: true);
        w.WriteEndObject();
        w.Flush();
        WriteAll(_file.WrittenSpan);
    }

    /// <summary>Removes the file (nothing happens when there is none).</summary>
    public abstract void Delete();

    /// <summary>Moves a file that cannot be used out of the way, keeping it for a look; answers its new name, or null.</summary>
    public abstract string? SetAside(string kind);

    /// <summary>The whole file, or null when there is none; throws when it cannot be read.</summary>
    protected abstract byte[]? ReadAll();

    protected abstract void WriteAll(ReadOnlySpan<byte> bytes);

    /// <summary>The body of an envelope of <paramref name="version"/>, or what is wrong with it.</summary>
    public static KeptRead Unwrap(byte[] bytes, int version)
    {
        int found = 0, bodyStart = -1, bodyEnd = -1;
        string? checksum = null;
        try
        {
            var r = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return KeptRead.Damaged("not a JSON object");
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                string name = r.GetString()!;
                if (!r.Read()) break;
                switch (name)
                {
                    case "version" when found == 0 && r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int v):
                        found = v;
                        break;
                    case "checksum" when checksum == null && r.TokenType == JsonTokenType.String:
                        checksum = r.GetString();
                        break;
                    case "body" when bodyStart < 0 && r.TokenType == JsonTokenType.StartObject:
                        bodyStart = (int)r.TokenStartIndex;
                        r.Skip();
                        bodyEnd = (int)r.BytesConsumed;
                        break;
                    default:
                        return KeptRead.Damaged($"unexpected entry '{name}'");
                }
            }
            if (r.TokenType != JsonTokenType.EndObject || r.Read()) return KeptRead.Damaged("the file does not end where it should");
        }
        catch (JsonException e) { return KeptRead.Damaged(e.Message); }
        if (found == 0) return KeptRead.Damaged("no version");
        if (found != version) return new KeptRead(KeptFileState.OtherVersion, null, found, $"format version {found}, this game reads {version}");
        if (bodyStart < 0 || checksum == null) return KeptRead.Damaged(bodyStart < 0 ? "no body" : "no checksum");
        var body = bytes.AsSpan(bodyStart, bodyEnd - bodyStart);
        if (!string.Equals(checksum, Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
            return KeptRead.Damaged("checksum mismatch");
        return new KeptRead(KeptFileState.Good, body.ToArray(), found, "");
    }

    /// <summary>The world's kept file of this name: in the store's folder, or in memory for a store without one.</summary>
    public static KeptFile For(World world, string name, int version) => KeptFiles.Of(world).Get(world, name, version);
}
