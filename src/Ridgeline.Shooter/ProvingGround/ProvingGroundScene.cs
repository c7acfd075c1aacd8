namespace Ridgeline.Shooter;

/// <summary>
/// A walled yard with cover, explosive barrels, a few patrolling and hunting soldiers, a companion
/// and a pick of weapons: the place to play the framework by hand and to drive it in tests.
/// </summary>
public static class ProvingGroundScene
{
    public const string Name = "ProvingGround";
    public static SceneDefinition Definition { get; } = new(Name, Build);
    /// <summary>The same yard with the player driven by an autopilot, for screenshots and long runs.</summary>
    public static SceneDefinition DemoDefinition { get; } = new(Name + "Demo", BuildDemo);

    public static readonly Vector3 PlayerStart = new(0f, 0f, -15f);
    public const float HalfSize = 20f;

    private static readonly Color Sand = new(0.62f, 0.56f, 0.44f);
    private static readonly Color Concrete = new(0.7f, 0.68f, 0.64f);
    private static readonly Color Brick = new(0.6f, 0.42f, 0.33f);
    private static readonly Color Crate = new(0.55f, 0.4f, 0.22f);
    private static readonly Color BarrelRed = new(0.75f, 0.16f, 0.1f);

    public static readonly GameWeapons[] Loadout =
    [
        GameWeapons.pistol_M1911, GameWeapons.assault_AK47, GameWeapons.assault_Benelli_Nova,
        GameWeapons.sniper_Barrett_M82, GameWeapons.heavy_M134_GAU_17, GameWeapons.misc_Grenades,
    ];

    public static readonly Vector3[] SpawnPoints =
    [
        new(-15f, 0f, 15f), new(15f, 0f, 16f), new(0f, 0f, 17f), new(-16f, 0f, 0f), new(16f, 0f, 2f),
    ];

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathEx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.intensity = 1.1f; l.color = new Color(1f, 0.96f, 0.88f); });
        BuildYard();
        var director = new GameObject("Director");
        director.AddComponent<ProvingGroundDirector>();
    }

    public static void BuildDemo()
    {
        Build();
        GameObject.Find("Director")!.AddComponent<ProvingGroundAutopilot>();
    }

    /// <summary>Ground, outer walls, cover, a raised platform with steps and the barrels.</summary>
    public static void BuildYard()
    {
        float h = 3.2f, s = HalfSize;
        // The ground ends at the walls: the yard is the only walkable region the grid keeps.
        Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(2f * s + 2f, 1f, 2f * s + 2f), Sand);
        Shapes.StaticBox("WallN", new Vector3(0f, h / 2f, s + 0.5f), new Vector3(2f * s + 2f, h, 1f), Brick);
        Shapes.StaticBox("WallS", new Vector3(0f, h / 2f, -s - 0.5f), new Vector3(2f * s + 2f, h, 1f), Brick);
        Shapes.StaticBox("WallE", new Vector3(s + 0.5f, h / 2f, 0f), new Vector3(1f, h, 2f * s), Brick);
        Shapes.StaticBox("WallW", new Vector3(-s - 0.5f, h / 2f, 0f), new Vector3(1f, h, 2f * s), Brick);

        // The long wall across the middle is the obstacle hunters must path around.
        Shapes.StaticBox("Barrier", new Vector3(-3f, 1.3f, 0f), new Vector3(22f, 2.6f, 0.6f), Concrete);
        Shapes.StaticBox("LowWallA", new Vector3(-10f, 0.6f, -8f), new Vector3(4f, 1.2f, 0.5f), Concrete);
        Shapes.StaticBox("LowWallB", new Vector3(8f, 0.6f, -6f), new Vector3(0.5f, 1.2f, 4f), Concrete);
        Shapes.StaticBox("LowWallC", new Vector3(4f, 0.6f, 9f), new Vector3(5f, 1.2f, 0.5f), Concrete);
        Shapes.StaticBox("Pillar", new Vector3(-12f, 1.5f, 9f), new Vector3(1.5f, 3f, 1.5f), Concrete);
        foreach (var (x, z) in new[] { (-4f, -10f), (3f, -11f), (-15f, -12f), (13f, 11f), (-7f, 12f), (0f, 4f) })
            Shapes.StaticBox("Crate", new Vector3(x, 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f), Crate, yaw: x * 7f);

        // A platform with low steps the motor climbs.
        Shapes.StaticBox("Platform", new Vector3(14f, 0.55f, -14f), new Vector3(5f, 1.1f, 5f), Concrete);
        for (int i = 0; i < 3; i++)
            Shapes.StaticBox("Step" + i, new Vector3(14f, 0.14f + i * 0.14f, -10.9f - i * 0.4f), new Vector3(3f, 0.28f + i * 0.28f, 0.4f), Concrete);

        Barrel(new Vector3(-9f, 0f, -6.5f));
        Barrel(new Vector3(-8.2f, 0f, -6.8f));
        Barrel(new Vector3(6f, 0f, 10.5f));
        Barrel(new Vector3(10f, 0f, 5f));
    }

    /// <summary>A red barrel that blows up when shot enough.</summary>
    public static Explosive Barrel(Vector3 position)
    {
        var go = new GameObject("Barrel");
        go.transform.position = position;
        go.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 0.6f, 0f); c.size = new Vector3(0.7f, 1.2f, 0.7f); });
        Shapes.Add(go.transform, "Mesh", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.7f, 0.6f, 0.7f), BarrelRed);
        Shapes.Add(go.transform, "Band", PrimitiveType.Cylinder, new Vector3(0f, 0.85f, 0f), new Vector3(0.72f, 0.04f, 0.72f), new Color(0.9f, 0.8f, 0.2f));
        return go.AddComponent<Explosive>(e => { e.hitPoints = 40f; e.blastRadius = 6f; e.blastDamage = 140f; });
    }

    /// <summary>A patrol path of markers through the given places.</summary>
    public static WaypointGroup Path(string name, params Vector3[] points)
    {
        var go = new GameObject(name);
        for (int i = 0; i < points.Length; i++)
        {
            var m = new GameObject("WayPoint" + i);
            m.transform.SetParent(go.transform, false);
            m.transform.position = points[i];
        }
        return go.AddComponent<WaypointGroup>();
    }
}
