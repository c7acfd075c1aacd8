namespace Ridgeline.Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete = 0,
    /// <summary>The target cannot be reached; the path ends at the nearest reachable point.</summary>
    PathPartial = 1,
    /// <summary>No path: the source is off the grid.</summary>
    PathInvalid = 2,
}
