using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keyboard and gamepad in menus. Arrows, the d-pad or the left stick move a visible focus frame to
/// the nearest widget that way; Tab and Shift+Tab step through them in order; Enter, Space or A press
/// the focused widget; Esc or B go back. Esc goes first to a text field being edited, then to an ad on
/// screen, then to an open popup (its right-most button, the No/OK one), and only then to the page.
/// Only the widgets of what is in front take focus: the popup while it is open, else the active page.
/// </summary>
public sealed class MenuFocus : Component
{
    public const float StickThreshold = 0.6f, RepeatDelay = 0.35f, RepeatRate = 0.12f;

    /// <summary>What is in front: the popup's or the page's subtree (null for the whole scene).</summary>
    public Func<Transform?>? scope;
    /// <summary>Esc when nothing in front takes it.</summary>
    public Action? onBack;
    /// <summary>The open popup, which takes Esc before the page.</summary>
    public Func<UIPopup?>? openPopup;
    /// <summary>The frame drawn around the focused widget.</summary>
    public RectTransform? frame;

    private readonly List<Selectable> _candidates = new();
    private Selectable? _focus;
    private Transform? _focusScope;
    private Vector2 _heldDirection;
    private float _repeatIn;
    private bool _keyboardUsed;

    public Selectable? focused => _focus;

    protected override void Update()
    {
        var input = World.Current.Input;
        var events = EventSystem.current;
        if (events != null && events.WantsKeyboard) { HideFrame(); return; }
        if (AdsManager.Instance is { IsShowingAd: true }) { HideFrame(); return; }

        var currentScope = scope?.Invoke();
        if (currentScope != _focusScope) { _focusScope = currentScope; _focus = null; }
        if (_focus != null && !IsCandidate(_focus)) _focus = null;

        if (input.GetKeyDown(KeyCode.Escape) || input.GetButtonDown(GamepadButton.East)) { Back(); return; }

        var dir = Direction(input);
        if (dir != Vector2.Zero) Move(dir);
        if (input.GetKeyDown(KeyCode.Tab))
        {
            bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            Step(back ? -1 : 1);
        }
        if (_focus != null && (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space) || input.GetButtonDown(GamepadButton.South)))
            Press(_focus);
        if (input.GetMouseButtonDown(0)) _keyboardUsed = false;
        PlaceFrame();
    }

    private void Back()
    {
        var popup = openPopup?.Invoke();
        if (popup != null && popup.isOpen)
        {
            var cancel = popup.CancelButton;
            if (cancel != null) Press(cancel);
            return;
        }
        onBack?.Invoke();
    }

    // One step per press; a held key or stick repeats after a short delay.
    private Vector2 Direction(InputState input)
    {
        var d = Vector2.Zero;
        if (input.GetKey(KeyCode.LeftArrow) || input.GetButton(GamepadButton.DpadLeft) || input.leftStick.X < -StickThreshold) d.X = -1;
        else if (input.GetKey(KeyCode.RightArrow) || input.GetButton(GamepadButton.DpadRight) || input.leftStick.X > StickThreshold) d.X = 1;
        else if (input.GetKey(KeyCode.UpArrow) || input.GetButton(GamepadButton.DpadUp) || input.leftStick.Y > StickThreshold) d.Y = 1;
        else if (input.GetKey(KeyCode.DownArrow) || input.GetButton(GamepadButton.DpadDown) || input.leftStick.Y < -StickThreshold) d.Y = -1;
        if (d == Vector2.Zero) { _heldDirection = Vector2.Zero; return d; }
        if (d != _heldDirection)
        {
            _heldDirection = d;
            _repeatIn = RepeatDelay;
            return d;
        }
        _repeatIn -= Time.unscaledDeltaTime;
        if (_repeatIn > 0f) return Vector2.Zero;
        _repeatIn += RepeatRate;
        return d;
    }

    private void Collect()
    {
        _candidates.Clear();
        var root = _focusScope;
        if (root == null) return;
        Gather(root);
    }

    private void Gather(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var s = t.gameObject.GetComponent<Selectable>();
        if (s != null && IsCandidate(s)) _candidates.Add(s);
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i));
    }

    private bool IsCandidate(Selectable s)
    {
        if (!s.isActiveAndEnabled || !s.IsInteractable()) return false;
        if (_focusScope != null && !s.transform.IsChildOf(_focusScope)) return false;
        CanvasGroup.Combine(s.transform, out float alpha, out _, out bool blocks);
        return blocks && alpha > 0.05f;
    }

    private void Move(Vector2 dir)
    {
        _keyboardUsed = true;
        Collect();
        if (_candidates.Count == 0) return;
        if (_focus == null) { _focus = First(); return; }
        var from = Center(_focus);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == _focus) continue;
            var d = Center(c) - from;
            float along = d.X * dir.X + d.Y * dir.Y;
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + across * 2.5f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        if (best != null) _focus = best;
    }

    private void Step(int by)
    {
        _keyboardUsed = true;
        Collect();
        if (_candidates.Count == 0) return;
        int i = _focus != null ? _candidates.IndexOf(_focus) : -1;
        i = i < 0 ? (by > 0 ? 0 : _candidates.Count - 1) : (i + by + _candidates.Count) % _candidates.Count;
        _focus = _candidates[i];
    }

    // The widget nearest the top left: where a reader starts.
    private Selectable? First()
    {
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            var p = Center(c);
            float score = -p.Y * 2f + p.X;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private static Vector2 Center(Selectable s) => s.gameObject.rectTransform.GetCanvasRect().center;

    /// <summary>Presses a widget as a click would: a button runs, a toggle flips, a text field takes the keyboard.</summary>
    private static readonly PointerEventData Click = new();

    public static void Press(Selectable s)
    {
        switch (s)
        {
            case Button b: b.OnPointerClick(Click); break;
            case Toggle t when t.IsInteractable(): t.isOn = !t.isOn; break;
            case InputField f when f.IsInteractable(): f.ActivateInputField(); break;
        }
    }

    /// <summary>Puts the focus on a widget (a page may pick its first one).</summary>
    public void Focus(Selectable? s)
    {
        _focus = s;
        _keyboardUsed = s != null;
    }

    private void PlaceFrame()
    {
        if (frame == null) return;
        if (_focus == null || !_keyboardUsed) { HideFrame(); return; }
        var r = _focus.gameObject.rectTransform.GetCanvasRect();
        if (!frame.gameObject.activeSelf) frame.gameObject.SetActive(true);
        frame.anchoredPosition = r.center;
        frame.sizeDelta = r.size + new Vector2(14f, 14f);
    }

    private void HideFrame()
    {
        if (frame != null && frame.gameObject.activeSelf) frame.gameObject.SetActive(false);
    }
}
