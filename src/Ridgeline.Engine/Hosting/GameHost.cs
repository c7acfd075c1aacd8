namespace Ridgeline.Engine;

/// <summary>
/// Runs the frame loop of one world. Each <see cref="Step"/> is one frame, in this order:
/// input snapshot → queued main-thread work → UI pointer dispatch (systems' PreUpdate) →
/// Start of new components → Update → due routines, delayed calls and destroys → LateUpdate →
/// triggers (systems' PostLateUpdate) → end-of-frame routines → destroy queue → pending scene
/// load → store flush → render. The host owns time: nothing below it reads the wall clock.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly List<Action> _queueScratch = new();
    private bool _disposed;

    public World World { get; }

    protected GameHost(HostOptions options)
    {
        var store = options.Store ?? (options.DataDirectory != null
            ? FileStore.Open(options.DataDirectory)
            : new KeyValueStore());
        World = new World(options.Seed, store) { ContinueOnException = options.ContinueOnException };
        World.Application.DataPath = options.DataDirectory ?? "";
        using (World.Enter())
        {
            options.Install?.Invoke(World);
            World.Scenes.SetBuildList(options.Scenes);
        }
        _startScene = options.StartScene;
    }

    private readonly string? _startScene;
    private bool _started;

    /// <summary>Loads the first scene; called by the first step if not before.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        using var scope = World.Enter();
        if (World.Store is FileStore { IsReadOnly: true } readOnly) SavingOffNotice.Show(readOnly.Notice);
        if (_startScene != null) World.Scenes.LoadImmediately(_startScene);
        else if (World.Scenes.BuildList.Count > 0) World.Scenes.LoadImmediately(0);
    }

    public bool QuitRequested => World.Application.QuitRequested;

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (unscaled).</summary>
    public void Step(float dt)
    {
        if (!_started) Start();
        using var scope = World.Enter();
        var w = World;
        w.Time.Advance(dt);
        PollInput(w.Input);
        w.Input.Snapshot();
        RunQueued();
        var systems = w.Systems;
        for (int i = 0; i < systems.Count; i++) systems[i].PreUpdate();
        RunStarts();
        RunUpdates();
        w.Scheduler.RunDue();
        RunLateUpdates();
        for (int i = 0; i < systems.Count; i++) systems[i].PostLateUpdate();
        w.Scheduler.RunEndOfFrame();
        w.Scenes.FlushDestroyQueue();
        w.Components.Compact();
        if (w.Scenes.HasPendingLoad)
        {
            w.Scenes.ApplyPendingLoad();
            w.Components.Compact();
        }
        if (w.Store.IsDirty) w.Store.Flush();
        w.FindSystem<SavedLines>()?.Release(w.Store);
        Render();
    }

    /// <summary>Copies the back end's live input into the world (the desktop polls its window here).</summary>
    protected virtual void PollInput(InputState input) { }

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected virtual void Render() { }

    private void RunQueued()
    {
        var w = World;
        lock (w.MainThreadLock)
        {
            if (w.MainThreadQueue.Count == 0) return;
            _queueScratch.AddRange(w.MainThreadQueue);
            w.MainThreadQueue.Clear();
        }
        foreach (var a in _queueScratch) a();
        _queueScratch.Clear();
    }

    private void RunStarts()
    {
        var w = World;
        var pending = w.Components.PendingStart;
        int n = pending.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var c = pending[i];
            c._startQueued = false;
            if (c._destroyed || c._started) continue;
            if (!c._activeAndEnabled) continue; // queued again when it is next enabled
            c._started = true;
            try { c.CallStart(); }
            catch (Exception e) { w.HandleException(e, $"{c.GetType().Name}.Start on '{c.name}'"); }
            if (!c._destroyed) w.Components.Register(c);
        }
        pending.RemoveRange(0, n);
    }

    // The try sits outside the hot loop; after an exception the walk resumes at the next component.
    private void RunUpdates()
    {
        var w = World;
        var arr = w.Components.Updates;
        int n = w.Components.UpdateCount;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = arr[i];
                    if (c != null && c._activeAndEnabled) c.CallUpdate();
                }
            }
            catch (Exception e)
            {
                var c = arr[i]!;
                i++;
                w.HandleException(e, $"{c.GetType().Name}.Update on '{c.name}'");
            }
        }
    }

    private void RunLateUpdates()
    {
        var w = World;
        var arr = w.Components.LateUpdates;
        int n = w.Components.LateUpdateCount;
        int i = 0;
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var c = arr[i];
                    if (c != null && c._activeAndEnabled) c.CallLateUpdate();
                }
            }
            catch (Exception e)
            {
                var c = arr[i]!;
                i++;
                w.HandleException(e, $"{c.GetType().Name}.LateUpdate on '{c.name}'");
            }
        }
    }

    /// <summary>Raises the quitting event, flushes and closes the store. Safe to call twice.</summary>
    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        using var scope = World.Enter();
        try { World.Application.RaiseQuitting(); }
        finally
        {
            World.Store.Close();
            World.FindSystem<SavedLines>()?.ReleaseOrReport(World.Store);
        }
        GC.SuppressFinalize(this);
    }
}
