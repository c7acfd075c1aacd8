/*
 * On each late update this turns the player's look to the chest of the closest living companion
 * beyond 3 units, and it keeps the player invulnerable meanwhile.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>Development aid ("--showcase tags"): keeps the player looking at the nearest companion, so its name tag shows.</summary>
public sealed class CompanionGaze : Component
{
    public PlayerBody? body;

    protected override void LateUpdate()
    {
        if (body == null) return;
        body.invulnerable = true;
        Soldier? best = null;
        float bestD = float.MaxValue;
        foreach (var s in ShooterSystem.Current.LivingSoldiers)
        {
            if (!s.isCompanion) continue;
            float d = Vector3.DistanceSquared(s.transform.position, body.transform.position);
            // Distances are squared, so 9 means 3 units: with companions at 2 and 5 units the one
            // at 5 is chosen.
            if (d < bestD && d > 9f) { best = s; bestD = d; }
        }
        if (best == null) return;
        var to = best.ChestPoint - body.eye.position;
        float yaw = MathF.Atan2(to.X, to.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * MathEx.Rad2Deg;
        body.look.SetAngles(yaw, pitch);
    }
}
