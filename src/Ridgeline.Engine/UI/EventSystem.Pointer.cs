/*
 * Routes the pointer once per frame from PreUpdate, after layout is fresh. DispatchPointer finds
 * the graphic under the pointer, settles hover, then handles press or hold, release and wheel in
 * that order. The press and drag receivers are chosen at the press and keep receiving until
 * release, wherever the pointer goes. All events share one data object, which the next dispatch
 * overwrites. Handlers may remove components while running, so fields are updated before a
 * delivery and read again after it.
 */
namespace Ridgeline.Engine;

public sealed partial class EventSystem
{
    /// <summary>Canvas units the pointer must travel with the button held before a drag begins.</summary>
    public const float DragThreshold = 6f;

    private enum Send { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    private readonly PointerEventData _data = new();
    private Graphic? _hit;
    private IPointerHandler? _hover, _press;
    private IDragHandler? _drag;
    private bool _dragging;
    private Vector2 _lastPosition;

    private void DispatchPointer()
    {
        var input = _world.Input;
        bool locked = input.lockState == CursorLockMode.Locked;
        var pos = input.mousePosition;
        // A locked pointer hits nothing, so the code below sends Exit to the old hover and finds
        // no target for a press or the wheel.
        _hit = locked ? null : UIWalker.Raycast(_canvases, pos, IgnoringGroups == 0);
        var hitGo = _hit?.gameObject;
        _data.position = pos;
        _data.delta = pos - _lastPosition;
        _data.pointerCurrentRaycast = hitGo;
        _data.button = 0;
        _data.scrollDelta = Vector2.Zero;
        _lastPosition = pos;

        var over = FindUp<IPointerHandler>(hitGo);
        if (over != _hover)
        {
            // The new hover is stored before either event goes out; if the Exit handler removes
            // that component, ForgetPointer can then clear it.
            var old = _hover;
            _hover = over;
            if (old != null) Deliver(old, Send.Exit);
            if (over != null) Deliver(over, Send.Enter);
        }

        if (!locked && input.GetMouseButtonDown(0)) PointerDown(hitGo, over);
        else if (input.GetMouseButton(0)) PointerHeld();
        // Tested apart from the press, so a press and release within one frame still click.
        // Locking the pointer midway also ends the press; over is null then, so no click follows.
        if (input.GetMouseButtonUp(0) || (locked && (_press != null || _drag != null))) PointerUp(over);

        var wheel = input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hitGo != null)
        {
            var s = FindUp<IScrollHandler>(hitGo);
            if (s != null) { _data.scrollDelta = wheel; Deliver(s, Send.Scroll); }
        }
    }

    private void PointerDown(GameObject? hitGo, IPointerHandler? over)
    {
        if (_press != null || _drag != null) PointerUp(null); // a release we never saw
        // The old field loses focus before the new target hears of the press, so its edit has
        // ended by the time that handler runs.
        if (_focus != null && over != _focus) SetFocus(null);
        _data.pressPosition = _data.position;
        _data.dragging = false;
        _press = over;
        _drag = FindUp<IDragHandler>(hitGo);
        _dragging = false;
        if (over != null) Deliver(over, Send.Down);
        // Read from the field again, because the Down handler may have removed the drag target.
        if (_drag != null && _drag.StartsOnPress) BeginDrag();
    }

    private void PointerHeld()
    {
        if (_drag == null) return;
        if (!_dragging)
        {
            // Measured from the press point, not per frame: from (100, 100), a pointer at (103,
            // 104) is 5 away and waits, while (100, 106) is 6 away and begins the drag.
            if (Vector2.Distance(_data.position, _data.pressPosition) < DragThreshold) return;
            BeginDrag();
        }
        // The frame that begins a drag also sends its first Drag, unless the BeginDrag handler
        // removed the target.
        if (_drag != null && _data.delta != Vector2.Zero) Deliver(_drag, Send.Drag);
    }

    private void BeginDrag()
    {
        _dragging = true;
        _data.dragging = true;
        // Dragging a list by one of its rows: the row's press turns into a scroll, not a click.
        if (_press != null && !ReferenceEquals(_press, _drag))
        {
            // With the press cleared, PointerUp later sends this handler neither a second Up nor a
            // Click. A component that is both press and drag target keeps its press.
            var p = _press;
            _press = null;
            Deliver(p, Send.Up);
        }
        Deliver(_drag!, Send.BeginDrag);
    }

    private void PointerUp(IPointerHandler? over)
    {
        // Taken out of the field first, so a handler that re-enters or removes components finds no
        // press left to end twice.
        var press = _press;
        _press = null;
        if (press != null)
        {
            Deliver(press, Send.Up);
            if (ReferenceEquals(press, over)) Deliver(press, Send.Click);
        }
        var drag = _drag;
        _drag = null;
        // A drag target that never passed the threshold got no BeginDrag, so it gets no EndDrag
        // either.
        if (drag != null && _dragging) Deliver(drag, Send.EndDrag);
        _dragging = false;
        _data.dragging = false;
    }

    /// <summary>
    /// Drops references to a component leaving the world, without sending it any closing event.
    /// </summary>
    private void ForgetPointer(Component c)
    {
        if (ReferenceEquals(c, _hover)) _hover = null;
        if (ReferenceEquals(c, _press)) _press = null;
        if (ReferenceEquals(c, _drag)) { _drag = null; _dragging = false; }
        if (_hit == c) _hit = null;
    }

    /// <summary>The first enabled handler of type T on the object or above it.</summary>
    private static T? FindUp<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject._components;
            // Several handlers on one object are tried in component order; a disabled one is
            // passed over and the search goes on upwards.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T h && comps[i].isActiveAndEnabled) return h;
        }
        return null;
    }

    private void Deliver(object handler, Send what)
    {
        // Exit, Up and EndDrag still reach a disabled handler, so a widget switched off mid-press
        // can leave its pressed or dragged state.
        if (handler is Component c && (c.IsDestroyed || !c.isActiveAndEnabled) && what != Send.Exit && what != Send.Up && what != Send.EndDrag)
            return;
        try
        {
            switch (what)
            {
                case Send.Enter: ((IPointerHandler)handler).OnPointerEnter(_data); break;
                case Send.Exit: ((IPointerHandler)handler).OnPointerExit(_data); break;
                case Send.Down: ((IPointerHandler)handler).OnPointerDown(_data); break;
                case Send.Up: ((IPointerHandler)handler).OnPointerUp(_data); break;
                case Send.Click: ((IPointerHandler)handler).OnPointerClick(_data); break;
                case Send.BeginDrag: ((IDragHandler)handler).OnBeginDrag(_data); break;
                case Send.Drag: ((IDragHandler)handler).OnDrag(_data); break;
                case Send.EndDrag: ((IDragHandler)handler).OnEndDrag(_data); break;
                case Send.Scroll: ((IScrollHandler)handler).OnScroll(_data); break;
            }
        }
        catch (Exception e)
        {
            _world.HandleException(e, $"UI {what} on '{(handler as Component)?.name}'");
        }
    }
}
