using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One entry of the art cache as bytes: a format mark, the stamp of the build (the game's and the
/// engine's module ids, which change with any change of their code or content), the kind, the key,
/// the entry's own fields, the samples or pixels, and a CRC-32C of all that. Reading checks each part
/// and answers null for anything it would not paint itself.
/// </summary>
internal static class ArtCacheFile
{
    public const long MaxBytes = 64L << 20;
    private const int MaxSide = 8192, MaxRate = 384_000;
    private const int KindSprite = 1, KindFloatClip = 2, KindShortClip = 3;
    private static ReadOnlySpan<byte> Mark => "RLART\r\n\u0001"u8;
    private static readonly byte[] Stamp = BuildStamp();

    private static byte[] BuildStamp()
    {
        var stamp = new byte[32];
        typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(stamp);
        typeof(Sprite).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(stamp.AsSpan(16));
        return stamp;
    }

    public static byte[] Encode(string key, Sprite s) => Write(KindSprite, key, w =>
    {
        w.Write(s.name);
        w.Write(s.width); w.Write(s.height);
        w.Write(s.border.X); w.Write(s.border.Y); w.Write(s.border.Z); w.Write(s.border.W);
    }, s.Pixels);

    public static byte[] Encode(string key, AudioClip c)
    {
        ReadOnlySpan<byte> samples = c.FloatData != null
            ? MemoryMarshal.AsBytes(c.FloatData.AsSpan()) : MemoryMarshal.AsBytes(c.ShortData.AsSpan());
        return Write(c.FloatData != null ? KindFloatClip : KindShortClip, key, w =>
        {
            w.Write(c.name);
            w.Write(c.frequency); w.Write(c.channels); w.Write(c.samples);
        }, samples);
    }

    public static Sprite? ReadSprite(byte[] file, string key) => Read(file, key, (kind, r) =>
    {
        if (kind != KindSprite) return null;
        string name = r.ReadString();
        int width = r.ReadInt32(), height = r.ReadInt32();
        var border = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var payload = Payload(r, file);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || payload.Length != width * height * 4) return null;
        return new Sprite(name, width, height, payload.ToArray()) { border = border };
    });

    public static AudioClip? ReadClip(byte[] file, string key) => Read<AudioClip>(file, key, (kind, r) =>
    {
        if (kind is not (KindFloatClip or KindShortClip)) return null;
        string name = r.ReadString();
        int rate = r.ReadInt32(), channels = r.ReadInt32(), frames = r.ReadInt32();
        var payload = Payload(r, file);
        int size = kind == KindFloatClip ? sizeof(float) : sizeof(short);
        if (rate is < 1 or > MaxRate || channels is not (1 or 2) || frames < 0 || (long)frames * channels * size != payload.Length) return null;
        return kind == KindFloatClip
            ? AudioClip.Create(name, MemoryMarshal.Cast<byte, float>(payload).ToArray(), channels, rate)
            : AudioClip.Create(name, MemoryMarshal.Cast<byte, short>(payload).ToArray(), channels, rate);
    });

    private static byte[] Write(int kind, string key, Action<BinaryWriter> fields, ReadOnlySpan<byte> payload)
    {
        using var ms = new MemoryStream(payload.Length + 256);
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Mark);
            w.Write(Stamp);
            w.Write(kind);
            w.Write(key);
            fields(w);
            w.Write(payload.Length);
            w.Write(payload);
        }
        uint crc = Crc(ms.GetBuffer().AsSpan(0, (int)ms.Length));
        ms.Write(BitConverter.GetBytes(crc));
        return ms.ToArray();
    }

    private static T? Read<T>(byte[] file, string key, Func<int, BinaryReader, T?> entry) where T : class
    {
        int head = Mark.Length + Stamp.Length;
        if (file.Length < head + 12) return null;
        if (!file.AsSpan(0, Mark.Length).SequenceEqual(Mark) || !file.AsSpan(Mark.Length, Stamp.Length).SequenceEqual(Stamp)) return null;
        if (Crc(file.AsSpan(0, file.Length - 4)) != BitConverter.ToUInt32(file, file.Length - 4)) return null;
        try
        {
            // The reader's positions are the file's, so the payload is found in place.
            using var r = new BinaryReader(new MemoryStream(file, 0, file.Length - 4, writable: false), Encoding.UTF8);
            r.BaseStream.Position = head;
            int kind = r.ReadInt32();
            return r.ReadString() == key ? entry(kind, r) : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The samples or pixels, which run from their length to the checksum.</summary>
    private static ReadOnlySpan<byte> Payload(BinaryReader r, byte[] file)
    {
        int length = r.ReadInt32();
        long at = r.BaseStream.Position;
        if (length < 0 || at + length != file.Length - 4) throw new FormatException("the payload does not fill the entry");
        return file.AsSpan((int)at, length);
    }

    internal static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = ~0u;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words) crc = BitOperations.Crc32C(crc, w);
        for (int i = words.Length * 8; i < data.Length; i++) crc = BitOperations.Crc32C(crc, data[i]);
        return ~crc;
    }
}
