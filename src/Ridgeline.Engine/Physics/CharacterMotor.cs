namespace Ridgeline.Engine;

/// <summary>
/// Moves an upright capsule by a wanted motion, stopped and slid along by the solid colliders around
/// it: slides along walls, steps up ledges up to <see cref="stepOffset"/>, keeps to the ground while
/// walking down and will not climb slopes steeper than <see cref="slopeLimit"/>. Gravity and
/// jumping are the caller's. Colliders of its own object tree never block it.
/// </summary>
public class CharacterMotor : CapsuleCollider
{
    private readonly Collider[] _touching = new Collider[16];
    private CollisionFlags _flags;
    private bool _grounded;
    /// <summary>While set, low box edges lift the capsule over them (walking on, or coming down).</summary>
    private bool _canStep;

    public float stepOffset { get; set; } = 0.35f;
    public float slopeLimit { get; set; } = 45f;
    public float skinWidth { get; set; } = 0.02f;
    /// <summary>Layers that block the motor (besides those its layer ignores, see <see cref="Physics.IgnoreLayerCollision"/>).</summary>
    public int collisionMask { get; set; } = Physics.AllLayers;
    /// <summary>When false other motors do not block this one.</summary>
    public bool collideWithMotors { get; set; } = true;

    public bool isGrounded => _grounded;
    public CollisionFlags collisionFlags => _flags;
    /// <summary>The motion of the last move divided by its frame time.</summary>
    public Vector3 velocity { get; private set; }

    public CharacterMotor()
    {
        radius = 0.4f;
        height = 1.8f;
        center = new Vector3(0f, 0.9f, 0f);
    }

    internal override void UpdateShape()
    {
        GetCapsule(transform.position, out var p0, out var p1);
        SetCapsule(new CapsuleShape(p0, p1, radius));
    }

    private void GetCapsule(Vector3 position, out Vector3 p0, out Vector3 p1)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var c = position + center;
        p0 = c - Vector3.UnitY * half;
        p1 = c + Vector3.UnitY * half;
    }

    /// <summary>Moves by <paramref name="motion"/> (world units, this frame) and answers what was touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var physics = _physics ?? PhysicsWorld.Of(gameObject._world);
        if (!PhysicsWorld.Finite(motion)) return _flags;
        physics.Sync();
        var start = transform.position;
        bool wasGrounded = _grounded;
        _flags = CollisionFlags.None;
        _grounded = false;

        var flat = new Vector3(motion.X, 0f, motion.Z);
        var pos = start;
        if (flat.LengthSquared() > 1e-12f)
        {
            _canStep = wasGrounded && stepOffset > 0f && motion.Y <= 1e-4f;
            pos = Slide(physics, start, flat, horizontal: true, out var hf);
            _canStep = false;
            _flags |= hf;
        }
        if (MathF.Abs(motion.Y) > 1e-9f)
        {
            // Coming down onto an edge stands on it rather than sliding off sideways.
            _canStep = motion.Y < 0f;
            pos = Slide(physics, pos, new Vector3(0f, motion.Y, 0f), horizontal: false, out var vf);
            _flags |= vf;
        }
        if (wasGrounded && motion.Y <= 1e-4f && (_flags & CollisionFlags.Below) == 0 && stepOffset > 0f)
        {
            _canStep = true;
            var probe = Slide(physics, pos, new Vector3(0f, -stepOffset, 0f), horizontal: false, out var pf);
            if ((pf & CollisionFlags.Below) != 0) { pos = probe; _flags |= pf; }
        }
        _canStep = false;
        _grounded = (_flags & CollisionFlags.Below) != 0;
        transform.position = pos;
        float dt = World.Current.Time.deltaTime;
        velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return _flags;
    }

    /// <summary>Places the motor without collision, as a teleport.</summary>
    public void Teleport(Vector3 position)
    {
        transform.position = position;
        velocity = Vector3.Zero;
        _grounded = false;
    }

    private Vector3 Slide(PhysicsWorld physics, Vector3 pos, Vector3 motion, bool horizontal, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        float len = motion.Length();
        int steps = Math.Clamp((int)MathF.Ceiling(len / MathF.Max(0.05f, radius * 0.5f)), 1, 256);
        var step = motion / steps;
        for (int s = 0; s < steps; s++)
        {
            pos += step;
            for (int iter = 0; iter < 4; iter++)
                if (!Depenetrate(physics, ref pos, horizontal, ref flags)) break;
        }
        return pos;
    }

    private bool Depenetrate(PhysicsWorld physics, ref Vector3 pos, bool horizontal, ref CollisionFlags flags)
    {
        GetCapsule(pos, out var a, out var b);
        float r = radius;
        int n = physics.OverlapCapsuleNonAlloc(a, b, r + skinWidth, _touching, collisionMask, QueryTriggerInteraction.Ignore);
        bool moved = false;
        float cosSlope = MathF.Cos(slopeLimit * MathEx.Deg2Rad);
        var self = transform;
        for (int i = 0; i < n; i++)
        {
            var c = _touching[i];
            _touching[i] = null!;
            if (c == this || c.transform.IsChildOf(self) || !physics.LayersCollide(layer, c.gameObject.layer)) continue;
            if (!collideWithMotors && c is CharacterMotor) continue;
            if (!Penetration(c, a, b, r, out var normal, out float depth)) continue;
            if (normal.Y >= cosSlope) flags |= CollisionFlags.Below;
            else if (normal.Y < -0.7f) flags |= CollisionFlags.Above;
            else
            {
                flags |= CollisionFlags.Sides;
                if (_canStep && c._isBox && StepLift(c, pos, a, r, out float lift))
                {
                    pos.Y += lift; a.Y += lift; b.Y += lift;
                    moved = true;
                    if (!horizontal) flags = (flags & ~CollisionFlags.Sides) | CollisionFlags.Below;
                    continue;
                }
                if (horizontal && normal.Y > 0f)
                {
                    // A steep slope acts as a wall: push straight back, not up it.
                    var f = normal.Flat();
                    float fl = f.Length();
                    if (fl > 1e-4f) { f /= fl; depth /= MathF.Max(0.3f, Vector3.Dot(normal, f)); normal = f; }
                }
            }
            if (depth <= 1e-5f) continue;
            pos += normal * depth;
            a += normal * depth;
            b += normal * depth;
            moved = true;
        }
        return moved;
    }

    /// <summary>
    /// When the capsule's foot touches the top edge of a walkable box no higher than the step
    /// offset, how far to lift it so that it rides over the edge instead of stopping.
    /// </summary>
    private bool StepLift(Collider c, Vector3 pos, Vector3 footCenter, float r, out float lift)
    {
        lift = 0f;
        ref readonly var box = ref c._box;
        ShapeMath.ClosestSegmentBox(footCenter, footCenter, box, out _, out var q);
        int up = 0;
        float best = -1f;
        for (int i = 0; i < 3; i++)
        {
            float y = MathF.Abs(box.Axis(i).Y);
            if (y > best) { best = y; up = i; }
        }
        if (best < MathF.Cos(slopeLimit * MathEx.Deg2Rad)) return false;
        var axis = box.Axis(up);
        if (axis.Y < 0f) axis = -axis;
        if (MathF.Abs(Vector3.Dot(q - box.Center, axis) - box.Half.Get(up)) > 1e-3f) return false;
        float foot = pos.Y + center.Y - height * 0.5f;
        if (q.Y - foot > stepOffset || q.Y <= foot + 1e-3f) return false;
        float h = new Vector2(footCenter.X - q.X, footCenter.Z - q.Z).Length();
        if (h >= r) return false;
        lift = q.Y - footCenter.Y + MathF.Sqrt(r * r - h * h) + 1e-4f;
        return lift > 0f;
    }

    /// <summary>How far and along which normal the capsule a–b must leave the collider (depth ≤ 0: only in the skin).</summary>
    private static bool Penetration(Collider c, Vector3 a, Vector3 b, float r, out Vector3 normal, out float depth)
    {
        if (c._isBox)
        {
            ShapeMath.ClosestSegmentBox(a, b, c._box, out var s, out var q);
            var d = s - q;
            float dist = d.Length();
            if (dist > 1e-5f)
            {
                normal = d / dist;
                depth = r - dist;
                return true;
            }
            // The segment's nearest point is inside the box: leave through the nearest face.
            var rel = s - c._box.Center;
            float best = float.MaxValue;
            normal = Vector3.UnitY;
            for (int i = 0; i < 3; i++)
            {
                var ax = c._box.Axis(i);
                float l = Vector3.Dot(rel, ax);
                float pen = c._box.Half.Get(i) - MathF.Abs(l);
                if (pen < best) { best = pen; normal = l >= 0 ? ax : -ax; }
            }
            depth = best + r;
            return true;
        }
        ShapeMath.ClosestSegmentSegment(a, b, c._capsule.P0, c._capsule.P1, out var p, out var o);
        var dd = p - o;
        float dl = dd.Length();
        normal = dl > 1e-5f ? dd / dl : Vector3.UnitY;
        depth = r + c._capsule.Radius - dl;
        return true;
    }
}
