namespace Ridgeline.Engine;

/// <summary>Per-world application facts: quitting, the web-page opener, the data directory.</summary>
public sealed class ApplicationState
{
    public bool QuitRequested { get; private set; }
    public bool isQuitting { get; private set; }
    public IUrlOpener UrlOpener { get; set; } = new SystemBrowserOpener();
    public string DataPath { get; set; } = "";
    public Func<string, TimeSpan, CancellationToken, Task<bool>> ConnectivityProbe { get; set; } = Connectivity.HttpGet;
    public event Action? quitting;
    /// <summary>The application is paused: its window lost the focus or was minimised.</summary>
    public bool isPaused { get; private set; }
    /// <summary>Raised with true when the application is paused and with false when it comes back.</summary>
    public event Action<bool>? pauseChanged;

    /// <summary>Hosts report the application's pause here; handlers run only on a change.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == isPaused) return;
        isPaused = paused;
        pauseChanged?.Invoke(paused);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The number of the signal that ended the run (SIGINT 2, SIGTERM 15), 0 while none did.</summary>
    public int InterruptSignal { get; private set; }

    /// <summary>A signal asks the run to end: it quits after the frame like a closed window, and the signal is kept.</summary>
    public void Interrupt(int signal)
    {
        if (InterruptSignal == 0) InterruptSignal = signal;
        QuitRequested = true;
    }

    /// <summary>
    /// Consulted when the game itself asks to quit (<see cref="Application.Quit"/>); true keeps the run
    /// going. A development driver that must outlast an Exit button sets it; window close and signals
    /// are never intercepted.
    /// </summary>
    public Func<bool>? InterceptQuit { get; set; }

    /// <summary>Runs the quitting handlers once; hosts call it before they close the store.</summary>
    public void RaiseQuitting()
    {
        if (isQuitting) return;
        isQuitting = true;
        quitting?.Invoke();
    }
}
