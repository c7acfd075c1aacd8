using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>What is checked before a run starts: the data directory, the screenshot's path, where the log goes.</summary>
public static partial class DesktopApp
{
    /// <summary>Where a refused start is logged when the data directory itself cannot hold the log.</summary>
    internal static Func<string> FallbackLogDirectory { get; set; } = () => DataPaths.LogDirectory();

    /// <summary>What is wrong with the data directory asked for, or null when it can be used (or made).</summary>
    internal static string? DataDirectoryProblem(string? dir)
    {
        if (dir == null) return null;
        if (dir.Length == 0) return "--data-dir needs a directory name, not an empty one";
        if (File.Exists(dir)) return $"the data directory {dir} is a file, not a directory";
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot make the data directory {dir}: {e.Message}";
        }
        return null;
    }

    /// <summary>
    /// Why the --screenshot picture could not be written at the end of the run, or null: checked before
    /// the run rather than found out after it. A file already there is opened without being changed.
    /// </summary>
    internal static string? ScreenshotProblem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot {path} is not a usable path: {e.Message}";
        }
        string folder = Path.GetDirectoryName(full) ?? full;
        if (Directory.Exists(full)) return $"--screenshot {path} is a folder: give a file name ending in .png";
        if (!Directory.Exists(folder)) return $"--screenshot {path}: the folder {folder} does not exist";
        try
        {
            if (File.Exists(full)) { using var _ = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite); }
            else { using var _ = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot {path} cannot be written ({e.Message.TrimEnd('.')}): choose a folder you may write in";
        }
        return null;
    }

    /// <summary>The --data-dir value of raw arguments, for logging a start refused before they were read.</summary>
    private static string? DataDirOf(string[] args)
    {
        int i = Array.IndexOf(args, "--data-dir");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// Opens the log beside the data asked for, else where a plain start keeps it; a run goes on without
    /// one. When the log cannot go where it was meant to, the command line says where it goes instead.
    /// </summary>
    private static void TryLog(string? dataDir)
    {
        string? dir = dataDir != null && DataDirectoryProblem(dataDir) == null ? DataPaths.LogDirectory(dataDir) : null;
        string? failed = null;
        foreach (var candidate in new[] { dir, FallbackLogDirectory() })
        {
            if (candidate == null) continue;
            try
            {
                Log.Configure(candidate);
                if (failed != null) Console.Error.WriteLine($"{Voice}{failed}; the log goes to {Log.FilePath} instead");
                else if (dataDir != null && dir == null) Console.Error.WriteLine($"{Voice}the log goes to {Log.FilePath}");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                if (failed != null) Console.Error.WriteLine($"{Voice}{failed}");
                failed = $"no log file in {candidate} ({e.Message.TrimEnd('.')})";
            }
        }
        if (failed != null) Console.Error.WriteLine($"{Voice}{failed}; no log file is kept for this run");
    }
}
