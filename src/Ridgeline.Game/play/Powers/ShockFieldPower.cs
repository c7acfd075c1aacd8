using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Shock field: while on, the player stands inside a crackling ring that cannot be shot through
/// (the player takes no damage) and every interval of its content record it zaps each enemy within
/// the record's radius with a bolt. Without a record it only rings.
/// </summary>
public sealed class ShockFieldPower : Component
{
    public PlayerBody? player;
    public GameObject? banner;
    public Transform? ring;
    /// <summary>Reach, damage and timing of the zaps.</summary>
    public SuperPowerContent? power;

    public int zaps { get; private set; }

    private float _clock, _next;
    private bool _wasInvulnerable;

    protected override void OnEnable()
    {
        _clock = 0f;
        _next = power?.FirstDelay ?? 0f;
        zaps = 0;
        banner?.SetActive(true);
        if (player != null)
        {
            _wasInvulnerable = player.invulnerable;
            player.invulnerable = true;
        }
    }

    protected override void OnDisable()
    {
        banner?.SetActive(false);
        if (player != null && !player.IsDestroyed) player.invulnerable = _wasInvulnerable;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _clock += dt;
        if (ring != null)
        {
            float pulse = 1f + 0.04f * MathF.Sin(_clock * 12f);
            ring.localScale = new Vector3(pulse, 1f, pulse);
            ring.localRotation = MathEx.Euler(0f, _clock * 35f, 0f);
        }
        if (player == null || power == null || _clock < _next) return;
        _next += power.Interval;
        Zap(power);
    }

    private void Zap(SuperPowerContent power)
    {
        float radius = power.Radius, damage = power.Damage;
        var me = player!.AimPoint;
        var hits = 0;
        var soldiers = ShooterSystem.Current.LivingSoldiers;
        for (int i = soldiers.Count - 1; i >= 0 && i < soldiers.Count; i--)
        {
            var s = soldiers[i];
            if (s.isDead || s.team == Team.A || !s.gameObject.activeInHierarchy) continue;
            var at = s.ChestPoint;
            if (Vector3.Distance(me, at) > radius) continue;
            ShooterEffects.Tracer(me, at, true);
            ParticleBurst.Emit(at, Vector3.UnitY, 10, new Color(0.45f, 0.85f, 1f), speed: 3f, lifetime: 0.35f, size: 0.06f, gravity: 0f);
            var hit = DamageInfo.FromPlayer(damage, me, at, null);
            s.ApplyDamage(in hit);
            hits++;
        }
        zaps += hits;
        ParticleBurst.Emit(player.transform.position + new Vector3(0f, 0.2f, 0f), Vector3.UnitY, 14, new Color(0.45f, 0.85f, 1f),
            speed: 2.5f, spread: 80f, lifetime: 0.4f, size: 0.06f, gravity: 0f);
    }
}
