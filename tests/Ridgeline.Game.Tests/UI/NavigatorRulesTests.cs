/*
 * Builds bare pages, a popup and a UIManager under one canvas, then checks which page is active
 * and what the history stack holds after forward, back and hide calls. Build makes the first
 * listed type the visible page and returns the host, which the test disposes. Page changes finish
 * over several frames, so the tests run the host for 1.5 s before they look at the outcome. Calls
 * made with no frame between them are deliberate: they overlap a fade.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.UI;

/// <summary>The navigator on a small UI root of its own, for history cases the lobby's pages do not all reach.</summary>
public class NavigatorRulesTests
{
    /// <summary>
    /// The order of the types matters: the first page starts visible with alpha 1, the others
    /// hidden with alpha 0. Pages and popup are in place before the UIManager is added, and one
    /// frame then runs so that it has started when the test gets it.
    /// </summary>
    private static (HeadlessHost host, UIManager nav, Dictionary<UIScreenType, UIScreen> pages) Build(KeyValueStore? store = null, params UIScreenType[] types)
    {
        var host = new HeadlessHost(new HostOptions { Store = store ?? new KeyValueStore(), Scenes = new[] { new SceneDefinition("Lobby", () => { }) } });
        var root = Ui.Canvas("UIRoot", 0).gameObject;
        var pages = new Dictionary<UIScreenType, UIScreen>();
        for (int i = 0; i < types.Length; i++)
        {
            var go = GameObject.CreateUI(types[i].ToString(), root.transform);
            go.rectTransform.Stretch();
            bool first = i == 0;
            var g = go.AddComponent<CanvasGroup>(c => c.alpha = first ? 1f : 0f);
            var type = types[i];
            pages[type] = go.AddComponent<UIScreen>(s => { s.screenID = type; s.canvasGroup = g; s.visibility = first; });
        }
        PopupBuilder.Build(root.transform);
        var nav = root.AddComponent<UIManager>();
        host.Step();
        return (host, nav, pages);
    }

    [Fact]
    public void FromGamePlayOpensLevelSelectionWithTheMainPageUnderneath()
    {
        var store = new KeyValueStore();
        // The flag must be in the store before Build, because the navigator acts on it while
        // starting up. It is used once and reads 0 afterwards.
        store.SetInt("fromGamePlay", 1);
        var (host, nav, pages) = Build(store, UIScreenType.MainMenu, UIScreenType.LevelSelection);
        using var _ = host;
        host.RunFor(1.5f);
        Assert.Same(pages[UIScreenType.LevelSelection], nav.GetActiveScreen());
        Assert.Equal(new[] { UIScreenType.MainMenu }, nav.historyStack.ToArray());
        Assert.Equal(0, store.GetInt("fromGamePlay"));
        nav.GoBack();
        host.RunFor(1.5f);
        Assert.Same(pages[UIScreenType.MainMenu], nav.GetActiveScreen());
    }

    [Fact]
    public void TwoNavigationsInOneFadeShowOnlyTheLastAndADoubleBackPopsEachOnce()
    {
        var (host, nav, pages) = Build(null, UIScreenType.MainMenu, UIScreenType.Settings, UIScreenType.Profile);
        using var _ = host;
        nav.GoToScreen(UIScreenType.Settings);
        // No frame runs between the two calls, so Settings is left before it can show. Both calls
        // still add to the history, which is why it takes two backs to empty it.
        nav.GoToScreen(UIScreenType.Profile);
        host.RunFor(1.5f);
        Assert.Same(pages[UIScreenType.Profile], nav.GetActiveScreen());
        Assert.Equal(0f, pages[UIScreenType.Settings].alpha);
        Assert.Equal(2, nav.historyStack.Count);
        nav.GoBack();
        host.RunFor(1.5f);
        nav.GoBack();
        host.RunFor(1.5f);
        Assert.Same(pages[UIScreenType.MainMenu], nav.GetActiveScreen());
        Assert.Empty(nav.historyStack);
    }

    [Fact]
    public void SettingVisibilityDropsTheWaitingContinuationSoALaterBackPopsOnce()
    {
        var (host, nav, pages) = Build(null, UIScreenType.MainMenu, UIScreenType.Profile);
        using var _ = host;
        nav.GoToScreen(UIScreenType.Profile);
        host.RunFor(1.5f);
        var profile = pages[UIScreenType.Profile];
        nav.GoBack();
        // The pop waits for the end of the fade-out. Showing the page cancels that wait, so the
        // history keeps its one entry.
        profile.isVisible = true; // something shows the page again before its fade-out ends
        host.RunFor(1.5f);
        Assert.False(profile.hasPendingAction);
        Assert.Single(nav.historyStack);
        // This fade-out comes from the property and not from GoBack, so it must leave the history
        // at one entry; a leftover continuation would empty it.
        profile.isVisible = false;
        host.RunFor(1.5f);
        Assert.Single(nav.historyStack); // the old continuation did not pop on this fade's end
    }

    [Fact]
    public void BackWithNoActivePageDoesNothing()
    {
        var (host, nav, _) = Build(null, UIScreenType.MainMenu, UIScreenType.Profile);
        using var __ = host;
        nav.GoToScreen(UIScreenType.Profile);
        host.RunFor(1.5f);
        // Hiding a page directly leaves the history alone. With no active page the back that
        // follows neither pops the entry nor shows the main page.
        nav.HideScreen(UIScreenType.Profile);
        nav.GoBack();
        host.RunFor(1.5f);
        Assert.Null(nav.GetActiveScreen());
        Assert.Single(nav.historyStack);
    }
}
