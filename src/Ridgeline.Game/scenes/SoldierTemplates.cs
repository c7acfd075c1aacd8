using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The soldiers of a mission, armed with the content's weapons; companions in their own colour and tuning.</summary>
public static class SoldierTemplates
{
    /// <summary>Pixels wide the rim round an enemy is drawn, whatever its distance.</summary>
    public const float OutlinePixels = 1.2f;

    /// <summary>
    /// An enemy with the content's tuning of <paramref name="weapon"/>; hit points and damage come with
    /// each spawn. With <paramref name="outline"/> its body (the soldier's and the dog's, not the
    /// canopy or the blob shadow) has a rim of that colour.
    /// </summary>
    public static Template Enemy(ContentCatalog catalog, string name, Color uniform, GameWeapons weapon, Color? outline = null) =>
        SoldierFactory.Template(name, false, uniform, catalog.StatsOf(weapon), s =>
        {
            if (outline is { } rim) Outline(s, rim);
        });

    private static void Outline(Soldier s, Color rim)
    {
        foreach (var look in new[] { s.visual, s.dogVisual })
        {
            if (look == null) continue;
            foreach (var r in look.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                r.outlinePixels = OutlinePixels;
                r.outlineColor = rim;
            }
        }
    }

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
