namespace Ridgeline.Engine;

/// <summary>
/// Receives drags that start over it. A drag normally begins once the pointer has moved a few units,
/// and then cancels the click of a different handler under it (a row button inside a scroll list).
/// </summary>
public interface IDragHandler
{
    /// <summary>True to begin dragging at the press itself (sliders follow the pointer at once).</summary>
    bool StartsOnPress => false;
    void OnBeginDrag(PointerEventData data) { }
    void OnDrag(PointerEventData data);
    void OnEndDrag(PointerEventData data) { }
}
