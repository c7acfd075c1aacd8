/*
 * Runs the game from its start scene and checks the way to the lobby: the consent window, the name
 * panel and the delayed scene load that waits for both. Each test hands a store to Start, empty
 * for a first run or filled beforehand for a later one, steps the host so the scene sets itself
 * up, and then clicks or types. Other tests cover the order of the scene list, the sound of the
 * buttons and the layout of the windows.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class StartSceneTests
{
    /// <summary>
    /// Names no start scene, so the host opens the start scene from the list. A test that stands
    /// for a later run must fill the store before calling this.
    /// </summary>
    private static HeadlessHost Start(KeyValueStore store) => new(new HostOptions { Store = store, Scenes = GameScenes.All });

    [Fact]
    public void FirstRunAsksConsentThenTheNameAndLoadsTheLobbyOnceWithTheTypedName()
    {
        var store = new KeyValueStore();
        using var host = Start(store);
        int loads = 0;
        // Subscribed before the first step so that no load is missed; the count has to end at
        // exactly one.
        host.World.Scenes.Loaded += s => { if (s.name == LobbyScene.Name) loads++; };
        host.Step(2);
        var ads = host.Get<AdsManager>("AdsManager");
        Assert.True(host.Get("AdsManager/ConsentPanel").activeSelf);
        Assert.True(host.Get("StartCanvas/NamePanel").activeSelf);
        Assert.False(ads.networkStarted); // no ads before consent

        // The name first: nothing loads while consent is still open.
        host.Get<InputField>("StartCanvas/NamePanel/NameField").text = "Ghost";
        host.Get<InitialScene>("InitialScene").OnEnter();
        // Five seconds is longer than the load's own delay of about three, so it is the missing
        // consent that holds the scene back here and not the clock.
        host.RunFor(5f);
        Assert.Equal(GameScenes.StartSceneName, host.ActiveSceneName);
        Assert.Equal(0, loads);

        Assert.True(host.Click("AdsManager/ConsentPanel/Window/Yes"));
        Assert.True(ads.networkStarted);
        Assert.Equal(1, store.GetInt("ConsentStatus"));
        // The two runs bracket the delay after consent: still on the start scene at 2.8 seconds,
        // in the lobby by 3.2.
        host.RunFor(2.8f);
        Assert.Equal(GameScenes.StartSceneName, host.ActiveSceneName);
        host.RunFor(0.4f);
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
        // Time for a second load to show itself, since both the name and the consent could have
        // started one.
        host.RunFor(5f);
        Assert.Equal(1, loads);
        Assert.Equal("Ghost", store.GetString("playerName"));
        Assert.Equal("Ghost", host.TextOf("UIRoot/MainMenu/Header/Player/Name"));
    }

    [Fact]
    public void ConsentFirstThenAnEmptyNameStoresPlayer()
    {
        var store = new KeyValueStore();
        using var host = Start(store);
        host.Step(2);
        host.Click("AdsManager/ConsentPanel/Window/Yes");
        // Longer than the load's delay, so consent alone is shown not to be enough.
        host.RunFor(4f);
        Assert.Equal(GameScenes.StartSceneName, host.ActiveSceneName); // the name is still asked
        // Nothing was typed, so confirming falls back on "Player". The lobby then loads within 3.2
        // seconds of the confirmation, as it does after a late consent.
        Assert.True(host.Click("StartCanvas/NamePanel/Confirm"));
        Assert.Equal("Player", store.GetString("playerName"));
        Assert.Equal(1, store.GetInt("firstTimePlayerName"));
        host.RunFor(3.2f);
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
    }

    [Fact]
    public void ALaterStartAsksNothingAndLandsOnTheMainPage()
    {
        var store = new KeyValueStore();
        store.SetInt("Default", 1);
        // The stored consent and the name flag are what keep the two panels hidden, and the
        // consent also lets the ad network start without a click.
        store.SetInt("ConsentStatus", 1);
        store.SetInt("firstTimePlayerName", 1);
        store.SetInt("fromGamePlay", 1);
        using var host = Start(store);
        host.Step(2);
        Assert.False(host.Get("AdsManager/ConsentPanel").activeSelf);
        Assert.False(host.Get("StartCanvas/NamePanel").activeSelf);
        Assert.True(host.Get<AdsManager>("AdsManager").networkStarted);
        // The start scene clears the stored 1, and the lobby then opens on its main page.
        Assert.Equal(0, store.GetInt("fromGamePlay"));
        host.RunFor(3.2f);
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
        Assert.Equal(UIScreenType.MainMenu, host.Get<UIManager>("UIRoot").GetActiveScreen()!.screenID);
    }

    [Fact]
    public void DecliningQuitsAndStoresNothing()
    {
        var store = new KeyValueStore();
        using var host = Start(store);
        host.Step(2);
        host.Click("AdsManager/ConsentPanel/Window/No");
        Assert.True(host.QuitRequested);
        Assert.Equal(0, store.GetInt("ConsentStatus"));
    }

    [Fact]
    public void TheNameFieldKeepsSixteenVisibleCharactersAndNoControlCharacters()
    {
        var store = new KeyValueStore();
        using var host = Start(store);
        host.Step(2);
        host.Click("AdsManager/ConsentPanel/Window/Yes");
        host.Step(2); // the field takes the keyboard once consent is given
        // The bell and the zero-width space are dropped without using up a place. What is left,
        // "NightOwl-0123456789ABCDEF", has 25 characters and is cut to its first 16,
        // "NightOwl-0123456".
        host.Type("Night\u0007Owl\u200B-0123456789ABCDEF");
        host.TapKey(KeyCode.Return); // Return confirms
        Assert.Equal("NightOwl-0123456", store.GetString("playerName"));
        Assert.False(host.Get("StartCanvas/NamePanel").activeSelf);
    }

    [Fact]
    public void TheBuildListIsStartLobbyThenOneGameplaySceneAnEpisode()
    {
        var names = GameScenes.All.Select(d => d.Name).ToArray();
        // The order counts because scenes are also loaded by index: the lobby has to be second for
        // the load further down to land on it.
        Assert.Equal(new[] { "Start", "MainMenu" }, names.Take(2));
        // The number in a gameplay scene's name is the episode's index, counted from zero, so a
        // new episode in the catalog needs its scene in the list.
        Assert.Equal(Enumerable.Range(0, ContentCatalog.Shared.Episodes.Count).Select(i => "Gameplay" + i), names.Skip(2));
        using var host = Start(new KeyValueStore());
        host.Step();
        host.Get<AdsManager>("AdsManager").LoadScene(); // the consent gate's load by index
        host.Step();
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
    }

    [Fact]
    public void TheConsentAndNameButtonsAreHeard()
    {
        var store = new KeyValueStore();
        using var host = Start(store);
        var audio = new RecordingAudioBackend();
        AudioWorld.Of(host.World).Backend = audio;
        var log = new List<string>();
        // Capture stays on this thread until it is released, so the finally block ends it even
        // when an assertion fails; otherwise later tests on the same thread would write into this
        // list.
        Log.CaptureOnThisThread(log);
        try
        {
            host.Step(2);
            Assert.True(host.Click("AdsManager/ConsentPanel/Window/Yes"));
            // Audible volume is read right after the click, before another step can run.
            Assert.True(audio.AudibleVolume(MissionSounds.Click.name) > 0f);
            host.Step(2);
            Assert.True(host.Click("StartCanvas/NamePanel/Confirm"));
            Assert.True(audio.AudibleVolume(MissionSounds.Click.name) > 0f);
            Assert.DoesNotContain(log, l => l.Contains("no AudioListener", StringComparison.Ordinal));
        }
        finally { Log.CaptureOnThisThread(null); }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 700)]
    [InlineData(720, 1280)]
    public void TheConsentAndNameWindowsLeaveTheTitleAndTaglineInView(int width, int height)
    {
        using var host = Start(new KeyValueStore());
        // Set before the first step, so the start scene is laid out for this window shape from the
        // beginning.
        host.World.CanvasSize = RectTransform.CanvasSizeFor(width, height);
        host.Step(2);
        // Canvas coordinates give widgets under different parents one common space, which the
        // overlap checks need. Y grows upwards, so a bottom edge below zero is off the window.
        Rect Of(string path) => host.Get(path).rectTransform.GetCanvasRect();
        var title = Of("StartCanvas/GameTitle");
        var tagline = Of("StartCanvas/Tagline");
        foreach (var window in new[] { Of("AdsManager/ConsentPanel/Window"), Of("StartCanvas/NamePanel") })
        {
            Assert.False(window.Overlaps(title), $"{window} covers the title {title}");
            Assert.False(window.Overlaps(tagline), $"{window} covers the tagline {tagline}");
            Assert.True(window.min.Y >= 0f, $"{window} runs off the bottom");
        }
        // The name panel waits behind the consent window on a first run: none of it may show through.
        Assert.True(Of("AdsManager/ConsentPanel/Window").Overlaps(Of("StartCanvas/NamePanel")));
        Assert.Equal(1f, host.Get<Image>("AdsManager/ConsentPanel/Window").color.a);
    }
}
