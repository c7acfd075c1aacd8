namespace Ridgeline.Engine;

/// <summary>
/// Hands the pointer's press, release, enter and exit over its object to scene-bound event lists
/// (a hold-to-fire button, a touch pad). <see cref="isPressed"/> is true while held down on it.
/// </summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public GameEvent onPointerDown { get; } = new();
    public GameEvent onPointerUp { get; } = new();
    public GameEvent onPointerEnter { get; } = new();
    public GameEvent onPointerExit { get; } = new();
    public GameEvent onPointerClick { get; } = new();

    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData data) { isPressed = true; onPointerDown.Invoke(); }
    public void OnPointerUp(PointerEventData data) { isPressed = false; onPointerUp.Invoke(); }
    public void OnPointerEnter(PointerEventData data) => onPointerEnter.Invoke();
    public void OnPointerExit(PointerEventData data) => onPointerExit.Invoke();
    public void OnPointerClick(PointerEventData data) => onPointerClick.Invoke();

    protected override void OnDisable() => isPressed = false;
}
