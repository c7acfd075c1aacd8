/*
 * Places a local box in the world: changing its centre or size calls ShapeChanged, and UpdateShape
 * builds the world BoxShape from the transform.
 */
namespace Ridgeline.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, turned and scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override void UpdateShape()
    {
        var t = transform;
        var rot = t.rotation;
        // Abs keeps the half extents from going negative: size (-2, 1, 4) at scale 1 gives (1,
        // 0.5, 2).
        var half = Vector3.Abs(_size * AbsScale(t)) * 0.5f;
        SetBox(new BoxShape
        {
            Center = t.TransformPoint(_center),
            AxisX = Vector3.Transform(Vector3.UnitX, rot),
            AxisY = Vector3.Transform(Vector3.UnitY, rot),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rot),
            Half = half,
        });
    }
}
