using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keyboard and gamepad in menus. Arrows, the d-pad or the left stick move a visible focus frame to
/// the nearest widget that way; Tab and Shift+Tab step through them in order; Enter, Space or A press
/// the focused widget; Esc or B go back. Esc goes first to a text field being edited, then to an ad on
/// screen, then to an open popup (its right-most button, the No/OK one), and only then to the page.
/// Only the widgets of what is in front take focus: the popup while it is open, else the active page.
/// Left and right change a focused slider; a focused widget in a scrolling list is scrolled into view.
/// After keyboard use, what comes to the front gets its first widget focused; a popup, however it was
/// opened, comes up with its right-most button focused and the frame shown, so Enter answers it. An
/// arrow goes to the nearest widget in line that way (the same row or column), else to the nearest
/// row or column that way. While an ad covers the screen Esc presses its close button when it has one,
/// and nothing else takes keys.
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
    /// <summary>Space presses like Enter (off where Space is a game key, as in a mission).</summary>
    public bool spacePresses = true;

    private readonly List<Selectable> _candidates = new();
    private Selectable? _focus;
    private Transform? _focusScope;
    private Vector2 _heldDirection;
    private float _repeatIn;
    private bool _keyboardUsed, _popupInFront;

    public Selectable? focused => _focus;

    protected override void Update()
    {
        var input = World.Current.Input;
        var events = EventSystem.current;
        if (events != null && events.WantsKeyboard) { HideFrame(); return; }
        if (AdsManager.Instance is { IsShowingAd: true } ads)
        {
            HideFrame();
            var close = ads.Overlay?.btn_Close;
            if (input.GetKeyDown(KeyCode.Escape) && close != null && close.gameObject.activeInHierarchy) Press(close);
            return;
        }

        var currentScope = scope?.Invoke();
        var popup = openPopup?.Invoke();
        _popupInFront = popup != null && popup.isOpen && currentScope == popup.transform;
        if (currentScope != _focusScope)
        {
            _focusScope = currentScope;
            _focus = _popupInFront ? popup!.CancelButton : null;
        }
        if (_focus != null && !IsCandidate(_focus)) _focus = null;
        // Waits for the page or popup in front to fade in far enough to take presses.
        if (_focus == null && _keyboardUsed && _focusScope != null)
        {
            Collect();
            _focus = First();
        }

        if (input.GetKeyDown(KeyCode.Escape) || input.GetButtonDown(GamepadButton.East)) { Back(); return; }

        var dir = Direction(input);
        if (dir.X != 0f && _focus is Slider slider) Nudge(slider, dir.X);
        else if (dir != Vector2.Zero)
        {
            // From where the player sees it: a focus set while its row was scrolled away is brought back first.
            if (_focus != null) Reveal(_focus);
            Move(dir);
        }
        if (input.GetKeyDown(KeyCode.Tab))
        {
            bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            Step(back ? -1 : 1);
        }
        if (_focus != null && (input.GetKeyDown(KeyCode.Return) || (spacePresses && input.GetKeyDown(KeyCode.Space)) || input.GetButtonDown(GamepadButton.South)))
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

    private void Nudge(Slider slider, float sign)
    {
        _keyboardUsed = true;
        float step = slider.wholeNumbers ? MathF.Max(1f, MathF.Round((slider.maxValue - slider.minValue) / 10f)) : (slider.maxValue - slider.minValue) / 10f;
        slider.value = Math.Clamp(slider.value + sign * step, slider.minValue, slider.maxValue);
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
        var list = ListOf(_focus);
        // Within a scrolling list the next one in line comes first, though scrolled away: the list scrolls to it.
        var (inLine, nearest) = Nearest(_focus, dir, list, onlyList: list != null);
        if (inLine == null) (inLine, nearest) = Nearest(_focus, dir, list, onlyList: false);
        var best = inLine ?? nearest;
        if (best != null) _focus = best;
    }

    /// <summary>The nearest candidate that way in line (the same row or column), and the nearest at all.</summary>
    private (Selectable? inLine, Selectable? nearest) Nearest(Selectable focus, Vector2 dir, ScrollRect? list, bool onlyList)
    {
        var here = focus.gameObject.rectTransform.GetCanvasRect();
        var from = here.center;
        bool vertical = dir.Y != 0f;
        Selectable? inLine = null, nearest = null;
        float inLineAlong = float.MaxValue, nearestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == focus) continue;
            var owner = ListOf(c);
            if (onlyList && owner != list) continue;
            var r = c.gameObject.rectTransform.GetCanvasRect();
            // The rows of another scrolling list count only where they are seen: hidden ones lie under other widgets.
            if (owner != null && owner != list && !ViewOf(owner).Contains(r.center)) continue;
            var d = r.center - from;
            float along = d.X * dir.X + d.Y * dir.Y;
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            bool line = vertical ? r.min.X < here.max.X && r.max.X > here.min.X : r.min.Y < here.max.Y && r.max.Y > here.min.Y;
            if (line && along < inLineAlong) { inLineAlong = along; inLine = c; }
            // Otherwise up and down go to the nearest row, then the nearest in it; left and right keep close to the row.
            float score = vertical ? along * 8f + across : along + across * 2.5f;
            if (score < nearestScore) { nearestScore = score; nearest = c; }
        }
        return (inLine, nearest);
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

    /// <summary>The scrolling list the widget is in, or null.</summary>
    private static ScrollRect? ListOf(Selectable s)
    {
        for (var t = s.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { } scroll) return scroll;
        return null;
    }

    private static Rect ViewOf(ScrollRect scroll) => (scroll.viewport ?? scroll.gameObject.rectTransform).GetCanvasRect();

    // Moves the nearest scrolling list so the focused widget is inside its view.
    private static void Reveal(Selectable s)
    {
        var scroll = ListOf(s);
        var content = scroll?.content;
        if (scroll == null || content == null) return;
        var view = ViewOf(scroll);
        var r = s.gameObject.rectTransform.GetCanvasRect();
        var shift = Vector2.Zero;
        if (scroll.vertical)
        {
            if (r.max.Y > view.max.Y) shift.Y = view.max.Y - r.max.Y;
            else if (r.min.Y < view.min.Y) shift.Y = view.min.Y - r.min.Y;
        }
        if (scroll.horizontal)
        {
            if (r.min.X < view.min.X) shift.X = view.min.X - r.min.X;
            else if (r.max.X > view.max.X) shift.X = view.max.X - r.max.X;
        }
        if (shift == Vector2.Zero) return;
        var scale = (content.parent as RectTransform)?.CanvasScale ?? Vector2.One;
        if (scale.X == 0f || scale.Y == 0f) return;
        content.anchoredPosition += shift / scale;
    }

    private Selectable? _revealed;

    private void PlaceFrame()
    {
        if (_focus != null && _keyboardUsed && _focus != _revealed)
        {
            _revealed = _focus;
            Reveal(_focus);
        }
        if (frame == null) return;
        if (_focus == null || !(_keyboardUsed || _popupInFront)) { HideFrame(); return; }
        var r = _focus.gameObject.rectTransform.GetCanvasRect();
        if (!frame.gameObject.activeSelf) frame.gameObject.SetActive(true);
        frame.anchoredPosition = r.center;
        frame.sizeDelta = r.size + new Vector2(18f, 18f);
    }

    private void HideFrame()
    {
        if (frame != null && frame.gameObject.activeSelf) frame.gameObject.SetActive(false);
    }
}
