using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Audio;

public class SoundPlacementTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f)]        // just ahead: full and centred
    [InlineData(6f, 0f, 0f, 0.5f, 0.8f)]    // right at twice the reference distance: half, in the right ear
    [InlineData(-6f, 0f, 0f, 0.5f, -0.8f)]  // left
    [InlineData(0f, 0f, 12f, 0.25f, 0f)]    // ahead, four times as far: a quarter
    [InlineData(0f, 0f, -12f, 0.2f, 0f)]    // behind: a little quieter still
    [InlineData(4.2426f, 0f, 4.2426f, 0.5f, 0.5657f)] // ahead and to the right
    [InlineData(0f, 0f, 135f, 0.0111f, 0f)]  // fading out near the edge
    [InlineData(0f, 0f, 200f, 0f, 0f)]      // out of earshot
    public void ASoundIsQuieterFartherAwayAndPannedToItsSide(float x, float y, float z, float gain, float pan)
    {
        var listener = new Vector3(10f, 2f, -5f);
        var (g, p) = SoundPlacement.Place(listener, Vector3.UnitX, Vector3.UnitZ, listener + new Vector3(x, y, z), 3f, 150f);
        Assert.Equal(gain, g, 3);
        Assert.Equal(pan, p, 3);
    }

    [Fact]
    public void TurningTheListenerMovesTheSoundToTheOtherEar()
    {
        var source = new Vector3(5f, 0f, 0f);
        var (_, facingNorth) = SoundPlacement.Place(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, source);
        var (_, facingSouth) = SoundPlacement.Place(Vector3.Zero, -Vector3.UnitX, -Vector3.UnitZ, source);
        Assert.True(facingNorth > 0.5f);
        Assert.Equal(-facingNorth, facingSouth, 4);
    }

    /// <summary>Takes note of the pan each voice started with.</summary>
    private sealed class StartPans : IAudioBackend
    {
        public readonly List<float> Started = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Started.Add(0f);
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan) => Started.Add(pan);
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetMasterVolume(float volume) { }
        public void SetPaused(bool paused) { }
    }

    private static readonly AudioClip Bang = AudioClip.Create("bang", new float[2205], 1, 22050);

    // A listener and a silent source in the host's world, heard through the back end.
    private static AudioSource Gun(HeadlessHost host, IAudioBackend audio)
    {
        AudioWorld.Of(host.World).Backend = audio;
        new GameObject("Ears").AddComponent<AudioListener>();
        return new GameObject("Gun").AddComponent<AudioSource>(s => s.playOnAwake = false);
    }

    [Fact]
    public void APannedOneShotStartsInItsPlaceNotInTheMiddle()
    {
        var audio = new StartPans();
        using var host = new HeadlessHost();
        var src = Gun(host, audio);
        src.PlayOneShot(Bang, 0.5f, -0.6f);
        src.PlayOneShot(Bang, 0.5f);
        Assert.Equal([-0.6f, 0f], audio.Started);
    }

    [Fact]
    public void APannedOneShotReachesTheBackEnd()
    {
        var audio = new RecordingAudioBackend();
        using var host = new HeadlessHost();
        var src = Gun(host, audio);
        var clip = Bang;
        src.PlayOneShot(clip, 0.5f, -0.6f);
        Assert.Equal(-0.6f, audio.PanOf("bang"));
        Assert.Equal(0.5f, audio.VolumeOf("bang"));
        src.PlayOneShot(clip, 0.5f, 3f);
        Assert.Equal(1f, audio.PanOf("bang"));
    }
}
