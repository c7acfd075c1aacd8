namespace Ridgeline.Shooter;

/// <summary>
/// A thrown grenade: flies under gravity, bounces off the world losing speed, and explodes when
/// its fuse runs out. Soldiers nearby see it and fall back.
/// </summary>
public sealed class Grenade : Component
{
    public Vector3 velocity;
    public float fuse = 2.5f;
    public float radius = 7f;
    public float damage = 160f;
    public DamageInfo thrower;
    public float gravity = 18f;
    public float bounciness = 0.45f;

    private double _explodeAt;
    private ShooterSystem _system = null!;
    public bool exploded { get; private set; }

    public const float BodyRadius = 0.08f;

    private MeshRenderer? _look;

    private bool _live;

    // A grenade made ahead and thrown from the store is armed already when it first starts.
    protected override void Start()
    {
        if (!_live) Arm();
    }

    private void Arm()
    {
        _system ??= ShooterSystem.Current;
        exploded = false;
        _explodeAt = Clock.Now + fuse;
        if (!_live) _system.LiveGrenades.Add(this);
        _live = true;
    }

    /// <summary>Makes grenades ahead, switched off in the store, so the first throws of a fight build none.</summary>
    public static void Prewarm(int count)
    {
        var spent = ShooterSystem.Current.SpentGrenades;
        var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades);
        for (int i = spent.Count; i < count; i++)
        {
            var g = Make(Vector3.Zero, Vector3.Zero, stats, default);
            g.gameObject.SetActive(false);
            spent.Push(g);
        }
    }

    /// <summary>
    /// Covers a grenade destroyed without exploding; the null check covers one destroyed before
    /// Start ran.
    /// </summary>
    protected override void OnDestroy() => _system?.LiveGrenades.Remove(this);

    /// <summary>Seconds left on the fuse.</summary>
    public float TimeLeft => (float)Math.Max(0, _explodeAt - Clock.Now);

    protected override void Update()
    {
        if (exploded) return;
        float dt = Time.deltaTime;
        // Tested before the zero-step return, so a frame with no elapsed time can still detonate.
        if (Clock.Now >= _explodeAt) { Explode(); return; }
        if (dt <= 0f) return;
        velocity.Y -= gravity * dt;
        var pos = transform.position;
        var step = velocity * dt;
        float len = step.Length();
        if (len > 1e-5f)
        {
            var dir = step / len;
            // The ray reaches BodyRadius past the step so the grenade's surface, not its centre,
            // meets the wall.
            if (Physics.Raycast(pos, dir, out var hit, len + BodyRadius, ShooterLayers.SightMask))
            {
                pos = hit.point + hit.normal * BodyRadius;
                var n = hit.normal;
                // Splits velocity into parts along and across the normal: (4, -6, 0) on a level
                // floor leaves as (3, 2.7, 0).
                var vn = Vector3.Dot(velocity, n) * n;
                var vt = velocity - vn;
                velocity = vt * 0.75f - vn * bounciness;
                if (vn.Length() > 1.5f) ShooterAudio.Bounce(pos);
                // Below speed 0.5 on ground tilted less than about 53 degrees, the remaining
                // bounce is dropped.
                if (velocity.LengthSquared() < 0.25f && n.Y > 0.6f) velocity = Vector3.Zero;
            }
            else pos += step;
            transform.position = pos;
            // Tumbles as it rolls.
            transform.rotation = MathEx.Euler(pos.Z * 90f, 0f, -pos.X * 90f);
        }
    }

    public void Explode()
    {
        if (exploded) return;
        exploded = true;
        _live = false;
        _system.LiveGrenades.Remove(this);
        var by = thrower;
        by.blow = BlowKind.Grenade;
        Blast.Detonate(transform.position + Vector3.UnitY * 0.1f, radius, damage, by);
        // Kept for the next throw: a fight full of grenades builds none after the first few.
        gameObject.SetActive(false);
        _system.SpentGrenades.Push(this);
    }

    /// <summary>A grenade object flying from <paramref name="origin"/> with <paramref name="velocity"/>: a spent one again, or a new one.</summary>
    public static Grenade Throw(Vector3 origin, Vector3 velocity, WeaponStats stats, in DamageInfo thrower)
    {
        var spent = ShooterSystem.Current.SpentGrenades;
        while (spent.TryPop(out var again))
        {
            if (!again.IsAlive()) continue;
            again.transform.position = origin;
            again.velocity = velocity;
            again.fuse = stats.fuse;
            again.radius = stats.blastRadius;
            again.damage = stats.damage;
            again.thrower = thrower;
            if (again._look != null) again._look.color = stats.color;
            again.gameObject.SetActive(true);
            again.Arm();
            return again;
        }
        return Make(origin, velocity, stats, thrower);
    }

    // Apart from Throw: the closure it builds would otherwise be made on every throw.
    private static Grenade Make(Vector3 origin, Vector3 velocity, WeaponStats stats, in DamageInfo thrower)
    {
        var go = new GameObject("Grenade") { layer = ShooterLayers.Projectile };
        go.transform.position = origin;
        go.transform.localScale = new Vector3(0.11f, 0.11f, 0.11f);
        var thrown = thrower;
        var g = go.AddComponent<Grenade>(g =>
        {
            g.velocity = velocity;
            g.fuse = stats.fuse;
            g.radius = stats.blastRadius;
            g.damage = stats.damage;
            g.thrower = thrown;
        });
        g._look = go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Sphere; r.color = stats.color; });
        return g;
    }
}
