namespace Ridgeline.Engine;

/// <summary>A capsule in world space: the segment between the centres of its end spheres, and a radius.</summary>
internal struct CapsuleShape
{
    public Vector3 P0, P1;
    public float Radius;

    public CapsuleShape(Vector3 p0, Vector3 p1, float radius)
    {
        P0 = p0; P1 = p1; Radius = radius;
    }

    public readonly void GetBounds(out Vector3 min, out Vector3 max)
    {
        var r = new Vector3(Radius);
        min = Vector3.Min(P0, P1) - r;
        max = Vector3.Max(P0, P1) + r;
    }
}
