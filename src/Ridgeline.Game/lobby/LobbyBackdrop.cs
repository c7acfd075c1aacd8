using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The 3D view behind the main page: a squad standing at the start of the episode last played, in
/// that map's light, sky and fog, seen from a camera that swings slowly to and fro in front of it.
/// The map's boxes are drawn only (no colliders, no walkable grid), so the lobby loads quickly.
/// </summary>
public static class LobbyBackdrop
{
    /// <summary>Builds the view; returns the objects shown only behind the main page (the squad) and the camera.</summary>
    public static (GameObject[] env, Camera camera) Build(int episode)
    {
        var catalog = ContentCatalog.Shared;
        var map = catalog.Maps[Math.Clamp(episode, 0, catalog.Maps.Count - 1)];
        GameplayMap.BuildEnvironment(map);
        var root = new GameObject("LobbyEnvironment");
        Box(root.transform, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(map.Width + 160f, 1f, map.Depth + 160f), Color.FromHex(map.GroundColor));
        foreach (var box in map.Boxes) Box(root.transform, box.Name, box.Center, box.Extents, Color.FromHex(box.Color));
        foreach (var box in map.PerimeterBoxes()) Box(root.transform, box.Name, box.Center, box.Extents, Color.FromHex(box.Color));

        // A squad at the first start point, turned a little each; drawn only behind the main page.
        var starts = MapLayout.Points(map.StartPoints);
        var spot = starts.Length > 0 ? starts[0].Position : Vector3.Zero;
        var squad = new GameObject("Squad");
        squad.transform.position = spot;
        var uniforms = new[] { new Color(0.3f, 0.38f, 0.24f), new Color(0.22f, 0.3f, 0.42f), new Color(0.45f, 0.4f, 0.3f), new Color(0.3f, 0.3f, 0.32f), new Color(0.35f, 0.42f, 0.28f) };
        for (int i = 0; i < uniforms.Length; i++)
        {
            var soldier = SoldierFactory.BuildModel("Soldier" + i, uniforms[i], 0);
            soldier.transform.SetParent(squad.transform, false);
            float x = (i - 2) * 1.3f, z = -MathF.Abs(i - 2) * 0.7f;
            soldier.transform.localPosition = new Vector3(x, 0f, z);
            soldier.transform.localRotation = MathEx.Euler(0f, Facing + (i - 2) * 10f, 0f);
        }

        float rest = StartPlan.Of(World.Current).backdropRestAfter;
        var cam = new GameObject("LobbyCamera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>(c => { c.fieldOfView = 55f; c.farClipPlane = 400f; c.steadyView = true; });
        cam.AddComponent<OrbitCamera>(o => { o.center = spot; o.radius = 9f; o.height = 5.5f; o.degreesPerSecond = 3f; o.lookHeight = 1.3f; o.angle = Facing; o.sweep = 40f; o.lookSide = 2.6f; o.restAfter = rest; });
        cam.AddComponent<AudioListener>();
        return (new[] { squad }, camera);
    }

    // The way the squad faces, and the middle of the camera's swing.
    private const float Facing = 20f;

    private static MeshRenderer Box(Transform parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.transform.localScale = size;
        go.transform.SetParent(parent, true);
        return go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.color = color; r.isStatic = true; });
    }
}
