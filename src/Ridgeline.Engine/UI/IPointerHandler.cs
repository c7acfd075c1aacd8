namespace Ridgeline.Engine;

/// <summary>
/// Receives the pointer when its object, or a child without a handler of its own, is the top-most
/// raycast target. A click is a press and a release over the same handler.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEventData data) { }
    void OnPointerExit(PointerEventData data) { }
    void OnPointerDown(PointerEventData data) { }
    void OnPointerUp(PointerEventData data) { }
    void OnPointerClick(PointerEventData data) { }
}
