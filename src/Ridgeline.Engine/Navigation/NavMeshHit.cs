namespace Ridgeline.Engine;

/// <summary>The answer of a navigation query: a point on the walkable grid.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    /// <summary>The area bit of the cell (1 &lt;&lt; area index).</summary>
    public int mask;
    public bool hit;
}
