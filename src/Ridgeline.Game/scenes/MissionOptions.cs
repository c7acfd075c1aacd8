using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Puts the player's options into a gameplay scene as it is built: the applier that keeps them true
/// while playing, the aim assist on the player, the crosshair's enemy colour and the ring of sound icons
/// (shown when that option is on). Enemy uniforms take the chosen colour where the soldiers' templates are made.
/// </summary>
public static class MissionOptions
{
    public static void Build(GamePlayController c, GameObject hud, GameObject? player)
    {
        OptionsApplier.Ensure();
        var body = player != null ? player.GetComponent<PlayerBody>() : null;
        if (body != null)
        {
            var t = OptionsCatalog.Shared;
            player!.AddComponent<AimAssist>(a =>
            {
                a.look = body.look;
                a.eye = body.eye;
                a.autoTarget = true;
                a.acquireAngle = t.AimAssistAngle;
                a.turnRate = t.AimAssistTurnRate;
                a.range = t.AimAssistRange;
            });
            OptionsApplier.ApplyLook(body);
        }
        if (c.crosshair != null) c.crosshair.aimedColor = GameOptions.EnemyCrosshairColour;
        // Above the scope's mask, so a sound can be seen while looking through it.
        SoundIndicatorsView.Build(hud.transform, body);
    }

    /// <summary>The uniform an enemy kind is made with on <paramref name="map"/>, after the player's enemy colour.</summary>
    public static Color Uniform(MapLayout map, float shade) => GameOptions.EnemyUniform(Color.FromHex(map.EnemyUniform), shade);
}
