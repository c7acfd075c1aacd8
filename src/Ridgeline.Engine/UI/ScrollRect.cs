/*
 * Turns wheel, drag, glide and normalised-position requests into moves of the content's
 * anchoredPosition. Each request works out an offset in canvas space, hands it to MoveContent,
 * then calls AfterLayout, which clamps the result and raises onValueChanged if the normalised
 * position changed. The velocity is shared: OnDrag measures it, LateUpdate spends it once the drag
 * has ended, and clamping, the wheel or new content clear it. While enabled, the component is
 * registered with the Layout of its world's event system.
 */
namespace Ridgeline.Engine;

/// <summary>
/// A scroll view: its <see cref="content"/> moves inside the <see cref="viewport"/> (its own rectangle
/// when none is set) by wheel and drag, with a little glide after a drag. Clamped movement keeps the
/// content covering the viewport; content shorter than the viewport sits at its top left.
/// Normalised positions run 0..1, vertical 1 at the top.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private RectTransform? _content;
    /// <summary>
    /// NaN in _lastNormalized means no position has been recorded yet; AfterLayout stores the first
    /// one without raising the event.
    /// </summary>
    private Vector2 _velocity, _dragStartContent, _dragStartPointer, _lastNormalized = new(float.NaN);
    private bool _dragging;
    private const float MinGlideSpeed = 5f;

    /// <summary>
    /// Speed measured on the old content must not carry the new one along. With no current world,
    /// no layout is requested.
    /// </summary>
    public RectTransform? content { get => _content; set { _content = value; _velocity = Vector2.Zero; World.CurrentOrNull?.BumpLayout(); } }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public ScrollMovement movementType { get; set; } = ScrollMovement.Clamped;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Vector2 velocity => _velocity;

    private Rect ViewRect => (viewport ?? gameObject.rectTransform).GetCanvasRect();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private float Normalized(int axis)
    {
        // Without content, or with no room to scroll, the view counts as being at the top left: 0
        // across, 1 up.
        if (_content == null) return axis == 1 ? 1f : 0f;
        var v = ViewRect; var c = _content.GetCanvasRect();
        float room = axis == 0 ? c.width - v.width : c.height - v.height;
        if (room <= 1e-3f) return axis == 1 ? 1f : 0f;
        // Content 300 wide in a view 100 wide has room 200; with its left edge 50 to the left of
        // the view's, the result is 50 / 200 = 0.25. Vertically the bottom edges are compared, so
        // 0 is the bottom.
        return axis == 0 ? (v.min.X - c.min.X) / room : (v.min.Y - c.min.Y) / room;
    }

    private void SetNormalized(int axis, float n)
    {
        if (_content == null) return;
        var v = ViewRect; var c = _content.GetCanvasRect();
        n = Mathf.Clamp01(n);
        float room = axis == 0 ? c.width - v.width : c.height - v.height;
        if (room <= 0f) return;
        // The inverse of Normalized: with the view's left edge at 0, room 200 and n 0.25, the
        // content's left edge belongs at -50.
        float desired = (axis == 0 ? v.min.X : v.min.Y) - n * room;
        float offset = desired - (axis == 0 ? c.min.X : c.min.Y);
        MoveContent(axis == 0 ? new Vector2(offset, 0) : new Vector2(0, offset));
        AfterLayout();
    }

    /// <summary>Moves the content by a canvas-space offset.</summary>
    private void MoveContent(Vector2 canvasOffset)
    {
        if (_content == null || canvasOffset == Vector2.Zero) return;
        // The offset is divided by the parent's scale, so 30 canvas units under a scale of 2
        // become 15. A zero scale would divide by zero, so nothing moves.
        var scale = (_content.parent as RectTransform)?.CanvasScale ?? Vector2.One;
        if (scale.X == 0f || scale.Y == 0f) return;
        _content.anchoredPosition += canvasOffset / scale;
    }

    /// <summary>
    /// The move that brings clamped content back over the viewport. Y runs upwards, so the top edge
    /// is max.Y. For a view spanning 0..100 across, content at 20..320 needs -20 and content at
    /// -250..50 needs +50.
    /// </summary>
    private Vector2 ClampOffset()
    {
        if (_content == null || movementType != ScrollMovement.Clamped) return Vector2.Zero;
        var v = ViewRect; var c = _content.GetCanvasRect();
        var off = Vector2.Zero;
        if (c.width <= v.width) off.X = v.min.X - c.min.X;
        else if (c.min.X > v.min.X) off.X = v.min.X - c.min.X;
        else if (c.max.X < v.max.X) off.X = v.max.X - c.max.X;
        if (c.height <= v.height) off.Y = v.max.Y - c.max.Y;
        else if (c.max.Y < v.max.Y) off.Y = v.max.Y - c.max.Y;
        else if (c.min.Y > v.min.Y) off.Y = v.min.Y - c.min.Y;
        // Rounding leftovers count as no offset; otherwise AfterLayout would stop a glide that has
        // not reached an edge.
        if (MathF.Abs(off.X) < 1e-3f) off.X = 0f;
        if (MathF.Abs(off.Y) < 1e-3f) off.Y = 0f;
        return off;
    }

    internal void AfterLayout()
    {
        if (_content != null && !_content.IsAlive()) _content = null;
        if (_content == null) return;
        var off = ClampOffset();
        if (off != Vector2.Zero)
        {
            MoveContent(off);
            // Only the axis that was pushed back loses its speed, so a diagonal glide goes on
            // along the other.
            if (off.X != 0f) _velocity.X = 0f;
            if (off.Y != 0f) _velocity.Y = 0f;
        }
        var n = normalizedPosition;
        if (n == _lastNormalized) return;
        bool first = float.IsNaN(_lastNormalized.X);
        // Stored before the event, so a listener that sets the position again is compared with
        // this one.
        _lastNormalized = n;
        if (!first) onValueChanged.Invoke(n);
    }

    private Vector2 Mask(Vector2 d) => new(horizontal ? d.X : 0f, vertical ? d.Y : 0f);

    public void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled) return;
        var d = data.scrollDelta;
        // With only a horizontal bar the wheel's usual up/down moves it.
        if (horizontal && !vertical && MathF.Abs(d.Y) > MathF.Abs(d.X)) d = new Vector2(-d.Y, 0f);
        // A positive Y delta moves the content down, which reveals what lies above.
        MoveContent(Mask(new Vector2(-d.X, -d.Y)) * scrollSensitivity);
        _velocity = Vector2.Zero;
        AfterLayout();
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (_content == null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = _content.GetCanvasRect().min;
        // From the press, so the content stays under the pointer after the drag threshold.
        _dragStartPointer = data.pressPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (_content == null || !_dragging) return;
        var before = _content.GetCanvasRect().min;
        // Measured from the start of the drag rather than the last event, so travel lost to
        // clamping does not add up and the content meets the pointer again when it returns.
        var want = _dragStartContent + Mask(data.position - _dragStartPointer);
        MoveContent(want - before);
        AfterLayout();
        float dt = World.Current.Time.unscaledDeltaTime;
        // Measured after clamping, so pushing against an edge builds no speed. The newest reading
        // weighs 0.2 at a 0.02 s frame and replaces the old speed entirely from 0.1 s up.
        if (dt > 0f) _velocity = Vector2.Lerp(_velocity, (_content.GetCanvasRect().min - before) / dt, MathF.Min(1f, dt * 10f));
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    protected override void LateUpdate()
    {
        if (_dragging || !inertia || _velocity == Vector2.Zero || _content == null) return;
        float dt = World.Current.Time.unscaledDeltaTime;
        // Raising to the power of dt makes the decay independent of frame rate: at 0.135, a speed
        // of 100 is 13.5 after one second however many frames it took.
        _velocity *= MathF.Pow(decelerationRate, dt);
        // The decay alone only approaches zero, so a slow glide is ended here.
        if (_velocity.LengthSquared() < MinGlideSpeed * MinGlideSpeed) { _velocity = Vector2.Zero; return; }
        MoveContent(Mask(_velocity * dt));
        AfterLayout();
    }

    protected override void OnEnable() => EventSystem.For(gameObject._world).Layout.Add(this);

    protected override void OnDisable()
    {
        // A drag cut short by disabling would otherwise still block the glide in LateUpdate.
        _dragging = false;
        _velocity = Vector2.Zero;
        EventSystem.For(gameObject._world).Layout.Remove(this);
    }
}
