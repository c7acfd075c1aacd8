using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The player comes back after the fade to black (team deathmatch), at a start point with the lobby's
/// weapon and the loadout's ammunition (grenades are the player's own stock and stay as they are).
/// </summary>
public sealed partial class GamePlayController
{
    public void ReSpawnPlayer()
    {
        if (fps == null) return;
        fps.Fade(Color.black, 2f, fadeIn: true);
        fps.invulnerable = true;
        fps.health = fps.maxHealth;
        if (genericLevelStartPoints.Length > 0)
            MovePlayer(genericLevelStartPoints[Random.Range(0, genericLevelStartPoints.Length)]);
        fps.look.enabled = true;
        var manager = fps.weaponManager;
        foreach (var w in manager.weapons)
            if (w.weaponKey != Ridgeline.Shooter.GameWeapons.misc_Grenades) w.Restock();
        int selected = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedWeapon);
        // The lobby's equipped weapon, as a slot of the body's weapon order.
        if ((uint)selected < (uint)manager.weapons.Length)
        {
            manager.weapons[selected].owned = true;
            // Still in hand from before the death: nothing to draw.
            if (manager.current != manager.weapons[selected]) manager.Select(selected);
        }
        else manager.SelectFirstWeapon();
        ScheduleDelay(2f);
    }
}
