using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The soldiers of a mission, armed with the content's weapons; companions in their own colour and tuning.</summary>
public static class SoldierTemplates
{
    /// <summary>An enemy with the content's tuning of <paramref name="weapon"/>; hit points and damage come with each spawn.</summary>
    public static Template Enemy(ContentCatalog catalog, string name, Color uniform, GameWeapons weapon) =>
        SoldierFactory.Template(name, false, uniform, catalog.StatsOf(weapon));

    public static Template Companion(ContentCatalog catalog, CompanionContent companion)
    {
        var t = companion.Tuning;
        return SoldierFactory.Template(companion.Name, true, Color.FromHex(companion.Color), catalog.StatsOf(catalog.SoldierWeapons.Companion), s =>
        {
            s.hitPoints = t.HitPoints;
            s.damage = t.Damage;
            s.maxFireRate = t.FireRate;
            // The aim settles to the companion's own error; the first sight stays as much wider as the framework makes it.
            s.aimErrorMax = t.AimError + (s.aimErrorMax - s.aimErrorMin);
            s.aimErrorMin = t.AimError;
            float k = t.MoveSpeed / s.runSpeed;
            s.runSpeed = t.MoveSpeed;
            s.walkSpeed *= k;
            s.strafeSpeed *= k;
        });
    }
}
