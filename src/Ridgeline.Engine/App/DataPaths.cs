namespace Ridgeline.Engine;

/// <summary>Where progress and logs live: the XDG data and state folders, or one folder given on the command line.</summary>
public static class DataPaths
{
    public const string AppFolder = "ridgeline";

    public static string DataDirectory(string? overrideDir = null) =>
        overrideDir ?? Path.Combine(XdgHome("XDG_DATA_HOME", ".local/share"), AppFolder);

    /// <summary>Logs go beside the progress when a data directory was given, else to the XDG state folder.</summary>
    public static string LogDirectory(string? overrideDir = null) =>
        overrideDir ?? Path.Combine(XdgHome("XDG_STATE_HOME", ".local/state"), AppFolder);

    private static string XdgHome(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, fallback);
    }
}
