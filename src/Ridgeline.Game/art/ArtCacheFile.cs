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
    private const int MaxHead = 1024;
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

    public static Sprite? ReadSprite(Stream file, string key) => Read(file, key, (kind, r, payload) =>
    {
        if (kind != KindSprite) return null;
        string name = r.ReadString();
        int width = r.ReadInt32(), height = r.ReadInt32();
        var border = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || (long)width * height * 4 > MaxBytes) return null;
        var pixels = new byte[width * height * 4];
        return payload(pixels) ? new Sprite(name, width, height, pixels) { border = border } : null;
    });

    public static AudioClip? ReadClip(Stream file, string key) => Read(file, key, (kind, r, payload) =>
    {
        if (kind is not (KindFloatClip or KindShortClip)) return null;
        string name = r.ReadString();
        int rate = r.ReadInt32(), channels = r.ReadInt32(), frames = r.ReadInt32();
        if (rate is < 1 or > MaxRate || channels is not (1 or 2) || frames < 0 || (long)frames * channels > MaxBytes / 4) return null;
        if (kind == KindFloatClip)
        {
            var samples = new float[frames * channels];
            return payload(MemoryMarshal.AsBytes(samples.AsSpan())) ? AudioClip.Create(name, samples, channels, rate) : null;
        }
        var shorts = new short[frames * channels];
        return payload(MemoryMarshal.AsBytes(shorts.AsSpan())) ? AudioClip.Create(name, shorts, channels, rate) : null;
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

    /// <summary>Fills the entry's own array with the samples or pixels; false when they are not all there or fail the checksum.</summary>
    private delegate bool Payload(Span<byte> into);

    private delegate T? Entry<T>(int kind, BinaryReader fields, Payload payload);

    // The head (everything before the samples or pixels) is read and checked first; the payload then goes
    // straight into the array the picture or sound keeps, so a read makes no second copy of it.
    private static T? Read<T>(Stream file, string key, Entry<T> entry) where T : class
    {
        int mark = Mark.Length + Stamp.Length;
        long length = file.Length;
        var head = new byte[(int)Math.Min(length, MaxHead)];
        file.ReadExactly(head);
        if (head.Length < mark + 12 || !head.AsSpan(0, Mark.Length).SequenceEqual(Mark) || !head.AsSpan(Mark.Length, Stamp.Length).SequenceEqual(Stamp))
            return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(head, writable: false), Encoding.UTF8);
            r.BaseStream.Position = mark;
            int kind = r.ReadInt32();
            if (r.ReadString() != key) return null;
            return entry(kind, r, into =>
            {
                if (r.ReadInt32() != into.Length) return false;
                int at = (int)r.BaseStream.Position;
                if (at + (long)into.Length + 4 != length) return false;
                file.Position = at;
                file.ReadExactly(into);
                Span<byte> sealBytes = stackalloc byte[4];
                file.ReadExactly(sealBytes);
                return Crc(into, Crc(head.AsSpan(0, at))) == BitConverter.ToUInt32(sealBytes);
            });
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    internal static uint Crc(ReadOnlySpan<byte> data, uint sofar = 0)
    {
        uint crc = ~sofar;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words) crc = BitOperations.Crc32C(crc, w);
        for (int i = words.Length * 8; i < data.Length; i++) crc = BitOperations.Crc32C(crc, data[i]);
        return ~crc;
    }
}
