namespace Ridgeline.Shooter;

/// <summary>
/// An explosion: damage falls off linearly from full at the centre to nothing at the radius, and
/// walls shelter what is behind them. Soldiers take it on the torso, the player directly.
/// </summary>
public static class Blast
{
    /// <summary>Damage at <paramref name="distance"/> from the centre.</summary>
    public static float Falloff(float maxDamage, float radius, float distance) =>
        distance >= radius ? 0f : maxDamage * (1f - distance / radius);

    public static void Detonate(Vector3 centre, float radius, float maxDamage, DamageInfo by)
    {
        var system = ShooterSystem.Current;
        by.explosion = true;
        by.origin = centre;
        if (by.blow != BlowKind.Grenade) by.blow = BlowKind.Blast;
        ShooterEffects.Explosion(centre, radius);
        ShooterAudio.Explosion(centre);
        system.ReportGunfire(centre, by.HasAttacker ? by.attackerTeam : Team.B);

        // Copies, because a death or a chain blast may change the live lists.
        var victims = system.BlastVictims;
        victims.Clear();
        victims.AddRange(system.Soldiers);
        foreach (var s in victims)
        {
            if (s.isDead) continue;
            var at = s.ChestPoint;
            float dmg = Falloff(maxDamage, radius, Vector3.Distance(centre, at));
            if (dmg <= 0f || !Ballistics.LineOfSight(centre, at)) continue;
            // The thrower's own side is spared: grenades must not punish teammates standing near.
            if (by.HasAttacker && by.attackerTeam == s.team) continue;
            var hit = by;
            hit.amount = dmg;
            hit.point = at;
            s.ApplyDamage(in hit);
        }
        victims.Clear();

        var player = system.Player;
        if (player != null && !player.isDead)
        {
            var at = player.AimPoint;
            float dmg = Falloff(maxDamage, radius, Vector3.Distance(centre, at));
            if (dmg > 0f && Ballistics.LineOfSight(centre, at))
            {
                var hit = by;
                hit.amount = dmg;
                hit.point = at;
                player.ApplyDamage(in hit);
            }
        }

        var chain = system.BlastChain;
        chain.Clear();
        chain.AddRange(system.Explosives);
        foreach (var e in chain)
        {
            if (e.exploded) continue;
            float dmg = Falloff(maxDamage, radius, Vector3.Distance(centre, e.transform.position));
            if (dmg <= 0f) continue;
            var hit = by;
            hit.amount = dmg;
            e.ApplyDamage(in hit);
        }
        chain.Clear();
    }
}
