/*
 * Covers the ways into and out of play: the loading page between scenes, leaving a finished
 * mission, and the command line that starts one directly. The loading test runs on small made-up
 * scenes from Host, the exit test on a mission fixture, and the parsing tests call DevStart.Parse
 * without any host. Parse gives back two things that are checked together, the options it
 * understood and the arguments it leaves for others.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Modes.Missions;

namespace Ridgeline.Game.Tests.Play;

public class LoadingAndExitTests
{
    private static HeadlessHost Host(params string[] scenes) => new(new HostOptions
    {
        Scenes = scenes.Select(n => new SceneDefinition(n, () =>
        {
            // The marker carries the scene's name, so finding it later proves that this scene's
            // builder ran and not just that the active name changed.
            new GameObject("Marker " + n);
            var go = GameObject.CreateUI("Loading");
            var fill = GameObject.CreateUI("Fill", go.transform).AddComponent<Image>();
            go.AddComponent<UILoading>(l => l.img_Filler = fill);
        })).ToArray(),
    });

    [Fact]
    public void TheLoadingPageRequestsAnInterstitialAndLoadsTheSceneThreeSecondsLater()
    {
        using var host = Host("A", "B");
        var ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = AdNetworkMode.Fast);
        host.RunFor(0.2f);
        var loading = host.Get<UILoading>("Loading");
        var fill = host.Get<Image>("Loading/Fill");
        loading.Init("B");
        Assert.True(ads.IsShowingAd);
        host.RunFor(1.5f);
        Assert.Equal("A", host.ActiveSceneName);
        // Half of the three seconds has gone, so the fill should be near 0.5. The next two checks
        // close in on the switch: still scene A at 2.9 seconds, scene B at 3.1.
        Assert.InRange(fill.fillAmount, 0.3f, 0.6f);
        host.RunFor(1.4f);
        Assert.Equal("A", host.ActiveSceneName);
        host.RunFor(0.2f);
        Assert.Equal("B", host.ActiveSceneName);
        Assert.NotNull(host.Find("Marker B"));
    }

    [Fact]
    public void HomeWithoutALobbyClosesTheGameAndNextStoresTheReturnFlag()
    {
        var store = new KeyValueStore();
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, store: store);
        var screen = f.Get("Canvas/Result").GetComponent<MissionComplete>()!;
        // Time is stopped beforehand so that the later check for 1 can only pass if OnNext starts
        // it again.
        Time.timeScale = 0f;
        screen.OnNext();
        Assert.Equal(1, store.GetInt("fromGamePlay"));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Host.QuitRequested);
    }

    [Theory]
    [InlineData("0:1@0", 0, 1, 0)]
    [InlineData("3:12@2", 3, 12, 2)]
    [InlineData("2:5@1", 2, 5, 1)]
    public void PlayTakesModeLevelAndEpisode(string text, int mode, int level, int episode)
    {
        // The text reads mode:level@episode, so "3:12@2" is mode 3, level 12, episode 2.
        var o = DevStart.Parse(new[] { "--play", text, "--autoplay", "--headless", "--seed", "4" }, out var rest);
        Assert.Equal(new DevStartRequest(mode, level, episode) { Autoplay = AutoplayKind.Fight, ReportAndExit = true }, o.Play);
        // The arguments Parse used are gone from the rest, while --headless stays and a --seconds
        // pair is added, as the caller gave no run length.
        Assert.Equal(new[] { "--headless", "--seed", "4", "--seconds", DevStart.HeadlessSeconds }, rest);
    }

    /// <summary>
    /// The first four are well formed but out of range in level, mode or episode; the others lack
    /// the colon, a number for the mode, or the episode.
    /// </summary>
    [Theory]
    [InlineData("0:13@0")]
    [InlineData("0:0@0")]
    [InlineData("7:1@0")]
    [InlineData("0:1@3")]
    [InlineData("0-1@0")]
    [InlineData("a:1@0")]
    [InlineData("0:1@")]
    public void ABadPlayValueIsRejectedWithAMessage(string text)
    {
        var e = Assert.Throws<ArgumentException>(() => DevStart.Parse(new[] { "--play", text }, out _));
        Assert.StartsWith("--play", e.Message);
    }

    [Fact]
    public void IdleAutoplayAndAdsModeAreParsedAndOtherArgumentsPassThrough()
    {
        // The word after --autoplay is taken as its value here, whereas in a call where another
        // option follows it, the kind is Fight.
        var o = DevStart.Parse(new[] { "--play", "0:1@0", "--autoplay", "idle", "--ads", "off", "--seconds", "5" }, out var rest);
        Assert.Equal(AutoplayKind.Idle, o.Play!.Autoplay);
        Assert.False(o.Play.ReportAndExit);
        Assert.Equal(AdNetworkMode.Off, o.Ads);
        Assert.Equal(new[] { "--seconds", "5" }, rest);
        Assert.Null(DevStart.Parse(new[] { "--scene", "Showroom" }, out _).Play);
    }
}
