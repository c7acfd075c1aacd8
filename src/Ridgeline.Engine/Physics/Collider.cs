using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Base of the colliders. A collider takes part in queries and triggers while it is enabled and its
/// object is active; a trigger reports enter and exit to the components of both objects instead of
/// blocking rays and motors. The world shape is cached and refreshed when the transform moves.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    internal PhysicsWorld? _physics;
    internal int _id;
    internal int _stamp;
    internal bool _queued;
    internal bool _isBox;
    internal BoxShape _box;
    internal CapsuleShape _capsule;
    internal Vector3 _min, _max;
    internal int _cx0, _cz0, _cx1, _cz1;
    internal bool _inGrid, _large;
    internal int _listIndex = -1;
    internal int _triggerIndex = -1;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _physics?.TriggerFlagChanged(this);
        }
    }

    public int layer => gameObject.layer;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            _physics?.Sync();
            return Bounds.FromMinMax(_min, _max);
        }
    }

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        PhysicsWorld.Of(go._world);
    }

    internal bool IsLive => enabled && !_destroyed && gameObject._activeInHierarchy;

    /// <summary>Asks for the world shape to be recomputed before the next query.</summary>
    protected void ShapeChanged() => _physics?.MarkDirty(this);

    /// <summary>Recomputes the world shape and bounds from the transform.</summary>
    internal abstract void UpdateShape();

    internal void SetBox(in BoxShape box)
    {
        _isBox = true;
        _box = box;
        box.GetBounds(out _min, out _max);
    }

    internal void SetCapsule(in CapsuleShape capsule)
    {
        _isBox = false;
        _capsule = capsule;
        capsule.GetBounds(out _min, out _max);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool RaycastShape(Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
        => _isBox
            ? ShapeMath.RayBox(origin, dir, maxDistance, _box, out t, out normal)
            : ShapeMath.RayCapsule(origin, dir, maxDistance, _capsule, out t, out normal);

    /// <summary>The point of the collider nearest to <paramref name="position"/> (itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        _physics?.Sync();
        if (_isBox) return ShapeMath.ClosestOnBox(position, _box);
        var c = ShapeMath.ClosestOnSegment(position, _capsule.P0, _capsule.P1);
        var d = position - c;
        float len = d.Length();
        return len <= _capsule.Radius ? position : c + d / len * _capsule.Radius;
    }

    /// <summary>A ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        _physics?.Sync();
        hit = default;
        var dir = direction.NormalizedOrZero();
        if (dir == Vector3.Zero || !RaycastShape(origin, dir, maxDistance, out float t, out var n)) return false;
        hit = new RaycastHit { collider = this, distance = t, point = origin + dir * t, normal = n };
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) => Raycast(ray.origin, ray.direction, out hit, maxDistance);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool OverlapsCapsule(in CapsuleShape c)
    {
        if (_isBox)
        {
            ShapeMath.ClosestSegmentBox(c.P0, c.P1, _box, out var s, out var b);
            return Vector3.DistanceSquared(s, b) <= c.Radius * c.Radius;
        }
        ShapeMath.ClosestSegmentSegment(c.P0, c.P1, _capsule.P0, _capsule.P1, out var p, out var q);
        float r = c.Radius + _capsule.Radius;
        return Vector3.DistanceSquared(p, q) <= r * r;
    }

    internal bool OverlapsBox(in BoxShape box)
    {
        if (_isBox) return ShapeMath.BoxBox(_box, box);
        ShapeMath.ClosestSegmentBox(_capsule.P0, _capsule.P1, box, out var s, out var b);
        return Vector3.DistanceSquared(s, b) <= _capsule.Radius * _capsule.Radius;
    }

    internal bool Overlaps(Collider other)
    {
        if (!_isBox) return other.OverlapsCapsule(_capsule);
        if (!other._isBox) return OverlapsCapsule(other._capsule);
        return ShapeMath.BoxBox(_box, other._box);
    }

    internal static Vector3 AbsScale(Transform t)
    {
        var s = t.lossyScale;
        return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }
}
