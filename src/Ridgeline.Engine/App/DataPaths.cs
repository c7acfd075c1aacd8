namespace Ridgeline.Engine;

/// <summary>
/// Where progress and logs live: the XDG data and state folders on Linux, the local application data
/// folder on Windows, Application Support and Logs on macOS, or one folder given on the command line.
/// </summary>
public static class DataPaths
{
    public const string AppFolder = "ridgeline";

    public enum Platform { Unix, Windows, MacOS }

    private static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Unix;

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    public static string DataDirectory(string? overrideDir = null) =>
        overrideDir ?? DataFor(Current, Environment.GetEnvironmentVariable, Home, Directory.Exists, File.Exists);

    /// <summary>Logs go beside the progress when a data directory was given, else to the system's log folder.</summary>
    public static string LogDirectory(string? overrideDir = null) =>
        overrideDir ?? LogsFor(Current, Environment.GetEnvironmentVariable, Home);

    internal static string DataFor(Platform os, Func<string, string?> env, string home, Func<string, bool> folderExists, Func<string, bool> fileExists)
    {
        string xdg = Path.Combine(XdgHome(env, home, "XDG_DATA_HOME", ".local/share"), AppFolder);
        string own = os switch
        {
            Platform.Windows => Path.Combine(LocalAppData(env, home), AppFolder),
            Platform.MacOS => Path.Combine(home, "Library", "Application Support", AppFolder),
            _ => xdg,
        };
        // Development builds kept progress in the XDG folder on every system; a player who has it keeps it.
        if (own != xdg && !folderExists(own) && fileExists(Path.Combine(xdg, "progress.json"))) return xdg;
        return own;
    }

    internal static string LogsFor(Platform os, Func<string, string?> env, string home) => os switch
    {
        Platform.Windows => Path.Combine(LocalAppData(env, home), AppFolder, "logs"),
        Platform.MacOS => Path.Combine(home, "Library", "Logs", AppFolder),
        _ => Path.Combine(XdgHome(env, home, "XDG_STATE_HOME", ".local/state"), AppFolder),
    };

    private static string LocalAppData(Func<string, string?> env, string home)
    {
        var v = env("LOCALAPPDATA");
        return !string.IsNullOrEmpty(v) && Path.IsPathRooted(v) ? v : Path.Combine(home, "AppData", "Local");
    }

    private static string XdgHome(Func<string, string?> env, string home, string variable, string fallback)
    {
        var v = env(variable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        return Path.Combine(home, fallback);
    }
}
