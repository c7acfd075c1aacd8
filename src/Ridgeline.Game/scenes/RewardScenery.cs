using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The reward side of a gameplay scene: pick-up, crate and loot box templates, and the level features of the map.</summary>
public static class RewardScenery
{
    public const float BoxHealth = 100f;
    /// <summary>Reward places are marked this far above the ground.</summary>
    public const float PlaceHeight = 0.8f;

    public static void Build(GamePlayController c, ContentCatalog catalog, MapLayout map)
    {
        var colours = catalog.Drops.Select(d => Color.FromHex(d.Color)).Distinct().ToArray();
        c.deathReward = RewardTemplates.Pickup(catalog.CreateDrops(), colours);
        c.itemLevelReward = RewardTemplates.RewardBox(BoxHealth, PlaceHeight);
        c.lootBox = RewardTemplates.LootBox();
        c.boxShatterEffect = new GameObject("BoxShatterEffect");
        c.boxShatterEffect.SetActive(false);
        LevelFeatures.Build(c, map);
    }
}
