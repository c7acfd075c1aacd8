/*
 * Checks that the lobby theme follows the stored music setting, and that the two looped clips are
 * cut so that they repeat smoothly. The first test boots the game scenes with a recording audio
 * backend and reads back which clips are playing; the second inspects the raw samples and needs no
 * host.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class MusicTests
{
    [Fact]
    public void TheLobbyCameraPlaysTheThemeWhileMusicIsOnAndStopsWhenItGoesOff()
    {
        var audio = new RecordingAudioBackend();
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Scenes = GameScenes.All,
            Install = w =>
            {
                AudioWorld.Of(w).Backend = audio;
                DevStart.Install(w, new DevStartOptions(null, AdNetworkMode.Off, UIScreenType.MainMenu));
            },
        });
        host.Step(4);
        Assert.Equal(1, store.GetInt("music")); // the first-run default
        Assert.Contains("lobby_theme", audio.PlayingClips);
        Assert.True(host.Get<AudioSource>("LobbyCamera").loop);
        // Nothing tells the camera about the change; it has to notice the new stored value itself
        // within the next two steps.
        store.SetInt("music", 0);
        host.Step(2);
        Assert.DoesNotContain("lobby_theme", audio.PlayingClips);
        store.SetInt("music", 1);
        host.Step(2);
        Assert.Contains("lobby_theme", audio.PlayingClips);
    }

    public static IEnumerable<object[]> Loops() => new[] { new object[] { "theme" }, new object[] { "mission" } };

    [Theory]
    [MemberData(nameof(Loops))]
    public void TheLoopsJoinWithoutAClick(string which)
    {
        var clip = which == "theme" ? LobbySounds.LobbyTheme : LobbySounds.MissionLoop;
        var data = clip.FloatData!;
        // The step across the seam is no larger than the steps inside the loop.
        float seam = MathF.Abs(data[0] - data[^1]);
        float largest = 0f;
        for (int i = 1; i < data.Length; i++) largest = MathF.Max(largest, MathF.Abs(data[i] - data[i - 1]));
        // The limit is half the largest inner step: with a largest step of 0.04, a seam of up to
        // 0.02 passes.
        Assert.True(seam <= largest * 0.5f, $"seam step {seam}, largest step {largest}");
        Assert.InRange(clip.length, 7f, 20f);
        Assert.True(data.Max(MathF.Abs) <= 0.71f);
    }
}
