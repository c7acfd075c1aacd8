namespace Ridgeline.Shooter;

/// <summary>
/// Something that blows up once its hit points are gone (a barrel): a blast that hurts soldiers,
/// the player and other explosives around it, credited to whoever set it off.
/// </summary>
public sealed class Explosive : Component
{
    public float hitPoints = 30f;
    public float blastRadius = 6f;
    public float blastDamage = 130f;
    public bool exploded { get; private set; }

    private DamageInfo _lastHit;
    private double _fuseAt = -1;

    /// <summary>Delay before a barrel caught in another blast goes off, so chains ripple outwards.</summary>
    public const float ChainDelay = 0.18f;

    protected override void OnEnable() => ShooterSystem.Current.Explosives.Add(this);
    protected override void OnDisable() => ShooterSystem.Current.Explosives.Remove(this);

    public void ApplyDamage(float amount) => ApplyDamage(new DamageInfo { amount = amount, origin = transform.position });

    public void ApplyDamage(in DamageInfo info)
    {
        if (exploded || info.amount <= 0f) return;
        if (info.HasAttacker) _lastHit = info;
        hitPoints -= info.amount;
        if (hitPoints > 0f) return;
        if (info.explosion) { if (_fuseAt < 0) _fuseAt = Clock.Now + ChainDelay; }
        else Explode();
    }

    protected override void Update()
    {
        if (_fuseAt >= 0 && Clock.Now >= _fuseAt) Explode();
    }

    public void Explode()
    {
        if (exploded) return;
        exploded = true;
        var centre = transform.position + Vector3.UnitY * 0.5f;
        gameObject.SetActive(false);
        var by = _lastHit;
        by.explosion = true;
        Blast.Detonate(centre, blastRadius, blastDamage, by);
        Destroy(gameObject);
    }

    public ExplosiveKeep Keep() => exploded
        ? ExplosiveKeep.Spent
        : new(false, hitPoints, _fuseAt < 0 ? -1f : (float)Math.Max(0.0, _fuseAt - Clock.Now), _lastHit.byPlayer);

    /// <summary>
    /// As it was kept: one that went off before is gone, with no blast; one standing has the hit points
    /// it had left, and a lit fuse burns on.
    /// </summary>
    public void Restore(in ExplosiveKeep k)
    {
        if (exploded) return;
        if (k.exploded)
        {
            exploded = true;
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        hitPoints = k.hitPoints;
        _lastHit = k.byPlayer ? new DamageInfo { byPlayer = true } : default;
        _fuseAt = k.fuseLeft >= 0f ? Clock.Now + Math.Min(k.fuseLeft, ChainDelay) : -1;
    }
}
