namespace Ridgeline.Engine;

/// <summary>The pointer as the event system hands it to widgets. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer in canvas space.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the last event, in canvas space.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 scrollDelta { get; internal set; }
    public int button { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>The object of the top-most raycast target under the pointer, or null.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
}
