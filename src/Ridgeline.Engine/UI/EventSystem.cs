namespace Ridgeline.Engine;

/// <summary>
/// The UI service of one world, installed by the first canvas (or <see cref="For"/>). Before the
/// frame's updates it brings layout up to date and routes the pointer: a press goes to the top-most
/// raycast target under the pointer (canvases by sorting order, then hierarchy order), skipping
/// graphics whose groups do not block raycasts; the first pointer handler on that object or above
/// it receives it. A click is a press and a release over the same handler, as mouse users expect.
/// The focused input field gets the keyboard. While the pointer is locked (mouse look) the UI gets
/// no pointer at all.
/// </summary>
public sealed partial class EventSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private UIDrawItem[] _draw = new UIDrawItem[256];
    private int _drawCount, _canvasSequence;
    private InputField? _focus;
    private KeyCode _heldEndKey;
    private object? _keysOwner;
    private InputBinding _heldEndBinding;

    internal readonly LayoutDriver Layout;
    /// <summary>Enabled groups that ignore their parents; while none, hidden subtrees are skipped whole.</summary>
    internal int IgnoringGroups;

    public EventSystem(World world)
    {
        _world = world;
        Layout = new LayoutDriver(world);
    }

    /// <summary>The event system of the current world, or null when it has none.</summary>
    public static EventSystem? current => World.CurrentOrNull?.FindSystem<EventSystem>();

    /// <summary>The world's event system, installed on first use.</summary>
    public static EventSystem For(World world) => world.FindSystem<EventSystem>() ?? world.AddSystem(new EventSystem(world));

    /// <summary>Root canvases that are enabled, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>True when the pointer is over a raycast target, so a click there is not meant for the game.</summary>
    public bool IsPointerOverUI => _hit != null;

    public InputField? focusedField => _focus;

    /// <summary>
    /// True while a text field has the keyboard, and until the Return or Escape that closed it is
    /// released, so that key does not also act on the page.
    /// </summary>
    public bool WantsKeyboard
    {
        get
        {
            if (_focus != null || _keysOwner != null) return true;
            var input = _world.Input;
            if (!_heldEndBinding.IsNone && (input.IsDown(_heldEndBinding) || input.WentUp(_heldEndBinding))) return true;
            if (_heldEndKey == KeyCode.None) return false;
            return input.GetKey(_heldEndKey) || input.GetKeyUp(_heldEndKey);
        }
    }

    /// <summary>
    /// Something reads the raw keys and pad buttons (an action waiting for its new key): until it lets
    /// go, <see cref="WantsKeyboard"/> holds, so menus and the game leave those keys alone.
    /// </summary>
    public void ClaimKeys(object owner) => _keysOwner = owner;

    /// <summary>Gives the keys back; the input that ended the wait keeps them held until it is released.</summary>
    public void ReleaseKeys(object owner, InputBinding endedBy)
    {
        if (!ReferenceEquals(_keysOwner, owner)) return;
        _keysOwner = null;
        _heldEndBinding = endedBy;
    }

    public bool KeysClaimed => _keysOwner != null;

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c._sequence = ++_canvasSequence;
        _canvases.Add(c);
        CanvasOrderChanged();
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void CanvasOrderChanged()
    {
        // Insertion sort: stable, in place, and the list is nearly always sorted already.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a._sequence < b._sequence;

    /// <summary>Runs layout now if anything changed since it last ran.</summary>
    public void RefreshLayout() => Layout.Run();

    /// <summary>The top-most raycast target at a canvas point, honouring groups and masks.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        RefreshLayout();
        return UIWalker.Raycast(_canvases, canvasPoint, IgnoringGroups == 0);
    }

    /// <summary>
    /// Every visible graphic in drawing order, with its rectangle, colour as drawn and clip.
    /// The span is valid until the next call; building it does not allocate once warm.
    /// </summary>
    public ReadOnlySpan<UIDrawItem> BuildDrawList()
    {
        RefreshLayout();
        UIWalker.Collect(_canvases, ref _draw, ref _drawCount, IgnoringGroups == 0);
        return new ReadOnlySpan<UIDrawItem>(_draw, 0, _drawCount);
    }

    /// <summary>Gives the keyboard to a field (null takes it away, keeping the text).</summary>
    public void SetFocus(InputField? field) => SetFocus(field, cancel: false);

    private void SetFocus(InputField? field, bool cancel)
    {
        if (_focus == field) return;
        var old = _focus;
        _focus = field;
        if (old != null)
        {
            try { old.Blur(cancel); }
            catch (Exception e) { _world.HandleException(e, $"InputField.onEndEdit on '{old.name}'"); }
        }
        field?.Focus();
    }

    void IWorldSystem.PreUpdate()
    {
        RefreshLayout();
        DispatchPointer();
        DispatchKeyboard();
    }

    void IWorldSystem.PostLateUpdate() => RefreshLayout();

    void IWorldSystem.ComponentRemoved(Component c)
    {
        if (c == _focus) _focus = null;
        if (ReferenceEquals(c, _keysOwner)) _keysOwner = null;
        if (c is Canvas canvas) _canvases.Remove(canvas);
        ForgetPointer(c);
    }

    private void DispatchKeyboard()
    {
        var input = _world.Input;
        if (_heldEndKey != KeyCode.None && !input.GetKey(_heldEndKey) && !input.GetKeyUp(_heldEndKey))
            _heldEndKey = KeyCode.None;
        if (!_heldEndBinding.IsNone && !input.IsDown(_heldEndBinding) && !input.WentUp(_heldEndBinding))
            _heldEndBinding = InputBinding.None;
        var field = _focus;
        if (field == null) return;
        if (!field.isActiveAndEnabled || !field.IsInteractable()) { SetFocus(null); return; }
        var end = KeyCode.None;
        try { end = field.ProcessKeyboard(input, _world.Time.unscaledDeltaTime); }
        catch (Exception e) { _world.HandleException(e, $"InputField typing on '{field.name}'"); }
        if (end == KeyCode.None) return;
        _heldEndKey = end;
        SetFocus(null, cancel: end == KeyCode.Escape);
    }
}
