using System.Reflection;

namespace Ridgeline.Engine;

/// <summary>Application-level operations of the current world.</summary>
public static class Application
{
    public const string productName = "Ridgeline Strike";
    public const string identifier = "com.ridgeline.strike";

    /// <summary>The version the build was made with ("0.1.0-dev" in development), without the commit.</summary>
    public static string version { get; } = VersionOf(typeof(Application).Assembly);

    internal static string VersionOf(Assembly assembly)
    {
        string v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        int plus = v.IndexOf('+');
        if (plus >= 0) v = v[..plus];
        return v.Length > 0 ? v : "unknown";
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit()
    {
        var app = World.Current.Application;
        if (app.InterceptQuit?.Invoke() == true) return;
        app.RequestQuit();
    }
    public static bool isQuitting => World.Current.Application.isQuitting;

    public static event Action quitting
    {
        add => World.Current.Application.quitting += value;
        remove => World.Current.Application.quitting -= value;
    }

    public static bool isPaused => World.Current.Application.isPaused;

    /// <summary>The application was paused (true) or came back (false); see <see cref="ApplicationState.SetPaused"/>.</summary>
    public static event Action<bool> pauseChanged
    {
        add => World.Current.Application.pauseChanged += value;
        remove => World.Current.Application.pauseChanged -= value;
    }

    /// <summary>Opens a web page in the system browser; only http and https addresses are accepted.</summary>
    public static bool OpenURL(string url) => World.Current.Application.UrlOpener.Open(url);
}
