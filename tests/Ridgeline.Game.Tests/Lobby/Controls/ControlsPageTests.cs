/*
 * Drives the controls page as a player would and checks the result in the store, on the page and
 * in play. A test opens the page through Controls, then uses Wait to click a binding cell, after
 * which the page waits for an input. That input is bound, refused, or, if another action has it,
 * put to the player as a swap. Bindings are stored under key_ or pad_ plus the action's name, with
 * text such as "Key:T" or "Pad:South".
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Lobby.Controls;

/// <summary>The lobby's controls page, operated by clicks, keys and pad buttons on game time.</summary>
public class ControlsPageTests
{
    private const string Page = "UIRoot/Controls/";
    /// <summary>
    /// Rows are named after the PlayAction value, and the cells under them after their column: Key,
    /// Pad or Mode.
    /// </summary>
    private const string Rows = Page + "Content/Controls/Bindings/List/Rows/";

    /// <summary>
    /// The test's own settings go in after "Default", so they win if both write the same key, and
    /// they are in place before the page reads the store.
    /// </summary>
    private static LobbyFixture Controls(Action<KeyValueStore>? before = null, Action<World>? install = null) =>
        new(UIScreenType.Controls, before: s => { s.SetInt("Default", 1); before?.Invoke(s); }, install: install);

    private static string Cell(PlayAction action, string column) => Rows + action + "/" + column;

    private static string Label(LobbyFixture f, PlayAction action, string column) => f.Host.TextOf(Cell(action, column) + "/Label");

    private static UIControls Page_(LobbyFixture f) => f.Host.Get<UIControls>("UIRoot/Controls");

    /// <summary>
    /// Leaves the page waiting for an input for the given cell. The list is scrolled at most 12
    /// notches, so a cell that never comes into view fails at the click instead of looping for
    /// ever.
    /// </summary>
    private static void Wait(LobbyFixture f, PlayAction action, string column)
    {
        f.Host.RunFor(0.3f);
        // Rows below the list's view come up with the wheel, as a player would bring them.
        for (int notches = 0; notches < 12 && !f.Host.IsReachable(f.Host.Get(Cell(action, column))); notches++)
            f.Host.Scroll(Page + "Content/Controls/Bindings/List", -1f);
        Assert.True(f.Host.Click(Cell(action, column)), $"{action} {column} is not reachable");
        Assert.True(Page_(f).isWaiting);
    }

    [Fact]
    public void APressedKeyIsBoundStoredShownAndPlayedInTheNextMissionWhileTheOldKeyDoesNothing()
    {
        // Three grenades are stocked so that a throw can be seen as a drop in the count.
        using var f = Controls(s => s.SetInt("grenadeCount", 3));
        Assert.Equal("G", Label(f, PlayAction.Grenade, "Key"));
        Wait(f, PlayAction.Grenade, "Key");
        Assert.Equal("THROW GRENADE", f.Host.TextOf(Page + "Capture/Window/Action"));
        f.Host.TapKey(KeyCode.T);
        Assert.False(Page_(f).isWaiting);
        Assert.Equal("Key:T", f.Store.GetString("key_Grenade"));
        Assert.Equal("T", Label(f, PlayAction.Grenade, "Key"));
        Assert.False(f.Host.Find(Page + "Capture")!.activeSelf);

        // Goes straight from the lobby into a mission in the same world, so the new binding is
        // used without a restart.
        DevStart.Apply(new DevStartRequest(0, 1, 0));
        f.Host.RunFor(1.5f);
        Assert.Equal("Gameplay0", f.Host.ActiveSceneName);
        Assert.Equal("T", f.Host.TextOf("HUD/Mission/CombatHud/GrenadeButton/Key/KeyText"));
        f.Host.TapKey(KeyCode.G);
        f.Host.RunFor(1f);
        // The old key is tried first: the count must still be 3, so that the later 2 can be put
        // down to T alone.
        Assert.Equal(3, f.Store.GetInt("grenadeCount"));
        f.Host.TapKey(KeyCode.T);
        f.Host.RunFor(1f);
        Assert.Equal(2, f.Store.GetInt("grenadeCount"));
    }

    /// <summary>
    /// Grenade starts on G and Reload on R. Pressing R for Grenade asks first; a yes exchanges the
    /// two, so neither action is left without a key, and a no leaves both.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AKeyAnotherActionHasIsSwappedOnlyWhenThePlayerSaysSo(bool swap, bool byKey)
    {
        using var f = Controls();
        Wait(f, PlayAction.Grenade, "Key");
        f.Host.TapKey(KeyCode.R);
        Assert.True(Page_(f).isAsking);
        Assert.Equal("R is already Reload.", f.Host.TextOf(Page + "Capture/Window/Prompt"));
        Assert.Contains("Reload takes G", f.Host.TextOf(Page + "Capture/Window/Hint"));
        Assert.Equal("Key:G", f.Store.GetString("key_Grenade")); // nothing changes while asked
        // Return and Escape answer the question in place of the Swap and Cancel buttons.
        if (byKey) f.Host.TapKey(swap ? KeyCode.Return : KeyCode.Escape);
        else Assert.True(f.Host.Click(Page + (swap ? "Capture/Window/Swap" : "Capture/Window/Cancel")));
        Assert.False(Page_(f).isAsking);
        Assert.Equal(swap ? "Key:R" : "Key:G", f.Store.GetString("key_Grenade"));
        Assert.Equal(swap ? "Key:G" : "Key:R", f.Store.GetString("key_Reload"));
        Assert.Equal(swap ? "G" : "R", Label(f, PlayAction.Reload, "Key"));
        // Time is run so that an Escape or Return that leaked through to the page would have
        // opened a popup or left the page.
        f.Host.RunFor(0.3f);
        Assert.False(f.Popup.isOpen, "the key that answered is not also the page's");
        Assert.Same(f.Page(UIScreenType.Controls), f.Navigator.activeScreen);
    }

    [Fact]
    public void EscCancelsTheWaitAndOnlyTheNextEscGoesBack()
    {
        using var f = Controls();
        Wait(f, PlayAction.Jump, "Key");
        f.Host.TapKey(KeyCode.Escape);
        Assert.False(Page_(f).isWaiting);
        Assert.Equal("Key:Space", f.Store.GetString("key_Jump"));
        // Leaving the page would show within this time, so the first Esc is proved to have been
        // used up by the wait.
        f.Host.RunFor(0.5f);
        Assert.Same(f.Page(UIScreenType.Controls), f.Navigator.activeScreen);
        f.Host.TapKey(KeyCode.Escape);
        f.Host.RunFor(0.8f);
        Assert.NotSame(f.Page(UIScreenType.Controls), f.Navigator.activeScreen);
    }

    /// <summary>
    /// These keys are reserved. The warning says who owns the key, and the binding stays as it was.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return, "menus")]
    [InlineData(KeyCode.UpArrow, "menus")]
    [InlineData(KeyCode.F11, "window")]
    [InlineData(KeyCode.F12, "window")]
    [InlineData(KeyCode.LeftAlt, "pointer")]
    public void TheMenusAndWindowsOwnKeysAreRefusedAndTheWaitGoesOn(KeyCode key, string why)
    {
        using var f = Controls();
        Wait(f, PlayAction.Jump, "Key");
        f.Host.TapKey(key);
        Assert.True(Page_(f).isWaiting);
        Assert.Contains(why, f.Host.TextOf(Page + "Capture/Window/Warning"));
        Assert.Equal("Key:Space", f.Store.GetString("key_Jump"));
        // J is bound without another call to Wait, which proves that the refusal left the same
        // wait open.
        f.Host.TapKey(KeyCode.J);
        Assert.Equal("Key:J", f.Store.GetString("key_Jump"));
    }

    [Fact]
    public void AClickWhileWaitingBindsThatMouseButtonAndPressesNothingUnderIt()
    {
        // Jump's pad binding is set away from its default so that an unwanted press of ResetPad
        // would show as "Pad:South".
        using var f = Controls(s => s.SetString("pad_Jump", "Pad:RightStick"));
        var resetPad = f.Host.CenterOf(f.Host.Get(Page + "Content/Controls/Bindings/ResetPad"));
        Wait(f, PlayAction.Jump, "Key");
        f.Host.MovePointer(resetPad);
        // Button 2 is the middle one; it is held for one step and released for the next so that
        // the page sees both changes.
        f.Host.PressMouse(2);
        f.Host.Step();
        f.Host.ReleaseMouse(2);
        f.Host.Step();
        Assert.Equal("Mouse:Middle", f.Store.GetString("key_Jump"));
        Wait(f, PlayAction.Reload, "Key");
        // The left button belongs to Fire, so this click raises the swap question, although the
        // pointer is over ResetPad.
        f.Host.ClickAt(resetPad);
        Assert.True(Page_(f).isAsking, "the left button is Fire's");
        Assert.Equal("Pad:RightStick", f.Store.GetString("pad_Jump"));
    }

    [Fact]
    public void APadButtonBindsInThePadColumnAndKeysDoNot()
    {
        using var f = Controls();
        Wait(f, PlayAction.Jump, "Pad");
        Assert.Equal("Press a gamepad button", f.Host.TextOf(Page + "Capture/Window/Prompt"));
        // A keyboard key is ignored while the Pad column waits: it neither binds nor ends the
        // wait.
        f.Host.TapKey(KeyCode.K);
        Assert.True(Page_(f).isWaiting);
        var input = f.Host.World.Input;
        // The button is set straight on the world's input and stays down until cleared, so each
        // change needs its own step.
        input.SetGamepadButton(GamepadButton.RightStick, true);
        f.Host.Step();
        input.SetGamepadButton(GamepadButton.RightStick, false);
        f.Host.Step();
        Assert.Equal("Pad:RightStick", f.Store.GetString("pad_Jump"));
        Assert.Equal("Key:Space", f.Store.GetString("key_Jump"));
        Assert.Equal("R3", Label(f, PlayAction.Jump, "Pad"));
    }

    /// <summary>
    /// South is both the button being bound and the one that presses the focused widget, so one
    /// press must not do both jobs.
    /// </summary>
    [Fact]
    public void TheSouthButtonThatBindsDoesNotAlsoPressTheFocusedWidget()
    {
        using var f = Controls();
        Wait(f, PlayAction.Crouch, "Pad");
        var input = f.Host.World.Input;
        input.SetGamepadButton(GamepadButton.South, true);
        f.Host.Step();
        Assert.True(Page_(f).isAsking, "A is Jump's");
        input.SetGamepadButton(GamepadButton.South, false);
        f.Host.Step();
        // A second, separate press answers the question with a yes. The release before it matters,
        // since a held button is not a new press.
        input.SetGamepadButton(GamepadButton.South, true);
        f.Host.Step();
        input.SetGamepadButton(GamepadButton.South, false);
        f.Host.RunFor(0.3f);
        Assert.Equal("Pad:South", f.Store.GetString("pad_Crouch"));
        // Crouch had East, which goes to Jump in exchange for South.
        Assert.Equal("Pad:East", f.Store.GetString("pad_Jump"));
        // Had the confirming press also reached the cell, the page would be waiting again.
        Assert.False(Page_(f).isWaiting || Page_(f).isAsking);
    }

    [Fact]
    public void ResetPutsOneDeviceBackAndLeavesTheOther()
    {
        // Both devices start away from their defaults, so each reset can be seen to change its own
        // binding and not the other's.
        using var f = Controls(s => { s.SetString("key_Jump", "Key:J"); s.SetString("pad_Jump", "Pad:RightStick"); });
        f.Host.RunFor(0.3f);
        Assert.Equal("J", Label(f, PlayAction.Jump, "Key"));
        Assert.True(f.Host.Click(Page + "Content/Controls/Bindings/ResetKeys"));
        Assert.Equal("Key:Space", f.Store.GetString("key_Jump"));
        Assert.Equal("Pad:RightStick", f.Store.GetString("pad_Jump"));
        Assert.Equal("Space", Label(f, PlayAction.Jump, "Key"));
        Assert.True(f.Host.Click(Page + "Content/Controls/Bindings/ResetPad"));
        Assert.Equal("Pad:South", f.Store.GetString("pad_Jump"));
    }

    [Fact]
    public void HoldOrToggleIsChosenPerActionAndStored()
    {
        using var f = Controls();
        f.Host.RunFor(0.3f);
        Assert.Equal("HOLD", Label(f, PlayAction.Crouch, "Mode"));
        Assert.Equal("TOGGLE", Label(f, PlayAction.Zoom, "Mode"));
        Assert.True(f.Host.Click(Cell(PlayAction.Crouch, "Mode")));
        Assert.Equal("TOGGLE", Label(f, PlayAction.Crouch, "Mode"));
        Assert.Equal(1, f.Store.GetInt("toggle_Crouch"));
        // The choice reaches the play controls at once, not just the store and the label.
        Assert.True(PlayControls.Of(f.Host.World).IsToggle(PlayAction.Crouch));
        Assert.Equal("HOLD", Label(f, PlayAction.Sprint, "Mode"));
        // Jump has no choice between hold and toggle, so its row has no Mode cell at all.
        Assert.Null(f.Host.Find(Cell(PlayAction.Jump, "Mode")));
    }

    [Fact]
    public void TheLookAndPauseKeysThatCannotChangeAreShownWithoutAButton()
    {
        using var f = Controls();
        f.Host.RunFor(0.3f);
        Assert.Equal("Esc", Label(f, PlayAction.Pause, "Key"));
        Assert.Equal("Start", Label(f, PlayAction.Pause, "Pad"));
        Assert.Equal("Mouse", Label(f, PlayAction.Look, "Key"));
        // The cell exists and shows its label but has no Button, so it cannot start a wait.
        // Pause's pad binding can still be changed.
        Assert.Null(f.Host.Get(Cell(PlayAction.Pause, "Key")).GetComponent<Button>());
        Assert.NotNull(f.Host.Get(Cell(PlayAction.Pause, "Pad")).GetComponent<Button>());
    }

    /// <summary>
    /// The rows are a key name that does not exist, a keyboard key stored for the pad, and a real
    /// key that an action may not have.
    /// </summary>
    [Theory]
    [InlineData("key_Jump", "Key:Banana", PlayAction.Jump, InputDevice.KeyboardMouse, "Space")]
    [InlineData("pad_Fire", "Key:W", PlayAction.Fire, InputDevice.Gamepad, "RT")]
    [InlineData("key_Reload", "Key:Escape", PlayAction.Reload, InputDevice.KeyboardMouse, "R")]
    public void AStoredBindingThatNamesNoInputItCanHaveFallsBackToTheDefaultWithALogLine(string key, string stored, PlayAction action,
        InputDevice device, string shown)
    {
        var log = new List<string>();
        // The capture is set per thread and must be cleared in the finally block, or later log
        // lines on this thread would still go to this list.
        Log.CaptureOnThisThread(log);
        try
        {
            using var f = Controls(s => { s.SetInt("optionsVersion", GameOptions.OptionsVersion); s.SetString(key, stored); });
            f.Host.RunFor(0.3f);
            Assert.Equal(shown, Label(f, action, device == InputDevice.Gamepad ? "Pad" : "Key"));
            Assert.Equal(shown, PlayControls.Of(f.Host.World).Get(action, device).Label);
            // Exactly one line must name both the key and the bad value, so the fallback is not
            // reported again on later reads.
            Assert.Single(log, l => l.Contains(key) && l.Contains(stored));
            Assert.Equal(stored, f.Store.GetString(key)); // kept as it was
        }
        finally { Log.CaptureOnThisThread(null); }
    }

    [Fact]
    public void AWaitWithNoAnswerGivesUpAndGivesTheKeysBack()
    {
        using var f = Controls();
        Wait(f, PlayAction.Jump, "Pad");
        // Half a second past the limit, so that the page has stepped beyond it.
        f.Host.RunFor(ControlsRules.WaitSeconds + 0.5f);
        Assert.False(Page_(f).isWaiting);
        // While it waits the page claims the keys; if they stayed claimed after the timeout, the
        // menus would get none.
        Assert.False(EventSystem.For(f.Host.World).KeysClaimed);
        Assert.Equal("Pad:South", f.Store.GetString("pad_Jump"));
    }

    /// <summary>
    /// Only 1 reads as on. A stored 2 therefore shows as off, and a press turns it to 1, not 0.
    /// </summary>
    [Theory]
    [InlineData("InvertLook", "invertLook", 2, 1)]
    [InlineData("InvertLook", "invertLook", 1, 0)]
    [InlineData("InvertLookPad", "invertLookPad", 0, 1)]
    [InlineData("SoundIndicators", "soundIndicators", 0, 1)]
    public void ALookOptionPressStoresZeroOnlyWhenItReadOne(string row, string key, int before, int after)
    {
        using var f = Controls(s => s.SetInt(key, before));
        f.Host.RunFor(0.3f);
        string path = Page + "Content/Controls/Options/" + row + "/Switch";
        Assert.Same(before == 1 ? BoardArt.SwitchOn : BoardArt.SwitchOff, f.Host.Get<Image>(path).sprite);
        Assert.True(f.Host.Click(path));
        Assert.Equal(after, f.Store.GetInt(key));
        Assert.Same(after == 1 ? BoardArt.SwitchOn : BoardArt.SwitchOff, f.Host.Get<Image>(path).sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RawMouseInputIsOfferedOnlyWhereTheWindowCanSwitchIt(bool offered)
    {
        // Set while the world is installed, before the page is built and decides whether to offer
        // the switch.
        using var f = Controls(install: w => w.Input.rawMouseOffered = offered);
        f.Host.RunFor(0.3f);
        string row = Page + "Content/Controls/Options/RawMouse/";
        Assert.Equal(offered, f.Host.IsClickable(f.Host.Get(row + "Switch")));
        Assert.Equal(offered, f.Host.TextOf(row + "Note").Length == 0);
        // The result is not checked because the click is meant to do nothing when the switch is
        // not offered. In that case the setting stays 1 and raw motion stays on.
        f.Host.Click(row + "Switch");
        Assert.Equal(offered ? 0 : 1, f.Store.GetInt("rawMouse"));
        Assert.Equal(!offered, Cursor.rawMotion);
    }

    [Fact]
    public void TheCrosshairPreviewFollowsEveryChoiceAtOnce()
    {
        using var f = Controls();
        f.Host.RunFor(0.3f);
        const string panel = Page + "Content/Controls/Crosshair/";
        var up = f.Host.Get<Image>(panel + "Preview/Crosshair/Up");
        Assert.Equal(new Vector2(6f, 24f), up.rectTransform.sizeDelta); // 3 by 12, drawn twice the size
        // The slider positions are fractions of the range: 1 gives SizeMax and 0 gives no gap.
        f.Host.DragSlider(panel + "Size/Slider", 1f);
        f.Host.DragSlider(panel + "Gap/Slider", 0f);
        f.Host.Step();
        var c = OptionsCatalog.Shared.Crosshair;
        Assert.Equal(c.SizeMax, f.Store.GetFloat("crosshairSize"));
        Assert.Equal(0f, f.Store.GetFloat("crosshairGap"));
        Assert.Equal(new Vector2(6f, c.SizeMax * 2f), up.rectTransform.sizeDelta);
        // With no gap the arm is drawn SizeMax * 2 long, and its position lies half that length
        // from the middle, which is SizeMax.
        Assert.Equal(c.SizeMax, up.rectTransform.anchoredPosition.Y, 3);
        Assert.True(f.Host.Click(panel + "Colour/Option2"));
        f.Host.Step();
        Assert.Equal(OptionsCatalog.Shared.CrosshairColours[2], up.color);
        var dot = f.Host.Get<Image>(panel + "Preview/Crosshair/Dot");
        // The dot starts on, so a single press of its switch must hide it.
        Assert.True(dot.enabled);
        Assert.True(f.Host.Click(panel + "Dot/Switch"));
        f.Host.Step();
        Assert.False(dot.enabled);
    }
}
