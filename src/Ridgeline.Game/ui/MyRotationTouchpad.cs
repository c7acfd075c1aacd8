using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A touch area over a showcase model: holding it pauses the model's automatic turning, letting go
/// resumes it. Dragging does not turn the model.
/// </summary>
public sealed class MyRotationTouchpad : Component, IPointerHandler
{
    public Transform? RotatableH;
    public bool istouchpadactive;

    public void ActivateTouchpad()
    {
        var rotate = Rotator();
        if (rotate != null) rotate.enabled = false;
        istouchpadactive = true;
    }

    public void DeactivateTouchpad()
    {
        istouchpadactive = false;
        var rotate = Rotator();
        if (rotate != null) rotate.enabled = true;
    }

    public void SetRotateableObject(GameObject? obj) => RotatableH = obj?.transform;

    /// <summary>The model's turning component, found by its type name so the lobby's own type can serve.</summary>
    private Component? Rotator()
    {
        if (RotatableH == null) return null;
        var model = RotatableH.gameObject;
        foreach (var c in model.GetComponentsInChildren<Component>(true))
            if (c.gameObject == model && c.GetType().Name == "Rotate") return c;
        return null;
    }

    public void OnPointerDown(PointerEventData data) => ActivateTouchpad();
    public void OnPointerUp(PointerEventData data) => DeactivateTouchpad();
    public void OnPointerEnter(PointerEventData data) { }
    public void OnPointerExit(PointerEventData data) { }
    public void OnPointerClick(PointerEventData data) { }
}
