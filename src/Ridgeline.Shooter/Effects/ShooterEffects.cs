namespace Ridgeline.Shooter;

/// <summary>Muzzle flashes, tracers, impacts and blasts, drawn from the world's particle and decal pools.</summary>
public static class ShooterEffects
{
    /// <summary>The current world's switch (<see cref="ShooterSystem.EffectsEnabled"/>): off in benchmarks that measure the fight alone.</summary>
    public static bool Enabled
    {
        get => ShooterSystem.Current.EffectsEnabled;
        set => ShooterSystem.Current.EffectsEnabled = value;
    }

    // Made where used: a static struct field is a boxed object made at the first shot.
    private static Color Flash => new(1f, 0.85f, 0.45f);
    private static Color Spark => new(1f, 0.75f, 0.35f);
    private static Color Dust => new(0.62f, 0.58f, 0.5f);
    private static Color Blood => new(0.62f, 0.04f, 0.04f);
    private static Color TracerPlayer => new(1f, 0.95f, 0.7f, 0.9f);
    private static Color TracerEnemy => new(1f, 0.55f, 0.3f, 0.9f);
    private static Color Fire => new(1f, 0.55f, 0.12f, 0.8f);
    private static Color Smoke => new(0.3f, 0.29f, 0.27f, 0.55f);
    private static Color FireCore => new(1f, 0.9f, 0.55f, 0.9f);
    private static Color DustPuff => new(0.7f, 0.66f, 0.58f, 0.45f);
    private static Color BloodMist => new(0.55f, 0.03f, 0.03f, 0.6f);
    private static Color Hole => new(0.05f, 0.045f, 0.04f, 0.75f);
    private static Color Scorch => new(0.04f, 0.035f, 0.03f, 0.7f);

    public static void Muzzle(Vector3 position, Vector3 forward, float scale = 1f)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(position + forward * (0.08f * scale), forward, 4, Flash, 1.2f * scale, 25f, 0.07f, 0.2f * scale, 0f, 1.6f);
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

    /// <summary>Dust and sparks off a surface; <paramref name="mark"/> leaves a bullet hole too (on map geometry that stays).</summary>
    public static void Impact(Vector3 point, Vector3 normal, bool mark = false)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(point + normal * 0.02f, normal, 4, DustPuff, 0.9f, 45f, 0.6f, 0.12f, 0.5f, 2.6f);
        ParticleBurst.Emit(point + normal * 0.02f, normal, 4, Dust, 2.5f, 50f, 0.4f, 0.04f, 6f);
        ParticleBurst.Emit(point + normal * 0.02f, normal, 3, Spark, 5f, 40f, 0.15f, 0.03f, 4f);
        if (mark) RenderWorld.Of(World.Current).Decals.Add(point + normal * 0.012f, normal, 0.045f, Hole);
    }

    public static void BloodHit(Vector3 point, Vector3 normal)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(point, normal, 3, BloodMist, 0.7f, 70f, 0.45f, 0.16f, 0.6f, 2.4f);
        ParticleBurst.Emit(point, normal, 6, Blood, 2.2f, 60f, 0.4f, 0.05f, 9f);
    }

    /// <summary>A fireball that swells and fades, smoke that rises and spreads, sparks and a scorch on the ground.</summary>
    public static void Explosion(Vector3 centre, float radius)
    {
        if (!Enabled) return;
        ParticleBurst.Emit(centre, Vector3.UnitY, 16, Fire, radius * 0.5f, 180f, 0.5f, 0.9f, -1f, 2.2f);
        ParticleBurst.Emit(centre, Vector3.UnitY, 6, FireCore, radius * 0.2f, 180f, 0.3f, 1.2f, 0f, 1.8f);
        ParticleBurst.Emit(centre + Vector3.UnitY * 0.5f, Vector3.UnitY, 12, Smoke, radius * 0.45f, 75f, 2.2f, 1f, -0.6f, 3f);
        ParticleBurst.Emit(centre, Vector3.UnitY, 20, Spark, radius * 2.4f, 80f, 0.8f, 0.06f, 9.8f);
        if (Physics.Raycast(centre + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var ground, 3f, ShooterLayers.SightMask))
            RenderWorld.Of(World.Current).Decals.Add(ground.point + ground.normal * 0.015f, ground.normal, radius * 0.45f, Scorch);
    }
}
