namespace Ridgeline.Engine;

/// <summary>A mark on a surface (a bullet hole, a scorch), as the renderer draws it: a disc lying on the surface.</summary>
public struct Decal
{
    public Vector3 position;
    /// <summary>Out of the surface, unit length.</summary>
    public Vector3 normal;
    /// <summary>Diameter in metres.</summary>
    public float size;
    /// <summary>Turn of the disc about its normal, radians, so neighbouring marks do not line up.</summary>
    public float spin;
    public Color color;
}
