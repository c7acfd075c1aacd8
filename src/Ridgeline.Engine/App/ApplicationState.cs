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

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quitting handlers once; hosts call it before they close the store.</summary>
    public void RaiseQuitting()
    {
        if (isQuitting) return;
        isQuitting = true;
        quitting?.Invoke();
    }
}

/// <summary>Application-level operations of the current world.</summary>
public static class Application
{
    public const string productName = "Ridgeline Strike";
    public const string identifier = "com.ridgeline.strike";
    public const string version = "0.1.0";

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => World.Current.Application.RequestQuit();
    public static bool isQuitting => World.Current.Application.isQuitting;
    public static string persistentDataPath => World.Current.Application.DataPath;

    public static event Action quitting
    {
        add => World.Current.Application.quitting += value;
        remove => World.Current.Application.quitting -= value;
    }

    /// <summary>Opens a web page in the system browser; only http and https addresses are accepted.</summary>
    public static bool OpenURL(string url) => World.Current.Application.UrlOpener.Open(url);
}
