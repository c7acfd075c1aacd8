namespace Ridgeline.Engine;

/// <summary>An on/off switch; its <see cref="graphic"/> (the check mark) is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;
    private Graphic? _graphic;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; Refresh(); }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        Refresh();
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

    public override void OnPointerClick(PointerEventData data)
    {
        if (isActiveAndEnabled && IsInteractable()) isOn = !_isOn;
    }
}
