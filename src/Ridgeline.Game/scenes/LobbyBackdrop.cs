using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The 3D view behind the main page: the map of the episode last played, its light, sky and fog,
/// seen from a camera that circles slowly above it. The map's boxes are drawn only (no colliders,
/// no walkable grid), so the lobby loads quickly.
/// </summary>
public static class LobbyBackdrop
{
    public static (GameObject[] env, Camera camera) Build(int episode)
    {
        var catalog = ContentCatalog.Shared;
        var map = catalog.Maps[Math.Clamp(episode, 0, catalog.Maps.Count - 1)];
        GameplayMap.BuildEnvironment(map);
        var root = new GameObject("LobbyEnvironment");
        var ground = Box(root.transform, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(map.Width + 160f, 1f, map.Depth + 160f), Color.FromHex(map.GroundColor));
        ground.isStatic = true;
        foreach (var box in map.Boxes) Box(root.transform, box.Name, box.Center, box.Extents, Color.FromHex(box.Color));
        foreach (var box in map.PerimeterBoxes()) Box(root.transform, box.Name, box.Center, box.Extents, Color.FromHex(box.Color));

        var cam = new GameObject("LobbyCamera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>(c => { c.fieldOfView = 55f; c.farClipPlane = 400f; });
        float radius = MathF.Max(map.Width, map.Depth) * 0.55f;
        cam.AddComponent<OrbitCamera>(o => { o.radius = radius; o.height = radius * 0.42f; o.degreesPerSecond = 2.2f; });
        cam.AddComponent<AudioListener>();
        return (new[] { root }, camera);
    }

    private static MeshRenderer Box(Transform parent, string name, Vector3 center, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.transform.localScale = size;
        go.transform.SetParent(parent, true);
        return go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.color = color; r.isStatic = true; });
    }
}
