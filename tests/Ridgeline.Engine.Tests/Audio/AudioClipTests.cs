/*
 * Pins down how AudioClip counts, validates and stores samples, for float and 16-bit data alike.
 * The first class covers creation: length and sample count come from frames, and malformed shapes
 * throw. The second covers SetData and GetData, where a bad range gives false instead of an
 * exception and leaves the clip as it was.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// A frame holds one value per channel, so 22050 stereo values are 11025 frames, which at 44100
    /// Hz last 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 44100, 1f)]
    [InlineData(2, 44100, 22050, 0.25f)]
    [InlineData(1, 8000, 2000, 0.25f)]
    public void LengthCountsFramesNotSamples(int channels, int rate, int values, float seconds)
    {
        var f = AudioClip.Create("f", new float[values], channels, rate);
        var s = AudioClip.Create("s", new short[values], channels, rate);
        Assert.Equal(seconds, f.length, 5);
        Assert.Equal(seconds, s.length, 5);
        Assert.Equal(values / channels, f.samples);
        Assert.Equal(32, f.bitsPerSample);
        Assert.Equal(16, s.bitsPerSample);
    }

    /// <summary>
    /// The rows fail on three channels, a zero rate, and 31 values that do not divide into stereo
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(3, 44100, 30)]
    [InlineData(1, 0, 30)]
    [InlineData(2, 44100, 31)]
    public void MalformedClipsAreRefused(int channels, int rate, int values)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[values], channels, rate));
    }
}

public class AudioClipDataTests
{
    [Fact]
    public void SetDataFillsAFreshClipAndMarksItForUpload()
    {
        var clip = AudioClip.Create("tone", lengthSamples: 4, channels: 2, frequency: 8000);
        int v0 = clip.Version;
        // The offset counts frames: 2 frames of 2 channels skip 4 values, so the data lands at
        // index 4.
        Assert.True(clip.SetData(new[] { 0.5f, -0.5f, 1f, -1f }, offsetSamples: 2));
        var back = new float[8];
        Assert.True(clip.GetData(back, 0));
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0.5f, -0.5f, 1f, -1f }, back);
        Assert.True(clip.Version > v0);
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(3, 4)]
    [InlineData(0, 9)]
    public void DataOutsideTheClipIsRefusedWholesale(int offset, int count)
    {
        var clip = AudioClip.Create("short", new short[8], 2, 8000);
        // The clip holds 4 stereo frames, so offset 3 leaves room for 2 values and 4 are refused.
        Assert.False(clip.SetData(new float[count], offset));
        Assert.False(clip.GetData(new float[count], offset));
        var back = new float[8];
        clip.GetData(back, 0);
        Assert.All(back, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void SixteenBitClipsConvertAndClip()
    {
        var clip = AudioClip.Create("s", new short[3], 1, 8000);
        // Values beyond full scale saturate instead of wrapping, so -2 becomes -32768.
        clip.SetData(new[] { 1f, -2f, 0.25f }, 0);
        Assert.Equal(new short[] { 32767, -32768, 8192 }, clip.ShortData);
    }
}
