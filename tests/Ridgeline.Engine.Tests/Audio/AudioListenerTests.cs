/*
 * Checks what AudioListener does to the sound of a whole world. Each test makes a HeadlessHost,
 * swaps a RecordingAudioBackend into that world's AudioWorld before creating any sources, then
 * reads back the volume at which a named clip is heard. That volume is the product of source,
 * channel and listener volume, and it drops to zero when the listener is missing, disabled or
 * paused.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioListenerTests
{
    /// <summary>
    /// Mono at 8000 Hz, so Clip(5f) has 40000 samples. The name "tone" is the key the tests look
    /// volumes up by.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("tone", new short[(int)(seconds * 8000)], 1, 8000);

    [Fact]
    public void ADisabledListenerSilencesEverythingAndEnablingBringsItBack()
    {
        using var host = new HeadlessHost();
        var rec = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = rec;
        var ears = new GameObject("Ears").AddComponent<AudioListener>();
        var src = new GameObject("S").AddComponent<AudioSource>(s => s.clip = Clip(5f));
        Assert.Equal(1f, rec.AudibleVolume("tone"));
        ears.enabled = false;
        Assert.Equal(0f, rec.AudibleVolume("tone"));
        // Silence does not end playback: the source still counts as playing, which is why enabling
        // the listener restores the sound without another Play.
        Assert.True(src.isPlaying);
        ears.enabled = true;
        Assert.Equal(1f, rec.AudibleVolume("tone"));
    }

    [Fact]
    public void WithNoListenerSoundIsSilentAndSaidOnce()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Log.CaptureOnThisThread(lines);
        try
        {
            var rec = new RecordingAudioBackend();
            AudioWorld.Of(host.World).Backend = rec;
            var src = new GameObject("S").AddComponent<AudioSource>(s => { s.clip = Clip(1f); s.playOnAwake = false; });
            src.Play();
            // The second Play shows that the warning is not repeated for each sound.
            src.Play();
            Assert.Equal(0f, rec.AudibleVolume("tone"));
            // Releasing the capture in the finally block keeps a failed assertion from leaving
            // this list attached to the thread.
            Assert.Single(lines, l => l.Contains("no AudioListener"));
        }
        finally { Log.CaptureOnThisThread(null); }
    }

    [Fact]
    public void ListenerVolumeScalesAllAndPauseHoldsPlayheads()
    {
        using var host = new HeadlessHost();
        var rec = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = rec;
        new GameObject("Ears").AddComponent<AudioListener>();
        var src = new GameObject("S").AddComponent<AudioSource>(s => { s.clip = Clip(1f); s.volume = 0.5f; });
        AudioListener.volume = 0.5f;
        Assert.Equal(0.25f, rec.AudibleVolume("tone"), 4);
        AudioListener.pause = true;
        // Five seconds would outlast the one-second clip many times over, so a source still
        // playing proves the playhead stood still.
        host.RunFor(5f);
        Assert.True(src.isPlaying);
        Assert.Equal(0f, rec.AudibleVolume("tone"));
        AudioListener.pause = false;
        // With the pause lifted the whole second is still to play, and 1.1 s is enough to finish
        // it.
        host.RunFor(1.1f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void AChannelsVolumeScalesOnlyItsOwnSourcesUnderTheListenersVolume()
    {
        using var host = new HeadlessHost();
        var rec = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = rec;
        new GameObject("Ears").AddComponent<AudioListener>();
        new GameObject("Music").AddComponent<AudioSource>(s => { s.clip = AudioClip.Create("theme", new short[40000], 1, 8000); s.channel = AudioChannel.Music; s.loop = true; });
        new GameObject("Shot").AddComponent<AudioSource>(s => { s.clip = Clip(5f); s.volume = 0.8f; });

        AudioListener.SetChannelVolume(AudioChannel.Music, 0f);
        Assert.Equal(0f, rec.AudibleVolume("theme"));
        Assert.Equal(0.8f, rec.AudibleVolume("tone"), 4);

        AudioListener.SetChannelVolume(AudioChannel.Music, 0.5f);
        AudioListener.SetChannelVolume(AudioChannel.Effects, 0.5f);
        AudioListener.volume = 0.5f;
        // Theme is 1 × 0.5 × 0.5 = 0.25 and tone is 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.25f, rec.AudibleVolume("theme"), 4);
        Assert.Equal(0.2f, rec.AudibleVolume("tone"), 4);
        Assert.Equal(0.5f, AudioListener.GetChannelVolume(AudioChannel.Effects));

        // A source started later plays at its channel's volume from its first sample.
        new GameObject("Late").AddComponent<AudioSource>(s => { s.clip = AudioClip.Create("late", new short[8000], 1, 8000); s.channel = AudioChannel.Music; });
        Assert.Equal(0.25f, rec.AudibleVolume("late"), 4);
        // A NaN volume counts as zero, so it cannot spread through the product to the back end.
        AudioListener.SetChannelVolume(AudioChannel.Music, float.NaN);
        Assert.Equal(0f, rec.AudibleVolume("late"));
    }
}
