/*
 * Places a local capsule in the world: setters limit their values and call ShapeChanged, and
 * UpdateShape turns height, radius and direction into a segment with a radius.
 */
namespace Ridgeline.Engine;

/// <summary>
/// A capsule of <see cref="height"/> (end to end) and <see cref="radius"/> along a local axis
/// (<see cref="direction"/>: 0 = X, 1 = Y, 2 = Z) around <see cref="center"/>.
/// </summary>
public class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = MathF.Max(0f, value); ShapeChanged(); } }
    public float height { get => _height; set { _height = MathF.Max(0f, value); ShapeChanged(); } }

    public int direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); }
    }

    internal override void UpdateShape()
    {
        var t = transform;
        var s = AbsScale(t);
        float along = s.Get(_direction);
        // The larger of the two cross scales is used, since a capsule stays round: scale (1, 1, 3)
        // along Y triples the radius.
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        float r = _radius * across;
        // Half the distance between the sphere centres: height 2 and radius 0.5 give 0.5. A height
        // below the diameter gives 0, a sphere.
        float half = MathF.Max(0f, _height * along * 0.5f - r);
        var axisLocal = _direction == 0 ? Vector3.UnitX : _direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var axis = Vector3.Transform(axisLocal, t.rotation);
        var c = t.TransformPoint(_center);
        SetCapsule(new CapsuleShape(c - axis * half, c + axis * half, r));
    }
}
