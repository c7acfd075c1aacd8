using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The reward crates and loot boxes present in the current world, kept by the objects themselves.</summary>
public sealed class MissionObjects : IWorldSystem
{
    public readonly List<LevelRewardItem> rewardBoxes = new(16);
    public readonly List<LootBox> lootBoxes = new(4);

    public static MissionObjects Current
    {
        get
        {
            var w = World.Current;
            return w.FindSystem<MissionObjects>() ?? w.AddSystem(new MissionObjects());
        }
    }
}
