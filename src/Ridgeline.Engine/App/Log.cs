using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// The game's log: the console and, once <see cref="Configure"/> gave a directory, a log file that
/// rolls over at 1 MiB keeping three old copies. The file is appended to one whole line per write, so
/// two copies of the game sharing it lose no line. Lines logged on a thread with a current world are
/// also kept in that world's recent lines, so tests can read what was said. Debug lines are dropped
/// unless <see cref="DebugEnabled"/> is set.
/// </summary>
public static class Log
{
    private const long MaxBytes = 1 << 20;
    private const int KeepFiles = 3;
    private static readonly object Gate = new();
    private static readonly UTF8Encoding Utf8 = new(false);
    private static string? _path;
    private static AppendOnlyFile? _file;
    public static bool ToConsole { get; set; } = true;
    /// <summary>Debug lines (how long a page took to build, and the like) are written only when set.</summary>
    public static bool DebugEnabled { get; set; }
    /// <summary>
    /// When set, console lines read "prefix message" ("prefix warning: message" for warnings and
    /// errors) instead of the bracketed tag, so a program's console speaks with one voice.
    /// </summary>
    public static string? ConsolePrefix { get; set; }

    [ThreadStatic] private static List<string>? _capture;
    [ThreadStatic] private static int _errorsOnThread;

    /// <summary>Error lines logged so far on this thread (a world's frames run on one thread).</summary>
    public static int ErrorsOnThisThread => _errorsOnThread;

    /// <summary>The log file being written, or null when lines go to the console alone.</summary>
    public static string? FilePath => _path;

    /// <summary>Opens the log file in <paramref name="directory"/>; an IOException says why it cannot be one.</summary>
    public static void Configure(string directory, string fileName = "ridgeline.log")
    {
        lock (Gate)
        {
            Directory.CreateDirectory(directory);
            Drop();
            var path = Path.Combine(directory, fileName);
            _file = AppendOnlyFile.Open(path);
            _path = path;
        }
    }

    /// <summary>Writes the log to a file the caller opened.</summary>
    internal static void UseFile(AppendOnlyFile file, string path)
    {
        lock (Gate)
        {
            Drop();
            _file = file;
            _path = path;
        }
    }

    /// <summary>Keeps the lines logged on this thread in <paramref name="sink"/> (null stops).</summary>
    public static void CaptureOnThisThread(List<string>? sink) => _capture = sink;

    public static void Debug(string message)
    {
        if (DebugEnabled) Write(LogLevel.Debug, message);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !DebugEnabled) return;
        _capture?.Add(message);
        if (level == LogLevel.Error) _errorsOnThread++;
        if (ToConsole)
        {
            // Standard output is kept for the lines scripts read; every log line goes to the error stream.
            var w = Console.Error;
            if (ConsolePrefix == null) w.WriteLine($"[{Tag(level)}] {message}");
            else if (level is LogLevel.Info or LogLevel.Debug) w.WriteLine(ConsolePrefix + message);
            else w.WriteLine($"{ConsolePrefix}{(level == LogLevel.Error ? "error" : "warning")}: {message}");
        }
        ToFile(Tag(level), message);
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };

    /// <summary>An info line for the log file alone (start, result and exit lines the console does not need).</summary>
    public static void Record(string message) => Record(LogLevel.Info, message);

    /// <summary>A line of <paramref name="level"/> for the log file alone (a refusal the console already said its own way).</summary>
    public static void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !DebugEnabled) return;
        _capture?.Add(message);
        ToFile(Tag(level), message);
    }

    private static void ToFile(string tag, string message) =>
        WriteRecord($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {tag} {message}\n");

    /// <summary>Writes only to the log file (a stack trace the console should not repeat).</summary>
    public static void FileOnly(string message) => WriteRecord(message + "\n");

    // One write per record: with the file opened for appending, it lands whole after whatever is there.
    private static void WriteRecord(string record)
    {
        lock (Gate)
        {
            if (_file == null) return;
            var path = _path;
            try
            {
                _file.Append(Utf8.GetBytes(record));
                if (_file.Length > MaxBytes) Roll();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { GiveUpFile(e, path); }
        }
    }

    // A full or vanished disk: the log file stops, the game does not. Said once, on the console.
    private static void GiveUpFile(Exception e, string? path)
    {
        Drop();
        try { Console.Error.WriteLine($"{ConsolePrefix}warning: the log file {path} cannot be written ({e.Message}); logging to the console only"); }
        catch (IOException) { }
    }

    private static void Roll()
    {
        var path = _path!;
        Drop();
        for (int i = KeepFiles - 1; i >= 1; i--)
        {
            var from = $"{path}.{i}";
            if (File.Exists(from)) File.Move(from, $"{path}.{i + 1}", overwrite: true);
        }
        File.Move(path, $"{path}.1", overwrite: true);
        _file = AppendOnlyFile.Open(path);
        _path = path;
    }

    private static void Drop()
    {
        var f = _file;
        _file = null;
        _path = null;
        // Closing must never stop the game, whatever state the disk is in.
        try { f?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    public static void Close()
    {
        lock (Gate) Drop();
    }
}
