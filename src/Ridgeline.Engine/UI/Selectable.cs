namespace Ridgeline.Engine;

/// <summary>
/// Base of the widgets the player operates. A widget that is not interactable, by its own switch or
/// a group above it, still takes the press (nothing beneath receives it) but does not act, and its
/// target graphic shows the disabled tint.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;
    private SelectionState _shown = (SelectionState)(-1);
    private Color _fromTint;
    private double _changedAt;
    internal bool _hovered, _pressed;

    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; NoteState(); }
    }
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>False keeps the target graphic's colour in every state.</summary>
    public bool tintTransition { get; set; } = true;

    /// <summary>The graphic tinted by state; the first graphic on the object when none is set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic._tintOwner == this) _targetGraphic._tintOwner = null;
            _targetGraphic = value;
            if (value != null) value._tintOwner = this;
        }
    }

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>Own switch and every group above allow interaction.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(transform);


    public SelectionState currentSelectionState => StateFor(CanvasGroup.AllowsInteraction(transform));

    protected virtual bool IsSelected => false;

    internal SelectionState StateFor(bool groupInteractable)
    {
        if (!_interactable || !groupInteractable) return SelectionState.Disabled;
        if (_pressed && _hovered) return SelectionState.Pressed;
        if (IsSelected) return SelectionState.Selected;
        return _hovered ? SelectionState.Highlighted : SelectionState.Normal;
    }

    internal Color CurrentTint() => TintFor(CanvasGroup.AllowsInteraction(transform));

    internal Color TintFor(bool groupInteractable)
    {
        if (!tintTransition) return Color.white;
        Follow(StateFor(groupInteractable));
        return ShownTint();
    }

    // State changes start a short cross-fade from the tint shown at that moment.
    private void Follow(SelectionState state)
    {
        if (state == _shown) return;
        _fromTint = (int)_shown < 0 ? colors.For(state) : ShownTint();
        _shown = state;
        _changedAt = Now;
    }

    private protected void NoteState()
    {
        if (isActiveAndEnabled) Follow(currentSelectionState);
    }

    private double Now => World.CurrentOrNull?.Time.unscaledTimeAsDouble ?? 0.0;

    private Color ShownTint()
    {
        var target = colors.For(_shown);
        float fade = colors.fadeDuration;
        if (fade <= 0f) return target;
        return Color.Lerp(_fromTint, target, (float)((Now - _changedAt) / fade));
    }

    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"'{go.name}' needs a RectTransform for a {GetType().Name}: create it with GameObject.CreateUI.");
        base.Attach(go);
    }

    protected override void Awake()
    {
        if (_targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    // The graphic may have been added after the widget.
    protected override void Start()
    {
        if (_targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        _shown = (SelectionState)(-1);
    }

    public virtual void OnPointerEnter(PointerEventData data) { _hovered = true; NoteState(); }
    public virtual void OnPointerExit(PointerEventData data) { _hovered = false; NoteState(); }
    public virtual void OnPointerDown(PointerEventData data) { _pressed = true; NoteState(); }
    public virtual void OnPointerUp(PointerEventData data) { _pressed = false; NoteState(); }
    public virtual void OnPointerClick(PointerEventData data) { }
}
