using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>When switched on, a friendly soldier joins the player (delayed reinforcements), announced by a flare.</summary>
public sealed class ReinforcementArrival : Component
{
    /// <summary>Makes a body of each squadmate the flare may bring, asleep in the spawner's store, so the arrival builds nothing.</summary>
    public void Prepare()
    {
        var c = GamePlayController.Current;
        if (c?.enemySpawner == null) return;
        foreach (var t in c.playerCompanions) c.enemySpawner.pool.Prewarm(t, 1);
    }

    protected override void OnEnable()
    {
        var c = GamePlayController.Current;
        if (c?.enemySpawner == null || c.player == null || c.playerCompanions.Length == 0) return;
        int i = Random.Range(0, c.playerCompanions.Length);
        var soldier = c.enemySpawner.InstanitateCampanion(c.playerCompanions[i], c.player.transform).GetComponent<Soldier>();
        if (soldier != null) c.mission?.Joined(soldier, i);
        ParticleBurst.Emit(c.player.transform.position + new Vector3(0f, 8f, 0f), Vector3.UnitY, 40, new Color(0.4f, 1f, 0.45f),
            speed: 5f, lifetime: 1.4f, size: 0.1f, gravity: 2f);
    }
}
