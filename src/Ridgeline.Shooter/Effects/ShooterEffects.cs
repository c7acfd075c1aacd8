namespace Ridgeline.Shooter;

/// <summary>Muzzle flashes, tracers, impacts and blasts, drawn from the world's particle pool.</summary>
public static class ShooterEffects
{
    /// <summary>Off in benchmarks that measure the fight alone.</summary>
    public static bool Enabled { get; set; } = true;

    private static readonly Color Flash = new(1f, 0.85f, 0.45f);
    private static readonly Color Spark = new(1f, 0.75f, 0.35f);
    private static readonly Color Dust = new(0.62f, 0.58f, 0.5f);
    private static readonly Color Blood = new(0.62f, 0.04f, 0.04f);
    private static readonly Color TracerPlayer = new(1f, 0.95f, 0.7f, 0.9f);
    private static readonly Color TracerEnemy = new(1f, 0.55f, 0.3f, 0.9f);
    private static readonly Color Fire = new(1f, 0.55f, 0.12f);
    private static readonly Color Smoke = new(0.25f, 0.24f, 0.22f);

    public static void Muzzle(Vector3 position, Vector3 forward, float scale = 1f)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(position, forward, 8, Flash, 3.5f * scale, 30f, 0.07f, 0.13f * scale, 0f);
    }

    /// <summary>A streak from the muzzle along the shot, so fire is readable from both ends.</summary>
    public static void Tracer(Vector3 from, Vector3 to, bool byPlayer)
    {
        if (!Enabled) return;
        var d = to - from;
        float len = d.Length();
        if (len < 1f) return;
        ParticleBurst.Emit(from + d * 0.15f, d / len, 1, byPlayer ? TracerPlayer : TracerEnemy, len * 6f, 0f, 0.12f, 0.05f, 0f);
    }

    public static void Impact(Vector3 point, Vector3 normal)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(point + normal * 0.02f, normal, 6, Dust, 2.5f, 50f, 0.45f, 0.05f, 6f);
        ParticleBurst.Emit(point + normal * 0.02f, normal, 3, Spark, 5f, 40f, 0.15f, 0.03f, 4f);
    }

    public static void BloodHit(Vector3 point, Vector3 normal)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(point, normal, 8, Blood, 2.2f, 60f, 0.4f, 0.06f, 9f);
    }

    public static void Explosion(Vector3 centre, float radius)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(centre, Vector3.UnitY, 40, Fire, radius * 1.6f, 180f, 0.45f, 0.28f, 2f);
        ParticleBurst.Emit(centre, Vector3.UnitY, 30, Smoke, radius * 0.6f, 70f, 1.6f, 0.5f, -1f);
        ParticleBurst.Emit(centre, Vector3.UnitY, 20, Spark, radius * 2.4f, 80f, 0.8f, 0.06f, 9.8f);
    }
}
