using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioClipTests
{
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

    [Theory]
    [InlineData(3, 44100, 30)]
    [InlineData(1, 0, 30)]
    [InlineData(2, 44100, 31)]
    public void MalformedClipsAreRefused(int channels, int rate, int values)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[values], channels, rate));
    }
}
