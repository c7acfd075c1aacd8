using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The controls page (in the lobby, and over the pause screen): every action with its key-or-mouse
/// and gamepad binding. Pressing a binding waits for the new input, with the page covered so a click
/// binds a mouse button instead of pressing something; Esc cancels, and the keys stay the page's until
/// the one that ended the wait is let go. An input another action has brings up the swap question.
/// Reset puts one device back to its defaults. Every change is stored and felt at once.
/// </summary>
public sealed class UIControls : Component
{
    /// <summary>By <see cref="PlayAction"/>: the binding buttons and their labels (none where the column is fixed).</summary>
    public Button?[] keyCells = Array.Empty<Button?>(), padCells = Array.Empty<Button?>();
    public Text?[] keyLabels = Array.Empty<Text?>(), padLabels = Array.Empty<Text?>();
    /// <summary>By action: the hold-or-toggle button of the actions that have one.</summary>
    public Button?[] modeCells = Array.Empty<Button?>();
    public Text?[] modeLabels = Array.Empty<Text?>();
    public Button? btn_ResetKeys, btn_ResetPad;
    /// <summary>The cover over the page while an action waits, with its words and the swap question's buttons.</summary>
    public GameObject? pnl_Capture;
    public Text? txt_CaptureAction, txt_CapturePrompt, txt_CaptureHint, txt_CaptureWarning;
    public Button? btn_Swap, btn_Cancel;
    /// <summary>The raw mouse switch: only where the window can switch raw motion, otherwise a note in its place.</summary>
    public Button? btn_RawMouse;
    public Text? txt_RawMouseNote;

    private enum State { Idle, Waiting, Asking }

    private State _state;
    private PlayAction _action;
    private InputDevice _device;
    private InputBinding _pending;
    private PlayAction _holder;
    private int _startFrame;
    private float _waitLeft;
    private int _shownRevision = -1;

    public bool isWaiting => _state == State.Waiting;
    public bool isAsking => _state == State.Asking;

    protected override void Awake()
    {
        for (int i = 0; i < PlayActions.Count; i++)
        {
            var action = (PlayAction)i;
            if (At(keyCells, i) is { } k) k.onClick.AddListener(() => Begin(action, InputDevice.KeyboardMouse));
            if (At(padCells, i) is { } p) p.onClick.AddListener(() => Begin(action, InputDevice.Gamepad));
            if (At(modeCells, i) is { } m) m.onClick.AddListener(() => FlipMode(action));
        }
        btn_ResetKeys?.onClick.AddListener(() => Reset(InputDevice.KeyboardMouse));
        btn_ResetPad?.onClick.AddListener(() => Reset(InputDevice.Gamepad));
        btn_Swap?.onClick.AddListener(() => Swap(InputBinding.None));
        btn_Cancel?.onClick.AddListener(() => End(InputBinding.None));
        pnl_Capture?.SetActive(false);
    }

    private static T? At<T>(T?[] list, int i) where T : class => i < list.Length ? list[i] : null;

    protected override void OnEnable() => _shownRevision = -1;

    // A page that goes away while waiting gives the keys back.
    protected override void OnDisable()
    {
        if (_state != State.Idle) End(InputBinding.None);
    }

    protected override void Update()
    {
        if (_state == State.Idle || Time.frameCount == _startFrame) return;
        var input = World.Current.Input;
        if (_state == State.Asking)
        {
            if (input.GetKeyDown(KeyCode.Return)) Swap(InputBinding.Key(KeyCode.Return));
            else if (input.GetButtonDown(GamepadButton.South)) Swap(InputBinding.Pad(GamepadButton.South));
            else if (input.GetKeyDown(KeyCode.Escape)) End(InputBinding.Key(KeyCode.Escape));
            else if (input.GetButtonDown(GamepadButton.East)) End(InputBinding.Pad(GamepadButton.East));
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape)) { End(InputBinding.Key(KeyCode.Escape)); return; }
        if (_device == InputDevice.Gamepad && input.GetMouseButtonDown(0)) { End(InputBinding.Mouse(MouseInput.Left)); return; }
        _waitLeft -= Time.unscaledDeltaTime;
        if (_waitLeft <= 0f) { End(InputBinding.None); return; }
        var pressed = input.FirstPressed(_device);
        var controls = Bindings.Controls;
        switch (ControlsRules.Judge(controls, _action, _device, pressed, out var holder))
        {
            case CaptureVerdict.Refuse:
                Say(txt_CaptureWarning, Bindings.Refusal(pressed) ?? "");
                break;
            case CaptureVerdict.Same:
                End(pressed);
                break;
            case CaptureVerdict.Bind:
                Bindings.Bind(_action, _device, pressed);
                GameConfiguration.PlayButtonSound();
                End(pressed);
                break;
            case CaptureVerdict.Conflict:
                Ask(pressed, holder!.Value, controls.Get(_action, _device));
                break;
        }
    }

    protected override void LateUpdate()
    {
        int revision = Bindings.Controls.revision;
        if (revision != _shownRevision) ShowBindings(revision);
        if (Cursor.rawMotionOffered != _rawOffered) ShowRawMouse();
    }

    /// <summary>Waits for a new input for one column of an action (a press of its binding button).</summary>
    public void Begin(PlayAction action, InputDevice device)
    {
        if (_state != State.Idle || PlayActions.Of(action).IsFixed(device)) return;
        GameConfiguration.PlayButtonSound();
        _state = State.Waiting;
        _action = action;
        _device = device;
        _startFrame = Time.frameCount;
        _waitLeft = ControlsRules.WaitSeconds;
        EventSystem.current?.ClaimKeys(this);
        pnl_Capture?.SetActive(true);
        Say(txt_CaptureAction, PlayActions.Of(action).Caption.ToUpperInvariant());
        Say(txt_CapturePrompt, ControlsRules.Prompt(device));
        Say(txt_CaptureHint, ControlsRules.WaitHint(device));
        Say(txt_CaptureWarning, "");
        SetAskButtons(false);
    }

    private void Ask(InputBinding pressed, PlayAction holder, InputBinding old)
    {
        _state = State.Asking;
        _pending = pressed;
        _holder = holder;
        _startFrame = Time.frameCount;
        Say(txt_CapturePrompt, ControlsRules.ConflictLine(pressed, holder));
        Say(txt_CaptureHint, ControlsRules.SwapHint(holder, old));
        Say(txt_CaptureWarning, "");
        SetAskButtons(true);
    }

    /// <summary>The swap question's yes: the action takes the input, the other action this one's old input.</summary>
    public void Swap(InputBinding endedBy)
    {
        if (_state != State.Asking) return;
        Bindings.Bind(_action, _device, _pending);
        GameConfiguration.PlayButtonSound();
        End(endedBy);
    }

    /// <summary>Stops waiting or asking; <paramref name="endedBy"/> stays the page's until it is let go.</summary>
    public void End(InputBinding endedBy)
    {
        if (_state == State.Idle) return;
        _state = State.Idle;
        pnl_Capture?.SetActive(false);
        EventSystem.current?.ReleaseKeys(this, endedBy);
        _shownRevision = -1;
    }

    private void Reset(InputDevice device)
    {
        Bindings.Reset(device);
        GameConfiguration.PlayButtonSound();
    }

    private void FlipMode(PlayAction action)
    {
        Bindings.SetToggle(action, !Bindings.Controls.IsToggle(action));
        GameConfiguration.PlayButtonSound();
    }

    private void ShowBindings(int revision)
    {
        _shownRevision = revision;
        var controls = Bindings.Controls;
        for (int i = 0; i < PlayActions.Count; i++)
        {
            var action = (PlayAction)i;
            Say(At(keyLabels, i), Bindings.LabelOf(action, InputDevice.KeyboardMouse));
            Say(At(padLabels, i), Bindings.LabelOf(action, InputDevice.Gamepad));
            Say(At(modeLabels, i), ControlsRules.ModeLabel(controls.IsToggle(action)));
        }
    }

    private bool? _rawOffered;

    private void ShowRawMouse()
    {
        bool offered = Cursor.rawMotionOffered;
        _rawOffered = offered;
        // Where the window cannot switch raw motion the switch goes, rather than show a choice that does nothing.
        btn_RawMouse?.gameObject.SetActive(offered);
        Say(txt_RawMouseNote, offered ? "" : "Not offered here");
    }

    private void SetAskButtons(bool on)
    {
        btn_Swap?.gameObject.SetActive(on);
        btn_Cancel?.gameObject.SetActive(on);
    }

    private static void Say(Text? t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}
