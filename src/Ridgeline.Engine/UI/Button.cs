namespace Ridgeline.Engine;

/// <summary>A press-and-release target: <see cref="onClick"/> runs when the pointer is pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public UIEvent onClick { get; } = new();

    public override void OnPointerClick(PointerEventData data)
    {
        if (isActiveAndEnabled && IsInteractable()) onClick.Invoke();
    }
}
