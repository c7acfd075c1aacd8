namespace Ridgeline.Engine;

/// <summary>Base of the colliders; a trigger reports enter and exit instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
}
