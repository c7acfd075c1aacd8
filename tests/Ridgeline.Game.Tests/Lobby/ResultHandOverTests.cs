/*
 * Checks the way back from a finished mission to the lobby, by direct call and by keyboard. Both
 * tests start straight in a mission and leave it through the result screen or the controller. The
 * fromGamePlay key in the store carries the choice across the scene change: 1 asks for the level
 * page, 0 for the main page.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

public class ResultHandOverTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NextLandsOnLevelSelectionAndHomeOnTheMainPage(bool next)
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, 1, 0), AdNetworkMode.Off)),
        });
        host.RunFor(1f);
        Assert.Equal("Gameplay0", host.ActiveSceneName);
        var screen = host.Get<MissionComplete>("Screens/MissionComplete");
        if (next) screen.OnNext();
        else host.Get<GamePlayController>("GamePlayController").OnHome();
        // Must be read before the host runs on, because the lobby resets the key to 0 when it
        // starts.
        Assert.Equal(next ? 1 : 0, store.GetInt("fromGamePlay"));
        host.RunFor(3.5f);
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
        host.RunFor(1f);
        Assert.Equal(0, store.GetInt("fromGamePlay"));
        // Next goes on to the level page, Home stays on the main page.
        Assert.Equal(next ? UIScreenType.LevelSelection : UIScreenType.MainMenu, host.Get<UIManager>("UIRoot").GetActiveScreen()!.screenID);
    }

    [Fact]
    public void TheResultScreenTakesTheKeyboard()
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions
        {
            Store = store,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(new DevStartRequest(0, 1, 0), AdNetworkMode.Off)),
        });
        host.RunFor(1f);
        var screen = host.Get<MissionComplete>("Screens/MissionComplete");
        screen.gameObject.SetActive(true);
        screen.InitStatsMissionComplete(3, 1, 100);
        // With the time scale at 0, Tab and Return still have to reach the result screen's
        // buttons.
        Time.timeScale = 0f;
        var focus = host.Get<MenuFocus>("Screens");
        // Nothing may have the focus at first, hence the null check. Eight tabs at most keep the
        // loop finite.
        for (int i = 0; i < 8 && focus.focused?.name != "Next"; i++) host.TapKey(KeyCode.Tab);
        Assert.Equal("Next", focus.focused!.name);
        host.TapKey(KeyCode.Return);
        host.RunFor(3.5f);
        Assert.Equal(LobbyScene.Name, host.ActiveSceneName);
    }
}
