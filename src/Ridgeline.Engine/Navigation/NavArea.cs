namespace Ridgeline.Engine;

/// <summary>
/// Marks a collider's surface for the grid baker: the area index of the floor it makes (a bit of the
/// area masks), or that it is left out of the bake entirely.
/// </summary>
public sealed class NavArea : Component
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;

    /// <summary>Area index, 0 to 31; <see cref="NotWalkable"/> blocks the cells on top of it.</summary>
    public int area = Walkable;
    /// <summary>When true the collider is neither floor nor obstacle for the baker (moving props).</summary>
    public bool ignore;
}
