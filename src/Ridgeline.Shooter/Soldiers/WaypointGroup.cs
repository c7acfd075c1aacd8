namespace Ridgeline.Shooter;

/// <summary>A patrol path: an ordered list of places, usually the group's child markers.</summary>
public sealed class WaypointGroup : Component
{
    public readonly List<Transform> points = new();

    /// <summary>Fills the list from the children, in sibling order, when it was left empty.</summary>
    protected override void Awake()
    {
        if (points.Count > 0) return;
        for (int i = 0; i < transform.childCount; i++) points.Add(transform.GetChild(i));
    }
}
