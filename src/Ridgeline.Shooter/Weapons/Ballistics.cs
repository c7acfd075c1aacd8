namespace Ridgeline.Shooter;

/// <summary>
/// Hit-scan shots shared by the player and the soldiers: one ray against the world, body parts,
/// the player and explosives, with impact effects. No allocation per shot.
/// </summary>
public static class Ballistics
{
    /// <summary>A direction inside a cone of <paramref name="halfAngle"/> degrees around <paramref name="forward"/>.</summary>
    public static Vector3 Scatter(Vector3 forward, Vector3 up, Vector3 right, float halfAngle)
    {
        if (halfAngle <= 0f) return forward;
        var c = Random.insideUnitCircle;
        float t = MathF.Tan(halfAngle * MathEx.Deg2Rad);
        return Vector3.Normalize(forward + (right * c.X + up * c.Y) * t);
    }

    /// <summary>Scatters around a direction without a frame of its own.</summary>
    public static Vector3 Scatter(Vector3 forward, float halfAngle)
    {
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        return Scatter(forward, up, right, halfAngle);
    }

    /// <summary>
    /// Fires one ray. Whatever it meets first takes the blow: a body part (with its multiplier),
    /// the player, an explosive; other objects hit by the player are reported to the game.
    /// Returns the distance travelled (the range when nothing was hit).
    /// </summary>
    public static float Shoot(Vector3 origin, Vector3 direction, float range, int mask, ref DamageInfo info)
    {
        var system = ShooterSystem.Current;
        info.blow = BlowKind.Shot;
        if (!Physics.Raycast(origin, direction, out var hit, range, mask))
        {
            system.Trace(origin, origin + direction * MathF.Min(range, 60f), in info, false, null);
            ShooterEffects.Tracer(origin, origin + direction * MathF.Min(range, 60f), info.byPlayer);
            return range;
        }
        info.point = hit.point;
        var go = hit.collider.gameObject;
        ShooterEffects.Tracer(origin, hit.point, info.byPlayer);
        if (go.layer == ShooterLayers.BodyPart && go.TryGetComponent<BodyPart>(out var part))
        {
            system.Trace(origin, hit.point, in info, false, part.soldier);
            part.TakeShot(in info);
            ShooterEffects.BloodHit(hit.point, hit.normal);
            return hit.distance;
        }
        if (go.TryGetComponent<PlayerBody>(out var player))
        {
            system.Trace(origin, hit.point, in info, true, null);
            player.ApplyDamage(in info);
            return hit.distance;
        }
        system.Trace(origin, hit.point, in info, false, null);
        var explosive = go.GetComponentInParent<Explosive>();
        if (explosive != null) explosive.ApplyDamage(in info);
        // Holes only on map geometry: a mark on a crate would float on after the crate is gone.
        ShooterEffects.Impact(hit.point, hit.normal, go.TryGetComponent<MeshRenderer>(out var surface) && surface.isStatic);
        if (info.byPlayer && info.weapon != null) system.Hooks.ObjectShot(go, info.weapon);
        return hit.distance;
    }

    /// <summary>True when nothing of the world stands between the two points.</summary>
    public static bool LineOfSight(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return true;
        return !Physics.Raycast(from, d / len, out _, len, ShooterLayers.SightMask);
    }
}
