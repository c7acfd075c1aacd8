namespace Ridgeline.Shooter;

/// <summary>A patrol path: an ordered list of places, usually the group's child markers.</summary>
public sealed class WaypointGroup : Component
{
    // A path made in play has this many places: room for them is made with the group.
    public const int UsualPlaces = 4;

    public readonly List<Transform> points = new(UsualPlaces);

    /// <summary>Fills the list from the children, in sibling order, when it was left empty.</summary>
    protected override void Awake()
    {
        transform.EnsureChildCapacity(UsualPlaces);
        if (points.Count > 0) return;
        for (int i = 0; i < transform.childCount; i++) points.Add(transform.GetChild(i));
    }
}
