namespace Ridgeline.Engine;

/// <summary>
/// A sound as samples made in code: interleaved frames of one or two channels, stored as floats
/// (−1..1) or 16-bit integers. Back ends upload a clip once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class AudioClip
{
    public string name { get; }
    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Frames (samples per channel).</summary>
    public int samples { get; }
    public float[]? FloatData { get; }
    public short[]? ShortData { get; }
    public int Version { get; private set; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => samples / (float)frequency;

    private AudioClip(string name, int frequency, int channels, int frames, float[]? f, short[]? s)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive sample rate.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        samples = frames;
        FloatData = f;
        ShortData = s;
    }

    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels > 0 && data.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames.", nameof(data));
        return new AudioClip(name, frequency, channels, channels > 0 ? data.Length / channels : 0, data, null);
    }

    public static AudioClip Create(string name, short[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels > 0 && data.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames.", nameof(data));
        return new AudioClip(name, frequency, channels, channels > 0 ? data.Length / channels : 0, null, data);
    }

    /// <summary>A silent float clip of <paramref name="lengthSamples"/> frames, to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A clip cannot be shorter than nothing.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        return new AudioClip(name, frequency, channels, lengthSamples, new float[lengthSamples * channels], null);
    }

    /// <summary>
    /// Copies interleaved samples in from frame <paramref name="offsetSamples"/> (16-bit clips convert);
    /// false when they do not fit. Back ends upload the changed clip again.
    /// </summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        long start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start + data.Length > (long)samples * channels) return false;
        if (FloatData != null) data.CopyTo(FloatData.AsSpan((int)start));
        else
            for (int i = 0; i < data.Length; i++)
                ShortData![start + i] = (short)Math.Clamp((int)MathF.Round(data[i] * 32767f), -32768, 32767);
        Version++;
        return true;
    }

    /// <summary>Copies interleaved samples out from frame <paramref name="offsetSamples"/> as floats; false when out of range.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        long start = (long)offsetSamples * channels;
        if (offsetSamples < 0 || start + data.Length > (long)samples * channels) return false;
        if (FloatData != null) FloatData.AsSpan((int)start, data.Length).CopyTo(data);
        else
            for (int i = 0; i < data.Length; i++) data[i] = ShortData![start + i] / 32768f;
        return true;
    }

    /// <summary>Bits per sample as stored: 32 for floats, 16 for integers.</summary>
    public int bitsPerSample => FloatData != null ? 32 : 16;

    /// <summary>Call after changing the sample arrays in place, so back ends upload them again.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => name;
}
