namespace Ridgeline.Engine;

/// <summary>
/// One piece of work run off the main thread, at most one run at a time, such as writing a kept
/// file: the main thread prepares what the work reads, starts it, and touches that again only once
/// <see cref="Busy"/> is false. Starting a run allocates nothing. A failure is kept for the main
/// thread to report.
/// </summary>
public sealed class BackgroundJob(Action work) : IThreadPoolWorkItem
{
    private readonly ManualResetEventSlim _idle = new(true);
    private volatile bool _busy;
    private Exception? _failure;

    public bool Busy => _busy;

    /// <summary>Starts a run unless one is going on; false then.</summary>
    public bool TryStart()
    {
        if (_busy) return false;
        _busy = true;
        _idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return true;
    }

    /// <summary>Waits for a run going on, then runs the work here (the last write as the game closes).</summary>
    public void RunHere()
    {
        Wait();
        Run();
    }

    /// <summary>Blocks until no run is going on.</summary>
    public void Wait() => _idle.Wait();

    /// <summary>The failure of a run since the last call, or null.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    void IThreadPoolWorkItem.Execute()
    {
        try { Run(); }
        finally
        {
            _busy = false;
            _idle.Set();
        }
    }

    private void Run()
    {
        try { work(); }
        catch (Exception e) { Interlocked.Exchange(ref _failure, e); }
    }
}
