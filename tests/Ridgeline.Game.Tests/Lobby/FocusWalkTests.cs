/*
 * Taps keys on a headless host and reads MenuFocus.focused after them to see where the focus went.
 * TabWalk gathers the Tab order of a page or popup, checking the frame at each stop through
 * AssertFrameOn, and ArrowsReachAll then takes that list as the set the arrows must cover. The
 * remaining tests pin single cases: popups answered with Enter, a scrolled list, and frames that
 * must stand out. Pages and popups are given some frames to come up before the first key is sent.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>Every page and popup of the lobby from the keyboard alone: what Tab and the arrows reach, and that the focus is seen.</summary>
public class FocusWalkTests
{
    private static MenuFocus Focus(LobbyFixture f) => f.Host.Get<MenuFocus>("UIRoot");

    /// <summary>Everything a player can operate in front: active, interactable, on the page or popup shown.</summary>
    private static HashSet<Selectable> Usable(Transform front) =>
        front.GetComponentsInChildren<Selectable>().Where(s => s.gameObject.activeInHierarchy && s.IsInteractable()).ToHashSet();

    /// <summary>
    /// The widget's centre must lie inside the frame in canvas coordinates, so the frame may be
    /// larger than the widget and the two may have different parents.
    /// </summary>
    private static void AssertFrameOn(LobbyFixture f, Selectable s)
    {
        var frame = f.Host.Get("Focus/Frame");
        Assert.True(frame.activeInHierarchy, "no frame on " + s.name);
        Assert.True(frame.rectTransform.GetCanvasRect().Contains(s.gameObject.rectTransform.GetCanvasRect().center), "the frame is not on " + s.name);
    }

    /// <summary>Tab through the whole order once: every stop framed, every usable widget reached, back to the start.</summary>
    private static List<Selectable> TabWalk(LobbyFixture f, Transform front)
    {
        // Taken before the first Tab: a widget that becomes usable during the walk and gets the
        // focus makes the final comparison fail.
        var usable = Usable(front);
        var seen = new List<Selectable>();
        // The limit ends a walk that never returns to its first stop. With 3 usable widgets there
        // are at most 5 taps, and a proper cycle breaks at the fourth.
        for (int i = 0; i <= usable.Count + 1; i++)
        {
            f.Host.TapKey(KeyCode.Tab);
            var s = Focus(f).focused;
            Assert.NotNull(s);
            AssertFrameOn(f, s!);
            // The break comes before the Add, so the first stop is not listed twice.
            if (seen.Count > 0 && s == seen[0]) break;
            seen.Add(s!);
        }
        // Compared as sets: a missed widget or a stop outside the front fails, while the order
        // itself is left free.
        Assert.Equal(usable, seen.ToHashSet());
        return seen;
    }

    /// <summary>From each widget reached, each arrow: together they reach every widget (no row is skipped for good).</summary>
    private static void ArrowsReachAll(LobbyFixture f, IReadOnlyCollection<Selectable> all)
    {
        var focus = Focus(f);
        // A breadth-first search that starts at the first widget of the Tab order.
        var reached = new HashSet<Selectable> { all.First() };
        var todo = new Queue<Selectable>(reached);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var key in new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.LeftArrow })
            {
                // The arrow tapped before has moved the focus, so it is put back to try each
                // direction from the same widget.
                focus.Focus(from);
                f.Host.TapKey(key);
                // Add returns true only for a widget not met before, so each is queued once and
                // the loop ends even though arrows lead back and forth.
                if (focus.focused is { } to && reached.Add(to)) todo.Enqueue(to);
            }
        }
        // Names are compared instead of objects so that a failure tells which widget was not
        // reached; sorting removes the influence of the search order.
        Assert.Equal(all.Select(s => s.name).OrderBy(n => n), reached.Select(s => s.name).OrderBy(n => n));
    }

    [Theory]
    [InlineData(UIScreenType.MainMenu)]
    [InlineData(UIScreenType.Settings)]
    [InlineData(UIScreenType.LevelSelection)]
    [InlineData(UIScreenType.WeaponSelection)]
    [InlineData(UIScreenType.Store)]
    [InlineData(UIScreenType.EnvironmentSelection)]
    [InlineData(UIScreenType.Profile)]
    [InlineData(UIScreenType.ModeSelection)]
    [InlineData(UIScreenType.TDMTeams)]
    [InlineData(UIScreenType.LeaderBoard)]
    [InlineData(UIScreenType.CampanionSelection)]
    [InlineData(UIScreenType.Controls)]
    public void EveryPageIsWalkedByTabAndTheArrowsWithTheFocusSeen(UIScreenType type)
    {
        // The probe answers at once inside the process, so the pages that test the connection need
        // no network.
        using var f = new LobbyFixture(type, before: s => s.SetInt("Default", 1),
            install: w => w.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(true));
        f.Host.RunFor(1.5f);
        var page = f.Page(type).transform;
        var order = TabWalk(f, page);
        ArrowsReachAll(f, order);
    }

    [Theory]
    [InlineData(UIPopupType.OneButtonPopup, 1)]
    [InlineData(UIPopupType.TwoButtonPopup, 2)]
    [InlineData(UIPopupType.ThreeButtonPopup, 3)]
    public void APopupOpenedByAClickComesUpWithItsLastButtonFocusedAndEnterPressesIt(UIPopupType type, int buttons)
    {
        using var f = new LobbyFixture(UIScreenType.Settings);
        f.Host.RunFor(1f);
        var pressed = new List<int>();
        // Each button records its own index and dismisses the popup. With three buttons Enter on
        // the last one leaves pressed as { 2 }.
        var pairs = Enumerable.Range(0, buttons).Select(i => ("B" + i, (Action)(() => { pressed.Add(i); f.Navigator.DismissPopup(); }))).ToArray();
        // No key pressed before: as when a click opened it.
        f.Navigator.ShowPopup(type, "T", "D", pairs);
        f.Host.RunFor(0.6f);
        var focus = Focus(f);
        Assert.Same(f.Popup.CancelButton, focus.focused);
        AssertFrameOn(f, focus.focused!);
        var order = TabWalk(f, f.Popup.transform);
        Assert.Equal(buttons, order.Count);
        // The Tab walk ended on another stop or came round to its first, so the focus is set again
        // before Enter.
        focus.Focus(f.Popup.CancelButton);
        f.Host.TapKey(KeyCode.Return);
        Assert.Equal(new[] { buttons - 1 }, pressed);
    }

    [Fact]
    public void EnterAnswersThePrivacyQuestionOpenedByAClick()
    {
        // Records the addresses instead of opening them; an empty list at the end proves that
        // Enter chose the answer that opens nothing.
        var urls = new RecordingUrlOpener();
        using var f = new LobbyFixture(UIScreenType.Settings, install: w => w.Application.UrlOpener = urls);
        f.Host.RunFor(1f);
        // The button is found by its label, and Single fails if READ is missing or appears twice.
        var read = f.Page(UIScreenType.Settings).GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Text>()?.text == "READ");
        Assert.True(f.Host.Click(read));
        f.Host.RunFor(0.6f);
        Assert.True(f.Popup.isOpen);
        // No Tab comes first: Enter works only if the popup has already put the focus on one of
        // its buttons.
        f.Host.TapKey(KeyCode.Return);
        f.Host.RunFor(0.6f);
        Assert.False(f.Popup.isOpen);
        Assert.Empty(urls.Opened);
    }

    [Fact]
    public void AfterEscOpensTheExitQuestionItsNoIsFocusedAndEnterKeepsTheGame()
    {
        using var f = new LobbyFixture();
        f.Host.RunFor(1f);
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(0.6f);
        Assert.True(f.Popup.isOpen);
        var no = Focus(f).focused;
        Assert.NotNull(no);
        Assert.Equal("No", no!.GetComponentInChildren<Text>()!.text);
        AssertFrameOn(f, no);
        // Enter must press No, which closes the question and leaves QuitRequested false.
        f.Host.TapKey(KeyCode.Return);
        f.Host.RunFor(0.6f);
        Assert.False(f.Popup.isOpen);
        Assert.False(f.Host.QuitRequested);
    }

    [Fact]
    public void UpThroughAScrolledListVisitsEveryRowInViewBeforeLeavingItForTheButtonsOverIt()
    {
        using var f = new LobbyFixture(UIScreenType.Controls, before: s => s.SetInt("Default", 1));
        f.Host.RunFor(1f);
        const string rows = "UIRoot/Controls/Content/Controls/Bindings/List/Rows/";
        var view = f.Host.Get("UIRoot/Controls/Content/Controls/Bindings/List").rectTransform;
        var focus = Focus(f);
        // From the last row, scrolled into view as Tab would bring it.
        focus.Focus(f.Host.Get<Button>(rows + "Pause/Pad"));
        f.Host.Step();
        // The rows that can be rebound on the gamepad, from the bottom up. Skip(1) drops the last
        // one, where the focus starts: for rows A, B, Pause the expected visits are B, A.
        var expected = PlayActions.All.Where(a => !a.IsFixed(InputDevice.Gamepad))
            .Select(a => a.Action.ToString()).Reverse().Skip(1).ToArray();
        var visited = new List<string>();
        foreach (var _ in expected)
        {
            f.Host.TapKey(KeyCode.UpArrow);
            var s = focus.focused!;
            visited.Add(s.transform.parent!.name + "/" + s.name);
            // Focus alone is not enough; the list must also have scrolled so that the row's centre
            // lies within its visible rectangle.
            Assert.True(view.GetCanvasRect().Contains(s.gameObject.rectTransform.GetCanvasRect().center), s.transform.parent!.name + " is not scrolled into view");
        }
        Assert.Equal(expected.Select(a => a + "/Pad"), visited);
        // From the topmost row one more Up leaves the list.
        f.Host.TapKey(KeyCode.UpArrow);
        Assert.Equal("ResetPad", focus.focused!.name);
    }

    [Fact]
    public void DownFromBackOnSettingsGoesToTheFirstRow()
    {
        using var f = new LobbyFixture(UIScreenType.Settings);
        f.Host.RunFor(1f);
        var focus = Focus(f);
        // The focus is placed directly on the back button, so the result depends on the one Down
        // tap alone.
        focus.Focus(f.Page(UIScreenType.Settings).backButton);
        f.Host.TapKey(KeyCode.DownArrow);
        // Either label counts as the first row.
        var rows = new[] { "Sound effects", "Fullscreen (F11)" };
        var label = focus.focused!.transform.parent!.GetComponentInChildren<Text>()!.text;
        Assert.Contains(label, rows);
    }

    [Fact]
    public void TheLevelPagesFocusFrameDoesNotLookLikeItsChosenFrame()
    {
        using var f = new LobbyFixture(UIScreenType.LevelSelection);
        f.Host.RunFor(1f);
        var chosen = f.Host.Get<Image>("UIRoot/LevelSelection/Content/Levels/Grid/Level1/Chosen");
        Assert.True(chosen.gameObject.activeInHierarchy);
        f.Host.TapKey(KeyCode.Tab);
        var frame = f.Host.Get<Image>("Focus/Frame");
        Assert.True(frame.gameObject.activeInHierarchy);
        // Both frames are visible at once on this page, so equal colours would make the focus look
        // like the chosen level.
        Assert.NotEqual(chosen.color, frame.color);
    }

    [Fact]
    public void TheConsentPanelsFocusIsDrawnOverIt()
    {
        // Starts the game's own scenes with an empty store instead of a LobbyFixture, because the
        // consent panel comes up at the start, before any lobby.
        using var host = new HeadlessHost(new HostOptions { Store = new KeyValueStore(), Scenes = GameScenes.All });
        host.Step(2);
        var consent = host.Get("AdsManager/ConsentPanel");
        Assert.True(consent.activeSelf);
        host.TapKey(KeyCode.Tab);
        // This screen has its own MenuFocus and its own frame canvas, not the ones under UIRoot.
        var focus = host.Get<MenuFocus>("StartCanvas");
        Assert.NotNull(focus.focused);
        Assert.True(focus.focused!.transform.IsChildOf(consent.transform));
        var frame = host.Get("StartFocus/Frame");
        Assert.True(frame.activeInHierarchy);
        // Panel and frame sit on different canvases, so the sorting order decides which is drawn
        // on top.
        Assert.True(host.Get<Canvas>("StartFocus").sortingOrder > host.Get<Canvas>("AdsManager").sortingOrder, "the frame is drawn under the consent panel");
        Assert.NotEqual(LobbyUi.Primary, frame.GetComponent<Image>()!.color);
    }
}
