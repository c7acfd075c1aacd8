namespace Ridgeline.Engine;

/// <summary>A sphere around <see cref="center"/>; the radius grows with the largest axis of the scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = MathF.Max(0f, value); ShapeChanged(); } }

    internal override void UpdateShape()
    {
        var t = transform;
        var s = AbsScale(t);
        var c = t.TransformPoint(_center);
        SetCapsule(new CapsuleShape(c, c, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
