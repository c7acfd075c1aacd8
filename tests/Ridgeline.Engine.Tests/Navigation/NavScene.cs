using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Navigation;

/// <summary>A 20 × 20 m floor from -10 to 10 with a wall across the middle (x from -6 to 6, at z = 0).</summary>
internal static class NavScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<BoxCollider>(b => b.size = size);
    }

    public static void Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    public static BoxCollider Wall() => Box("Wall", new Vector3(0, 1.5f, 0), new Vector3(12, 3, 0.4f));

    public static NavGrid BakeWithWall()
    {
        Floor();
        Wall();
        return NavMesh.Bake(new NavBakeSettings());
    }
}
