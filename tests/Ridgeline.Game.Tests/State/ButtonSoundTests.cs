/*
 * Checks when the shared button click is heard. StartScene builds a listener, a settings object
 * with the click source as its child, and a recording backend; the tests then call PlayButtonSound
 * and count the clips that backend received.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

public class ButtonSoundTests
{
    private static (HeadlessHost host, RecordingAudioBackend audio) StartScene()
    {
        var host = new HeadlessHost();
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = audio;
        new GameObject("Listener").AddComponent<AudioListener>();
        var clip = AudioClip.Create("click", new float[4410], 1, 44100);
        var settings = new GameObject("Settings");
        var child = new GameObject("Click");
        // The child and its source are in place before GameConfiguration is added, so the
        // component can find them as it wakes.
        child.transform.SetParent(settings.transform);
        child.AddComponent<AudioSource>(s => { s.clip = clip; s.playOnAwake = false; });
        settings.AddComponent<GameConfiguration>();
        return (host, audio);
    }

    /// <summary>
    /// The music setting has no say: sound on with music off still clicks, and sound off with music
    /// on stays silent.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 0)]
    public void ClickFollowsTheSoundSettingOnly(int sound, int music, int plays)
    {
        var (host, audio) = StartScene();
        using (host)
        {
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameSoundKey, sound);
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameMusicKey, music);
            GameConfiguration.PlayButtonSound();
            host.Step();
            Assert.Equal(plays, audio.Played.Count(c => c == "click"));
        }
    }

    [Fact]
    public void WithoutTheStartSceneTheClickIsSilent()
    {
        using var host = new HeadlessHost();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSoundKey, 1);
        GameConfiguration.PlayButtonSound();
        // The call must get through a missing source without throwing.
        Assert.Null(GameConfiguration.audio_PlayButton);
    }

    [Fact]
    public void ADestroyedSourceIsSilent()
    {
        var (host, audio) = StartScene();
        using (host)
        {
            EngineObject.Destroy(GameConfiguration.audio_PlayButton!.gameObject);
            // The step lets the destruction take effect, leaving a static reference to a dead
            // object that the next call has to tolerate.
            host.Step();
            GameConfiguration.PlayButtonSound();
            host.Step();
            Assert.Empty(audio.Played);
        }
    }
}
