using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// A one-line text box. Pressing it takes the keyboard; typed characters go in at the caret within
/// <see cref="characterLimit"/> visible characters (0 is no limit), control and format characters
/// refused. Return ends the edit, Escape ends it with the text restored, and a press elsewhere ends it
/// too; each edit ends with exactly one <see cref="onEndEdit"/>. The <see cref="placeholder"/> shows
/// while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private const float RepeatDelay = 0.5f, RepeatInterval = 0.05f;
    private string _text = "", _original = "";
    private int _limit, _caret;
    private bool _focused;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private KeyCode _repeatKey;
    private float _repeatTimer, _blinkClock;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    /// <summary>Caret blinks per second; 0 keeps it on.</summary>
    public float caretBlinkRate { get; set; } = 1.7f;

    public int characterLimit
    {
        get => _limit;
        set { _limit = Math.Max(0, value); SetText(_text, notify: true); }
    }

    /// <summary>The text; text set by code is held to the same rules as typed text.</summary>
    public string text { get => _text; set => SetText(value, notify: true); }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public Text? textComponent { get => _textComponent; set { _textComponent = value; Refresh(); } }
    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; Refresh(); } }

    public bool isFocused => _focused;

    /// <summary>Caret as an index into <see cref="text"/>, always between two visible characters.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = SnapCaret(value);
    }

    /// <summary>Whether the caret is drawn this frame (focused, in the on half of its blink).</summary>
    public bool caretVisible => _focused && (caretBlinkRate <= 0f || (_blinkClock * caretBlinkRate) % 1f < 0.5f);

    protected override bool IsSelected => _focused;

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void ActivateInputField() => EventSystem.For(gameObject._world).SetFocus(this);

    /// <summary>Ends the edit, keeping the text.</summary>
    public void DeactivateInputField()
    {
        if (_focused) EventSystem.For(gameObject._world).SetFocus(null);
    }

    private int SnapCaret(int value)
    {
        value = Math.Clamp(value, 0, _text.Length);
        int at = 0;
        while (at < value)
        {
            int next = TextInputFilter.NextBoundary(_text, at);
            if (next > value) break;
            at = next;
        }
        return at;
    }

    private void SetText(string? value, bool notify)
    {
        var clean = TextInputFilter.Sanitize(value, _limit);
        _caret = Math.Min(_caret, clean.Length);
        if (clean == _text) { Refresh(); return; }
        _text = clean;
        _caret = SnapCaret(_caret);
        Refresh();
        if (notify) onValueChanged.Invoke(clean);
    }

    private void Refresh()
    {
        if (_textComponent != null) _textComponent.text = _text;
        if (_placeholder != null) _placeholder.enabled = _text.Length == 0;
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable() && !_focused) ActivateInputField();
    }

    internal void Focus()
    {
        _focused = true;
        _original = _text;
        _caret = _text.Length;
        _blinkClock = 0f;
        _repeatKey = KeyCode.None;
        NoteState();
    }

    internal void Blur(bool cancel)
    {
        if (!_focused) return;
        _focused = false;
        NoteState();
        if (cancel) SetText(_original, notify: true);
        onEndEdit.Invoke(_text);
    }

    /// <summary>One frame of typing; returns the key that ended the edit, or None.</summary>
    internal KeyCode ProcessKeyboard(InputState input, float dt)
    {
        _blinkClock += dt;
        var typed = input.inputString;
        if (typed.Length > 0) Insert(typed);
        if (input.GetKeyDown(KeyCode.Escape)) return KeyCode.Escape;
        if (input.GetKeyDown(KeyCode.Return)) return KeyCode.Return;
        EditKey(input, KeyCode.Backspace, dt);
        EditKey(input, KeyCode.Delete, dt);
        EditKey(input, KeyCode.LeftArrow, dt);
        EditKey(input, KeyCode.RightArrow, dt);
        if (input.GetKeyDown(KeyCode.Home)) _caret = 0;
        if (input.GetKeyDown(KeyCode.End)) _caret = _text.Length;
        return KeyCode.None;
    }

    private void EditKey(InputState input, KeyCode key, float dt)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatTimer = RepeatDelay;
            Apply(key);
            return;
        }
        if (_repeatKey != key) return;
        if (!input.GetKey(key)) { _repeatKey = KeyCode.None; return; }
        _repeatTimer -= dt;
        if (_repeatTimer > 0f) return;
        _repeatTimer += RepeatInterval;
        if (_repeatTimer <= 0f) _repeatTimer = RepeatInterval;
        Apply(key);
    }

    private void Apply(KeyCode key)
    {
        _blinkClock = 0f;
        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
                int from = TextInputFilter.PreviousBoundary(_text, _caret);
                Replace(from, _caret, from);
                break;
            case KeyCode.Delete when _caret < _text.Length:
                Replace(_caret, TextInputFilter.NextBoundary(_text, _caret), _caret);
                break;
            case KeyCode.LeftArrow when _caret > 0:
                _caret = TextInputFilter.PreviousBoundary(_text, _caret);
                break;
            case KeyCode.RightArrow:
                _caret = TextInputFilter.NextBoundary(_text, _caret);
                break;
        }
    }

    private void Replace(int start, int end, int caret)
    {
        _text = string.Concat(_text.AsSpan(0, start), _text.AsSpan(end));
        _caret = caret;
        Refresh();
        onValueChanged.Invoke(_text);
    }

    private void Insert(string typed)
    {
        _blinkClock = 0f;
        var span = typed.AsSpan();
        var sb = new StringBuilder();
        bool changed = false;
        while (!span.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(span, out var rune, out int used);
            var chunk = span[..used];
            span = span[used..];
            if (status != System.Buffers.OperationStatus.Done || !TextInputFilter.Accepts(rune)) continue;
            sb.Clear().Append(_text, 0, _caret).Append(chunk).Append(_text, _caret, _text.Length - _caret);
            var candidate = sb.ToString();
            if (!TextInputFilter.Fits(candidate, _limit)) continue;
            _text = candidate;
            _caret += used;
            changed = true;
        }
        if (!changed) return;
        Refresh();
        onValueChanged.Invoke(_text);
    }
}
