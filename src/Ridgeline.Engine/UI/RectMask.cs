namespace Ridgeline.Engine;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"'{go.name}' needs a RectTransform for a RectMask.");
        base.Attach(go);
    }
}
