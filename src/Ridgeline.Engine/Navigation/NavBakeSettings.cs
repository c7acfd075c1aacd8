namespace Ridgeline.Engine;

/// <summary>How a walkable grid is baked from the colliders of a map.</summary>
public sealed class NavBakeSettings
{
    public float cellSize = 0.5f;
    /// <summary>Cells closer than this to an obstacle are blocked, so agents keep clear of walls.</summary>
    public float agentRadius = 0.4f;
    public float agentHeight = 1.8f;
    /// <summary>Highest step between neighbouring cells an agent walks up or down.</summary>
    public float maxClimb = 0.4f;
    /// <summary>Steepest walkable floor, in degrees.</summary>
    public float maxSlope = 45f;
    /// <summary>Islands smaller than this (square metres) are dropped, such as crate tops.</summary>
    public float minRegionArea = 2f;
    /// <summary>
    /// Keeps only the largest connected region, so roofs, tower tops and closed yards never receive
    /// agents or sampled points.
    /// </summary>
    public bool onlyLargestRegion = true;
    /// <summary>Layers of the floors and obstacles; the soldiers' body parts (layer 13) are left out.</summary>
    public int layerMask = Physics.DefaultRaycastLayers & ~(1 << 13);
    /// <summary>The area to bake; when null, the bounds of all solid colliders.</summary>
    public Bounds? bounds;
}
