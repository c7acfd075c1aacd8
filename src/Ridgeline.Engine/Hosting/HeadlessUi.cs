namespace Ridgeline.Engine;

/// <summary>
/// Operating the UI as a player would, through the real pointer and keyboard path: each gesture
/// moves the pointer, presses and releases across frames, so whatever covers a widget takes the
/// press instead. Clicks return whether the press reached the intended widget.
/// </summary>
public static class HeadlessUi
{
    private static EventSystem? Events(HeadlessHost host) => host.World.FindSystem<EventSystem>();

    /// <summary>The top-most raycast target's object at a canvas point, or null.</summary>
    public static GameObject? HitTest(this HeadlessHost host, Vector2 canvasPoint) =>
        Events(host)?.Raycast(canvasPoint)?.gameObject;

    /// <summary>Centre of an object's rectangle in canvas space (layout brought up to date first).</summary>
    public static Vector2 CenterOf(this HeadlessHost host, GameObject go)
    {
        Events(host)?.RefreshLayout();
        return go.rectTransform.GetCanvasRect().center;
    }

    /// <summary>True when a press at the object's centre would reach it (it or a child is the top-most target).</summary>
    public static bool IsReachable(this HeadlessHost host, GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        var hit = host.HitTest(host.CenterOf(go));
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    /// <summary>True when the object can be reached and its widget is interactable.</summary>
    public static bool IsClickable(this HeadlessHost host, GameObject go) =>
        host.IsReachable(go) && (go.GetComponent<Selectable>()?.IsInteractable() ?? true);

    /// <summary>Presses and releases at a canvas point (two frames).</summary>
    public static void ClickAt(this HeadlessHost host, Vector2 canvasPoint)
    {
        host.MovePointer(canvasPoint);
        host.PressMouse();
        host.Step();
        host.ReleaseMouse();
        host.Step();
    }

    /// <summary>Clicks the centre of the object at <paramref name="path"/>; false when something else took the press.</summary>
    public static bool Click(this HeadlessHost host, string path) => host.Click(host.Get(path));

    public static bool Click(this HeadlessHost host, Component widget) => host.Click(widget.gameObject);

    public static bool Click(this HeadlessHost host, GameObject go)
    {
        bool reached = host.IsReachable(go);
        host.ClickAt(host.CenterOf(go));
        return reached;
    }

    /// <summary>Holds the pointer down on an object for some game time, then releases it.</summary>
    public static bool Hold(this HeadlessHost host, string path, float seconds)
    {
        var go = host.Get(path);
        bool reached = host.IsReachable(go);
        host.MovePointer(host.CenterOf(go));
        host.PressMouse();
        host.RunFor(seconds);
        host.ReleaseMouse();
        host.Step();
        return reached;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames and releases.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 6)
    {
        frames = Math.Max(1, frames);
        host.MovePointer(from);
        host.PressMouse();
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.ReleaseMouse();
        host.Step();
    }

    /// <summary>Drags a slider's knob from its current value to a normalised value (0..1).</summary>
    public static void DragSlider(this HeadlessHost host, Slider slider, float normalized)
    {
        Events(host)?.RefreshLayout();
        host.Drag(slider.GetCanvasPoint(slider.normalizedValue), slider.GetCanvasPoint(Mathf.Clamp01(normalized)));
    }

    public static void DragSlider(this HeadlessHost host, string path, float normalized) =>
        host.DragSlider(host.Get<Slider>(path), normalized);

    /// <summary>Turns the wheel over a canvas point; positive notches scroll up (towards the top of a list).</summary>
    public static void Scroll(this HeadlessHost host, Vector2 canvasPoint, float notches)
    {
        host.MovePointer(canvasPoint);
        host.World.Input.AddScroll(new Vector2(0f, notches));
        host.Step();
    }

    public static void Scroll(this HeadlessHost host, string path, float notches) =>
        host.Scroll(host.CenterOf(host.Get(path)), notches);

    /// <summary>Types text into the focused field in one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        host.World.Input.AddTyped(text);
        host.Step();
    }

    /// <summary>Clicks a field, types into it and, when <paramref name="submit"/> is set, presses Return.</summary>
    public static void TypeInto(this HeadlessHost host, string path, string text, bool submit = true)
    {
        host.Click(path);
        host.Type(text);
        if (submit) host.TapKey(KeyCode.Return);
    }

    /// <summary>Presses a key for one frame, then releases it over another.</summary>
    public static void TapKey(this HeadlessHost host, KeyCode key)
    {
        host.Tap(key);
        host.Step();
    }

    /// <summary>The text shown by a Text or InputField at the path.</summary>
    public static string TextOf(this HeadlessHost host, string path)
    {
        var go = host.Get(path);
        return go.GetComponent<InputField>()?.text ?? go.GetComponent<Text>()?.text
            ?? throw new InvalidOperationException($"'{path}' shows no text.");
    }
}
