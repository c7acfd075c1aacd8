namespace Ridgeline.Engine;

/// <summary>
/// Everything one running game owns: objects, scenes, time, input, routines, store.
/// Engine statics read the world of the current thread, so two hosts never see each other.
/// A host makes its world current for the duration of each frame (see <see cref="Enter"/>).
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    public static World Current => _current ?? throw new InvalidOperationException(
        "No engine world is current on this thread: create a host first.");

    public static World? CurrentOrNull => _current;

    public readonly TimeState Time = new();
    public readonly InputState Input = new();
    public readonly Random Random;
    public readonly SceneRegistry Scenes;
    public readonly Scheduler Scheduler;
    public readonly ApplicationState Application = new();
    public KeyValueStore Store;

    internal readonly ComponentLists Components = new();
    internal readonly List<IWorldSystem> Systems = new();
    internal readonly List<Action> MainThreadQueue = new();
    internal readonly object MainThreadLock = new();
    internal int BuildDepth;
    internal int LayoutStamp;
    internal readonly List<Component> PendingAwake = new();
    private Vector2 _canvasSize = RectTransform.ReferenceSize;

    /// <summary>
    /// The root space canvases lay out in: the window in canvas units, never smaller than 1280×720 either
    /// way, so a layout made for 16:9 fits any window and its edge anchors follow the window's edges.
    /// </summary>
    public Vector2 CanvasSize
    {
        get => _canvasSize;
        set
        {
            var v = new Vector2(MathF.Max(value.X, RectTransform.ReferenceSize.X), MathF.Max(value.Y, RectTransform.ReferenceSize.Y));
            if (v == _canvasSize) return;
            _canvasSize = v;
            LayoutStamp++;
        }
    }

    /// <summary>The font's measure layout uses (<see cref="TextMetrics"/>), or null for the estimate.</summary>
    public TextMetrics.MeasureFunc? TextMeasurer { get; set; }

    /// <summary>When true, an exception in a component callback is logged and the frame goes on.</summary>
    public bool ContinueOnException { get; set; }

    /// <summary>The seed the world's random source started from.</summary>
    public int Seed { get; }

    public World(int seed, KeyValueStore store)
    {
        Seed = seed;
        Random = new Random(seed);
        Store = store;
        Scenes = new SceneRegistry(this);
        Scheduler = new Scheduler(this);
    }

    /// <summary>Makes this world current on this thread until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = _current;
        _current = this;
        return new Scope(previous);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly World? _previous;
        internal Scope(World? previous) => _previous = previous;
        public void Dispose() => _current = _previous;
    }

    public T GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in Systems)
            if (s is T t) return t;
        throw new InvalidOperationException($"{typeof(T).Name} is not installed in this world.");
    }

    public T? FindSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in Systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Installs a per-world service (event system, physics, audio) once; later calls return the first.</summary>
    public T AddSystem<T>(T system) where T : class, IWorldSystem
    {
        var existing = FindSystem<T>();
        if (existing != null) return existing;
        Systems.Add(system);
        return system;
    }

    /// <summary>Queues work from another thread to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action)
    {
        lock (MainThreadLock) MainThreadQueue.Add(action);
    }

    internal void HandleException(Exception e, string where)
    {
        if (!ContinueOnException) throw new ComponentException(where, e);
        Log.Error($"{where}: {e}");
    }
}
