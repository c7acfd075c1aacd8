/*
 * Drives sliders, toggles, buttons, a scale pulse and pointer events as a player would, by moving,
 * pressing and clicking through a headless host, then checks the widget's state and what its
 * listeners heard. A test that needs widgets creates the host first, then builds a canvas with the
 * UiBuilder helpers, which are not handed the host. Pointer positions follow from the rectangles
 * given to those helpers. Two tests exercise the event type alone and need no host.
 */
using static Ridgeline.Engine.Tests.UI.UiBuilder;

namespace Ridgeline.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The track spans x 100 to 500 and y 100 to 140, and tests work out pointer positions from
    /// that, so moving it breaks them. Fill and handle are made first because the slider's setup
    /// refers to both.
    /// </summary>
    private static Slider MakeSlider(Canvas canvas, float min = 0f, float max = 1f)
    {
        var go = Node(canvas, "Sensitivity", 100, 100, 400, 40);
        go.AddComponent<Image>();
        var fill = Node(go, "Fill", 0, 0, 0, 0).rectTransform;
        var handle = Node(go, "Handle", 0, 0, 20, 40).rectTransform;
        return go.AddComponent<Slider>(s =>
        {
            s.minValue = min;
            s.maxValue = max;
            s.fillRect = fill;
            s.handleRect = handle;
        });
    }

    [Fact]
    public void DraggingASliderSetsItsValueAndReportsEachChange()
    {
        using var host = new HeadlessHost();
        var slider = MakeSlider(Canvas(), 0f, 10f);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // Three quarters along a range of 0 to 10 gives 0.75 * 10 = 7.5.
        host.DragSlider(slider, 0.75f);

        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(7.5f, heard[^1], 3);
        Assert.True(heard.Count >= 2, "the value follows the pointer during the drag");
        // The slider places its parts by anchors: the fill ends and the handle starts at the
        // normalized value, 7.5 / 10 = 0.75, not at the raw value.
        Assert.Equal(0.75f, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 3);
    }

    [Fact]
    public void PressingASliderJumpsToThePointer()
    {
        using var host = new HeadlessHost();
        var slider = MakeSlider(Canvas());
        // (200 - 100) / 400 = 0.25 along the track, and y 120 is inside its height. A press is
        // enough to set the value; no drag is needed.
        host.ClickAt(new Vector2(200, 120)); // a quarter along 100..500
        Assert.Equal(0.25f, slider.value, 3);
    }

    /// <summary>
    /// The slider runs from 0 to 1 and starts at 0, which is why clamping -3 to 0 is no change. NaN
    /// compares unequal to every number, so a bare inequality check would report it as a change;
    /// the value must stay 0 and the listener silent.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, true)]      // clamped into the range: still a change, heard
    [InlineData(-3f, 0f, false)]    // clamps to the value it already has: nothing heard
    [InlineData(float.NaN, 0f, false)]
    [InlineData(0.4f, 0.4f, true)]
    public void SetValuesAreClampedAndOnlyRealChangesAreHeard(float set, float expected, bool heard)
    {
        using var host = new HeadlessHost();
        var slider = MakeSlider(Canvas());
        int calls = 0;
        slider.onValueChanged.AddListener(_ => calls++);
        slider.value = set;
        Assert.Equal(expected, slider.value);
        Assert.Equal(heard ? 1 : 0, calls);
    }

    [Fact]
    public void WholeNumberSliderRounds()
    {
        using var host = new HeadlessHost();
        var slider = MakeSlider(Canvas(), 0f, 4f);
        slider.wholeNumbers = true;
        // Set from code, not by the pointer, so the rounding has to happen in the setter: 2.6
        // becomes 3, inside the range 0 to 4.
        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
    }

    [Fact]
    public void NonInteractableSliderIgnoresThePointer()
    {
        using var host = new HeadlessHost();
        var slider = MakeSlider(Canvas());
        slider.interactable = false;
        // A drag to the far end would give 1 if it got through, so the starting 0 shows that it
        // was ignored.
        host.DragSlider(slider, 1f);
        Assert.Equal(0f, slider.value);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckMarkWhileOn()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var go = Node(canvas, "Music", 0, 0, 50, 50);
        go.AddComponent<Image>();
        var check = Node(go, "Check", 0, 0, 50, 50).AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>(t => t.graphic = check);
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);

        // The toggle was never set, yet the first click turns it off: a new toggle starts on.
        host.Click(toggle);
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);
        host.Click(toggle);
        Assert.True(check.enabled);
        Assert.Equal(new[] { false, true }, heard);
    }

    [Fact]
    public void ButtonListenersRunInOrderAndSceneBoundOnesSurviveRemoval()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var b = Button(Canvas(), "Btn", 0, 0, 100, 100);
        b.onClick.AddListener(() => log.Add("code 1"));
        // Added second but expected first in the log: persistent listeners run before those added
        // from code, and each kind keeps its own order.
        b.onClick.AddPersistentListener(() => log.Add("scene"));
        b.onClick.AddListener(() => log.Add("code 2"));

        host.Click(b);
        // Drops the two code listeners and leaves the persistent one, so the second click adds a
        // single "scene" to the three entries of the first.
        b.onClick.RemoveAllListeners();
        host.Click(b);

        Assert.Equal(new[] { "scene", "code 1", "code 2", "scene" }, log);
    }

    [Fact]
    public void ListenerRemovingListenersMidInvokeDoesNotCutThatInvokeShort()
    {
        var ev = new UIEvent();
        var log = new List<int>();
        // The first invoke logs 1, empties the list and must still reach the second listener,
        // which logs 2. The second invoke finds no listeners, so the log stays at 1, 2.
        ev.AddListener(() => { log.Add(1); ev.RemoveAllListeners(); });
        ev.AddListener(() => log.Add(2));
        ev.Invoke();
        ev.Invoke();
        Assert.Equal(new[] { 1, 2 }, log);
    }

    [Fact]
    public void RemoveListenerTakesOutOneCopy()
    {
        var ev = new UIEvent<int>();
        int sum = 0;
        // Kept in a variable so that both adds and the removal name the same delegate. Two adds
        // less one removal leave one call: the sum is 5, where 10 would mean nothing was removed
        // and 0 that both copies were.
        Action<int> add = v => sum += v;
        ev.AddListener(add);
        ev.AddListener(add);
        ev.RemoveListener(add);
        ev.Invoke(5);
        Assert.Equal(5, sum);
        Assert.Equal(1, ev.listenerCount);
    }

    [Fact]
    public void HoverAndPressChangeTheStateAndTheTintFollowsInAShortFade()
    {
        using var host = new HeadlessHost();
        var b = Button(Canvas(), "Btn", 0, 0, 100, 100);
        var fade = b.colors.fadeDuration;
        host.MovePointer(new Vector2(50, 50));
        host.Step();
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState);

        host.PressMouse();
        host.Step();
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        Assert.Equal(b.colors.highlightedColor, b.targetGraphic!.EffectiveColor); // the fade starts here
        host.Step(3);                                                            // half of 0.1 s
        // The tint moves linearly, so the expected colour is the elapsed share of the fade: three
        // steps of a sixtieth of a second are 0.05 s, half of a 0.1 s fade.
        var mid = Color.Lerp(b.colors.highlightedColor, b.colors.pressedColor, 3 * host.FixedStep / fade);
        Assert.Equal(mid.r, b.targetGraphic.EffectiveColor.r, 4);
        // A whole fade more, though half has already run, so the tint has to stop exactly on its
        // target and not run past it.
        host.RunFor(fade);
        Assert.Equal(b.colors.pressedColor, b.targetGraphic.EffectiveColor);

        host.ReleaseMouse();
        // The button ends at 100, so this point is off it. Released while still over the button,
        // it would go back to highlighted, not normal.
        host.MovePointer(new Vector2(500, 500));
        host.Step();        // the pointer leaves here
        host.RunFor(fade);
        Assert.Equal(SelectionState.Normal, b.currentSelectionState);
        Assert.Equal(b.colors.normalColor, b.targetGraphic.EffectiveColor);
    }

    [Fact]
    public void PulseSwellsWhileEnabledAndRestoresTheScaleWhenDisabled()
    {
        using var host = new HeadlessHost();
        var b = Button(Canvas(), "MedKit", 0, 0, 100, 100);
        // Set before the pulse is added, so the swell is measured from 2 and not from 1: the peak
        // is 2 * (1 + 0.2) = 2.4.
        b.transform.localScale = new Vector3(2f, 2f, 1f);
        var pulse = b.gameObject.AddComponent<UIAnimation>(a => { a.scaleAmount = 0.2f; a.speed = 1f; });

        float max = 0f;
        for (int i = 0; i < 60; i++) { host.Step(); max = MathF.Max(max, b.transform.localScale.X); }
        // The lower bound leaves room for steps that fall just beside the peak; the upper one
        // allows rounding error and no more.
        Assert.InRange(max, 2.39f, 2.4001f);

        host.RunFor(0.25f);
        // The scale is checked straight after this without a step, so disabling must restore it at
        // once. The ten steps that follow show that a disabled pulse no longer writes to it.
        pulse.enabled = false;
        Assert.Equal(new Vector3(2f, 2f, 1f), b.transform.localScale);
        host.Step(10);
        Assert.Equal(new Vector3(2f, 2f, 1f), b.transform.localScale);
    }

    [Fact]
    public void PointerEventsReportHoldAndRelease()
    {
        using var host = new HeadlessHost();
        var pad = Panel(Canvas(), "Pad", 0, 0, 200, 200);
        var events = pad.gameObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.onPointerDown.AddPersistentListener(() => log.Add("down"));
        events.onPointerUp.AddPersistentListener(() => log.Add("up"));

        host.MovePointer(new Vector2(100, 100));
        host.PressMouse();
        // Holding for several steps must not repeat the press: the final log has a single "down".
        host.Step(3);
        Assert.True(events.isPressed);
        host.ReleaseMouse();
        host.Step();

        Assert.False(events.isPressed);
        Assert.Equal(new[] { "down", "up" }, log);
    }

    [Theory]
    [InlineData(false, "A")]  // pressing the one that is on keeps it on
    [InlineData(true, "")]    // unless the group may be all off
    public void ToggleGroupKeepsAtMostOneOn(bool allowSwitchOff, string onAfterSecondPress)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var group = Node(canvas, "Regions", 0, 0, 400, 100).AddComponent<ToggleGroup>(g => g.allowSwitchOff = allowSwitchOff);
        // Toggles start on, so each one is switched off before it joins the group, and no toggle
        // enters already on. A covers x 0 to 100 and B 150 to 250, so their clicks cannot overlap.
        Toggle Make(string name, float x)
        {
            var go = Node(group.gameObject, name, x, 0, 100, 100);
            go.AddComponent<Image>();
            return go.AddComponent<Toggle>(t => { t.isOn = false; t.group = group; });
        }
        var a = Make("A", 0);
        var b = Make("B", 150);

        host.Click(b);
        // B is on at this point, so turning A on has to make the group turn B off.
        host.Click(a);
        Assert.True(a.isOn);
        Assert.False(b.isOn);

        host.Click(a);
        // Joins the names of the toggles that are on, so one comparison covers none (""), one
        // ("A") and a broken group ("AB").
        Assert.Equal(onAfterSecondPress, string.Join("", group.toggles.Where(t => t.isOn).Select(t => t.name)));
    }
}
