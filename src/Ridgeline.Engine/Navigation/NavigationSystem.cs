namespace Ridgeline.Engine;

/// <summary>
/// The walkable grid of one world. It is baked on first use after each scene load (or on
/// <see cref="Bake"/>), from the settings a <see cref="NavSurface"/> gave, or the defaults.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    [ThreadStatic] private static World? _cachedWorld;
    [ThreadStatic] private static NavigationSystem? _cached;

    private readonly World _world;
    private NavGrid? _grid;
    private NavPathfinder? _finder;

    public NavBakeSettings Settings { get; set; } = new();
    /// <summary>Wall-clock milliseconds the last bake took, for the benchmark.</summary>
    public double LastBakeMilliseconds { get; private set; }
    /// <summary>Bakes so far in this world; a scene load should cost one.</summary>
    public int BakeCount { get; private set; }

    public NavigationSystem(World world) => _world = world;

    public static NavigationSystem Of(World world)
    {
        if (ReferenceEquals(world, _cachedWorld) && _cached != null) return _cached;
        var n = world.FindSystem<NavigationSystem>() ?? world.AddSystem(new NavigationSystem(world));
        _cachedWorld = world;
        _cached = n;
        return n;
    }

    public static NavigationSystem Current => Of(World.Current);

    // A grid baked while the new scene was being built (a surface that bakes as it wakes) belongs
    // to that scene and is kept; one left from the scene before is dropped.
    private Scene? _bakedFor;

    void IWorldSystem.SceneLoaded(Scene scene)
    {
        if (!ReferenceEquals(_bakedFor, scene)) Invalidate();
    }

    /// <summary>The grid, baked now if it is missing.</summary>
    public NavGrid Grid
    {
        get
        {
            if (_grid == null) Bake();
            return _grid!;
        }
    }

    public bool IsBaked => _grid != null;

    /// <summary>Drops the grid; the next query bakes a fresh one.</summary>
    public void Invalidate()
    {
        _grid = null;
        _finder = null;
    }

    public NavGrid Bake(NavBakeSettings? settings = null)
    {
        if (settings != null) Settings = settings;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        _grid = NavGridBaker.Bake(PhysicsWorld.Of(_world), Settings);
        _finder = new NavPathfinder(_grid);
        _bakedFor = _world.Scenes.Active;
        BakeCount++;
        LastBakeMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        return _grid;
    }

    internal NavPathfinder Finder
    {
        get
        {
            _ = Grid;
            return _finder!;
        }
    }
}
