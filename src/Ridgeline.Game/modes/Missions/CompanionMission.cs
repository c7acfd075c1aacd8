using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The companion mission: the hired companion fights beside the player instead of a super power.</summary>
public sealed class CompanionMission : MissionMode
{
    public CompanionMission(GamePlayController controller) : base(controller, 3, GameModes.Companion, WeaponType.assault) { }

    protected override void ArmPlayer()
    {
        var companions = c.playerCompanions;
        var start = currentLevel?.startPosition;
        if (companions.Length == 0 || c.enemySpawner == null || start == null) return;
        int i = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedCampanion);
        if ((uint)i >= (uint)companions.Length) i = 0;
        var soldier = c.enemySpawner.InstanitateCampanion(companions[i], start).GetComponent<Soldier>();
        if (soldier != null) Joined(soldier, i);
    }

    // A companion alive when the mission was kept comes back with the soldiers; no power either way.
    protected override void RearmPlayer() { }
}
