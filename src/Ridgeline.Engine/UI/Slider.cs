/*
 * Keeps a number in a range and mirrors it in the anchors of the fill and handle rects. Presses
 * and drags go through SetFromPointer to normalizedValue and on to value; these and the range
 * setters all end in Set, which clamps, stores, updates the visuals and then notifies. Direction
 * decides only how a normalised value maps to the rectangle, through Axis and Reversed, and leaves
 * the value itself alone.
 */
namespace Ridgeline.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along
/// the slider's rectangle. The fill rect stretches from the start to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect, _handleRect;

    public UIEvent<float> onValueChanged { get; } = new();
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// A new bound clamps the value again and may notify. On a fresh slider, setting minValue to 5
    /// and then maxValue to 10 moves the value from 0 to 1 and then to 5, with an event each time.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>The value, clamped into the range (rounded when whole numbers); listeners hear only real changes.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal bounds leave no span to divide by, so the result is 0.
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        // On a range of 10..30, 0.25 gives 15. "this." is needed because a plain value here is the
        // setter's own argument.
        set => this.value = Mathf.LerpUnclamped(_min, _max, Mathf.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private float Clamp(float v)
    {
        // NaN would pass through comparisons and never equal the stored value, so it becomes the
        // minimum.
        if (float.IsNaN(v)) v = _min;
        // The bounds may be given in either order, as they can be while both are being changed.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Mathf.Clamp(v, lo, hi);
        // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == _value) return;
        // Value and visuals are updated before the event, so listeners see the finished state.
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (_fillRect != null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // At 0.3 the fill spans 0..0.3 of its parent, or 0.7..1 when reversed; across the
            // other axis it keeps the full 0..1.
            if (Reversed) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            if (_fillRect.anchorMin != min) _fillRect.anchorMin = min;
            if (_fillRect.anchorMax != max) _fillRect.anchorMax = max;
        }
        if (_handleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            var min = Vector2.Zero; var max = Vector2.One;
            // Both anchors share one point on the sliding axis, so the handle follows the value
            // without being stretched along it.
            SetAxis(ref min, axis, at); SetAxis(ref max, axis, at);
            if (_handleRect.anchorMin != min) _handleRect.anchorMin = min;
            if (_handleRect.anchorMax != max) _handleRect.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    /// <summary>The canvas point at a normalised value along the slider (for pointer-driven tests).</summary>
    public Vector2 GetCanvasPoint(float normalized)
    {
        // The inverse of SetFromPointer, except that the input is not clamped.
        var r = rectTransform.GetCanvasRect();
        float t = Reversed ? 1f - normalized : normalized;
        return Axis == 0 ? new Vector2(r.x + r.width * t, r.center.Y) : new Vector2(r.center.X, r.y + r.height * t);
    }

    private void SetFromPointer(Vector2 p)
    {
        var r = rectTransform.GetCanvasRect();
        // With the rectangle starting at 100 and 200 wide, a pointer at 150 gives 0.25, or 0.75
        // when reversed. A rectangle without size gives 0 instead of dividing by zero.
        float t = Axis == 0
            ? (r.width > 0 ? (p.X - r.x) / r.width : 0f)
            : (r.height > 0 ? (p.Y - r.y) / r.height : 0f);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    protected override void Awake()
    {
        base.Awake();
        // Set returns early when the value is unchanged, so the starting value has to be shown
        // here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        // The base call records the press even when the slider may not act on it.
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.position);
    }

    bool IDragHandler.StartsOnPress => true;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.position);
    }
}
