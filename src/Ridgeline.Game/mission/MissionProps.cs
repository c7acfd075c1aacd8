/*
 * Builds the two mission props in code, each from a factory that a Template holds. Each factory
 * makes a root object, hangs coloured cubes under it and puts the behaviour component on the root.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Templates of the mission's props: the reward crate of reward levels and the loot box of enemy levels.</summary>
public static class MissionProps
{
    public static readonly Template RewardBox = new("RewardBox", () =>
    {
        var go = new GameObject("RewardBox");
        // Centre height 0.45 is half the 0.9 edge, so the crate rests on the root's ground level.
        var body = Shapes.Cube(go.transform, "Crate", new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.74f, 0.52f, 0.27f));
        body.AddComponent<BoxCollider>(c => c.size = Vector3.One);
        Shapes.Cube(go.transform, "Band", new Vector3(0f, 0.45f, 0f), new Vector3(0.94f, 0.16f, 0.94f), new Color(0.4f, 0.26f, 0.1f));
        // Sits on the root so that LevelRewardItem.OnShot, searching upwards from the struck
        // crate, finds it.
        go.AddComponent<LevelRewardItem>();
        return go;
    });

    public static readonly Template LootBox = new("LootBox", () =>
    {
        var go = new GameObject("LootBox") { layer = ShooterLayers.Pickup };
        Shapes.Cube(go.transform, "Box", new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.45f, 0.45f), new Color(0.25f, 0.5f, 0.25f), ShooterLayers.Pickup);
        Shapes.Cube(go.transform, "Lid", new Vector3(0f, 0.55f, 0f), new Vector3(0.64f, 0.08f, 0.49f), new Color(0.9f, 0.85f, 0.3f), ShooterLayers.Pickup);
        go.AddComponent<LootBox>();
        return go;
    });
}
