/*
 * Checks how DataPaths picks the data and log folders from the platform, the environment and the
 * home folder. These are all passed in, along with the two existence tests, so every system's
 * rules can be tried on any machine without touching its disk.
 */
namespace Ridgeline.Engine.Tests.App;

/// <summary>Where a start without --data-dir keeps progress and logs on each system.</summary>
public class DataPathsTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// Turns "A=/d;B=" into a lookup: A gives "/d", B gives an empty string, and a name not listed
    /// gives null, as an unset variable does.
    /// </summary>
    private static Func<string, string?> Env(string? pairs) => name =>
        (pairs ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('='))
            .FirstOrDefault(p => p[0] == name)?[1];

    [Theory]
    [InlineData(DataPaths.Platform.Unix, null, "/home/ann/.local/share/ridgeline", "/home/ann/.local/state/ridgeline")]
    [InlineData(DataPaths.Platform.Unix, "XDG_DATA_HOME=/d;XDG_STATE_HOME=/s", "/d/ridgeline", "/s/ridgeline")]
    [InlineData(DataPaths.Platform.Unix, "XDG_DATA_HOME=rel/d;XDG_STATE_HOME=", "/home/ann/.local/share/ridgeline", "/home/ann/.local/state/ridgeline")]
    [InlineData(DataPaths.Platform.Windows, "LOCALAPPDATA=/users/ann/AppData/Local", "/users/ann/AppData/Local/ridgeline", "/users/ann/AppData/Local/ridgeline/logs")]
    [InlineData(DataPaths.Platform.Windows, null, "/home/ann/AppData/Local/ridgeline", "/home/ann/AppData/Local/ridgeline/logs")]
    [InlineData(DataPaths.Platform.MacOS, "XDG_DATA_HOME=/d", "/home/ann/Library/Application Support/ridgeline", "/home/ann/Library/Logs/ridgeline")]
    public void EachSystemHasItsOwnFolders(DataPaths.Platform os, string? env, string data, string logs)
    {
        // Both existence tests answer no, so no earlier progress can sway the choice. The relative
        // and empty XDG values in the third row fall back to the home folder.
        Assert.Equal(data, DataPaths.DataFor(os, Env(env), Home, _ => false, _ => false));
        Assert.Equal(logs, DataPaths.LogsFor(os, Env(env), Home));
    }

    [Theory]
    [InlineData(DataPaths.Platform.Windows, false, true, "/home/ann/.local/share/ridgeline")]
    [InlineData(DataPaths.Platform.Windows, true, true, "/home/ann/AppData/Local/ridgeline")]
    [InlineData(DataPaths.Platform.MacOS, false, true, "/home/ann/.local/share/ridgeline")]
    [InlineData(DataPaths.Platform.MacOS, false, false, "/home/ann/Library/Application Support/ridgeline")]
    public void ProgressKeptWhereDevelopmentBuildsPutItStaysInUse(DataPaths.Platform os, bool ownExists, bool oldProgress, string expected)
    {
        string old = "/home/ann/.local/share/ridgeline/progress.json";
        // The old folder wins only when the system's own folder is missing and progress.json
        // exists at exactly the old path.
        Assert.Equal(expected, DataPaths.DataFor(os, Env(null), Home, _ => ownExists, f => oldProgress && f == old));
    }
}
