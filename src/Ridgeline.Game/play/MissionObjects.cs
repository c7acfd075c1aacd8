using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The reward crates, loot boxes and pick-ups present in the current world, kept by the objects themselves.</summary>
public sealed class MissionObjects : IWorldSystem
{
    public readonly List<LevelRewardItem> rewardBoxes = new(16);
    public readonly List<LootBox> lootBoxes = new(4);
    public readonly List<EnemyDeathWeapon> pickups = new(16);

    public static MissionObjects Current
    {
        get
        {
            var w = World.Current;
            return w.FindSystem<MissionObjects>() ?? w.AddSystem(new MissionObjects());
        }
    }
}
