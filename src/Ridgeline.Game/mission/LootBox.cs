/*
 * Polls the player's distance on each update and, within the radius, pays the contents into the
 * stored counts and destroys the box, which is listed in MissionObjects only while enabled.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The loot box of an enemy level: walking up to it gives a grenade and a medical kit once.</summary>
public sealed class LootBox : Component
{
    public float pickupRadius = 1.4f;
    public int grenades = 1, medicalKits = 1;

    protected override void OnEnable() => MissionObjects.Current.lootBoxes.Add(this);
    protected override void OnDisable() => MissionObjects.Current.lootBoxes.Remove(this);

    protected override void Update()
    {
        var player = ShooterSystem.Current.Player;
        if (player == null || player.isDead) return;
        var d = player.transform.position - transform.position;
        // Height is ignored: horizontal offsets of 1 and 0.9 give 1.81, inside 1.4 squared (1.96).
        d.Y = 0f;
        if (d.LengthSquared() > pickupRadius * pickupRadius) return;
        // The amount is a change, not a new total; using a medical kit passes -1.
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGrenade, grenades);
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameMedicalKit, medicalKits);
        FindObjectOfType<GamePlayController>()?.PlayPickupSFX();
        Destroy(gameObject);
    }
}
