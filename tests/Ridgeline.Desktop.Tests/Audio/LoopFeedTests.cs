using Ridgeline.Desktop.Audio;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Audio;

/// <summary>A looping voice's samples, as the stream is fed them, run on across the clip's end without a gap or a jump.</summary>
public class LoopFeedTests
{
    private static float[] Ramp(int count) => Enumerable.Range(0, count).Select(i => (i + 1) / (float)count).ToArray();

    [Theory]
    [InlineData(1, 1000, 256)]   // writes that do not divide the clip
    [InlineData(1, 1000, 1000)]  // exactly the clip
    [InlineData(1, 300, 1024)]   // a clip shorter than one write
    [InlineData(2, 777, 100)]    // stereo frames stay whole
    public void FillsAreTheClipRepeated(int channels, int frames, int framesPerWrite)
    {
        var samples = Ramp(frames * channels);
        var feed = new LoopFeed(AudioClip.Create("loop", samples, channels, 22050));
        var written = new List<float>();
        var buffer = new float[framesPerWrite * channels];
        for (int w = 0; w < 7; w++)
        {
            feed.Fill(buffer);
            written.AddRange(buffer);
        }
        for (int i = 0; i < written.Count; i++)
            Assert.True(samples[i % samples.Length] == written[i], $"sample {i}: {written[i]}, the clip has {samples[i % samples.Length]}");
    }

    [Fact]
    public void ASixteenBitClipIsReadAsFloats()
    {
        var feed = new LoopFeed(AudioClip.Create("loop", new short[] { 16384, -16384, 0 }, 1, 22050));
        var buffer = new float[5];
        feed.Fill(buffer);
        Assert.Equal(new[] { 0.5f, -0.5f, 0f, 0.5f, -0.5f }, buffer);
    }

    [Fact]
    public void AnEmptyClipFillsSilence()
    {
        var feed = new LoopFeed(AudioClip.Create("empty", Array.Empty<float>(), 1, 22050));
        var buffer = new float[] { 1f, 1f };
        feed.Fill(buffer);
        Assert.Equal(new[] { 0f, 0f }, buffer);
    }
}
