/*
 * Follows an AudioSource from Play to the voices the back end receives. Setup builds a host with a
 * recording back end and, unless told otherwise, a listener; Source adds a speaker to the current
 * world, so Setup has to run first. Tests then advance game time with RunFor or Step and compare
 * the source's own state with the recorded voices. They cover ending, looping, one-shots, volume,
 * pitch, activation and missing clips.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The array length is frames times channels, so the clip lasts the requested seconds whatever
    /// the channel count.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int channels = 1, int rate = 1000) =>
        AudioClip.Create(name, new float[(int)(seconds * rate) * channels], channels, rate);

    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using declaration that
    /// follows each call.
    /// </summary>
    private static (HeadlessHost host, RecordingAudioBackend rec) Setup(bool listener = true)
    {
        var host = new HeadlessHost();
        var rec = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = rec;
        if (listener) new GameObject("Ears").AddComponent<AudioListener>();
        return (host, rec);
    }

    /// <summary>
    /// The callback sets the fields before the component is enabled, so playOnAwake is already
    /// decided when the source would start by itself.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool loop = false, bool playOnAwake = false) =>
        new GameObject("Speaker").AddComponent<AudioSource>(s => { s.clip = clip; s.loop = loop; s.playOnAwake = playOnAwake; });

    [Fact]
    public void APlayedClipEndsWhenGameTimePassesItsLength()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(Clip("shot", 0.5f));
        src.Play();
        Assert.True(src.isPlaying);
        Assert.Equal(new[] { "shot" }, rec.Played);
        host.RunFor(0.4f);
        Assert.True(src.isPlaying);
        Assert.InRange(src.time, 0.39f, 0.42f);
        // The total is now 0.55 s, past the 0.5 s clip, so the voice ends without a Stop call.
        host.RunFor(0.15f);
        Assert.False(src.isPlaying);
        Assert.Equal(0, rec.PlayingCount);
    }

    [Fact]
    public void ALoopingClipKeepsPlayingUntilStopped()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(Clip("music", 0.25f), loop: true);
        src.Play();
        // Three seconds are twelve passes of the 0.25 s clip.
        host.RunFor(3f);
        Assert.True(src.isPlaying);
        Assert.True(rec.Events[^1].Kind != AudioEventKind.Stop);
        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Equal(0, rec.PlayingCount);
    }

    [Fact]
    public void OneShotsLayerOverTheMainClipAndStopEndsAll()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(Clip("engine", 5f), loop: true);
        src.volume = 0.8f;
        src.Play();
        src.PlayOneShot(Clip("ping", 0.1f), 0.5f);
        src.PlayOneShot(Clip("ping", 0.1f), 0.5f);
        Assert.Equal(3, rec.PlayingCount);
        // The one-shot's scale multiplies the source volume: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, rec.AudibleVolume("ping"), 4);
        // Both 0.1 s pings run out here while the looping engine clip carries on.
        host.RunFor(0.2f);
        Assert.Equal(new[] { "engine" }, rec.PlayingClips);
        src.Play(); // restarts the main clip only
        Assert.Equal(1, rec.PlayingCount);
        // This ping lasts a full second, so it is still sounding when Stop has to end it together
        // with the main clip.
        src.PlayOneShot(Clip("ping", 1f));
        src.Stop();
        Assert.Equal(0, rec.PlayingCount);
    }

    [Fact]
    public void VolumeChangesReachVoicesAlreadyPlaying()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(Clip("wind", 10f));
        src.Play();
        src.volume = 0.25f;
        Assert.Equal(0.25f, rec.AudibleVolume("wind"), 4);
        src.mute = true;
        Assert.Equal(0f, rec.AudibleVolume("wind"));
        // Volume is clamped to 1 when set, so reading it back gives the clamped value.
        src.volume = 3f;
        Assert.Equal(1f, src.volume);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(Clip("hum", 10f), playOnAwake: true);
        Assert.True(src.isPlaying);
        src.gameObject.SetActive(false);
        Assert.False(src.isPlaying);
        Assert.Equal(0, rec.PlayingCount);
        src.Play(); // an inactive source stays quiet
        Assert.Equal(0, rec.PlayingCount);
        // Reactivation triggers playOnAwake again, with no Play call needed.
        src.gameObject.SetActive(true);
        Assert.Equal(1, rec.PlayingCount);
        EngineObject.Destroy(src.gameObject);
        // Destruction waits for the end of the frame, so a step must pass before the voice is
        // gone.
        host.Step();
        Assert.Equal(0, rec.PlayingCount);
    }

    [Fact]
    public void PitchSpeedsThePlayhead()
    {
        var (host, _) = Setup();
        using var h = host;
        var src = Source(Clip("chirp", 1f));
        src.pitch = 2f;
        src.Play();
        // At pitch 2 the one-second clip is over after 0.5 s of game time.
        host.RunFor(0.55f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void ASourceWithoutAClipDoesNothing()
    {
        var (host, rec) = Setup();
        using var _ = host;
        var src = Source(null);
        src.Play();
        src.PlayOneShot(null);
        Assert.False(src.isPlaying);
        Assert.Empty(rec.Played);
    }
}
