/*
 * A click or an assignment to isOn goes through Set, which stores the value, updates the check
 * mark, has the group turn its other toggles off, then notifies listeners; an unchanged value
 * stops there.
 */
namespace Ridgeline.Engine;

/// <summary>An on/off switch; its <see cref="graphic"/> (the check mark) is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; Refresh(); }
    }

    /// <summary>The radio group this toggle belongs to; joining it while on turns the others off.</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            if (value == null) return;
            value.Add(this);
            // Toggles start on, so one that joins without being switched off first displaces the
            // member that was on.
            if (_isOn) value.TurnedOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Refresh();
        // The others go off through their own isOn, so their listeners hear false before this
        // one's hear true.
        if (value) _group?.TurnedOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDestroy() => _group?.Remove(this);

    public override void OnPointerClick(PointerEventData data)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // Only clicks are refused here; code can still set isOn to false and leave the group with
        // none on.
        if (_isOn && _group != null && !_group.allowSwitchOff) return;
        isOn = !_isOn;
    }
}
