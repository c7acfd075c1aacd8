using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// The game's log: the console and, once <see cref="Configure"/> gave a directory, a log file that
/// rolls over at 1 MiB keeping three old copies. Lines logged on a thread with a current world are
/// also kept in that world's recent lines, so tests can read what was said.
/// </summary>
public static class Log
{
    private const long MaxBytes = 1 << 20;
    private const int KeepFiles = 3;
    private static readonly object Gate = new();
    private static string? _path;
    private static StreamWriter? _writer;
    public static bool ToConsole { get; set; } = true;
    /// <summary>
    /// When set, console lines read "prefix message" ("prefix warning: message" for warnings and
    /// errors) instead of the bracketed tag, so a program's console speaks with one voice.
    /// </summary>
    public static string? ConsolePrefix { get; set; }

    [ThreadStatic] private static List<string>? _capture;
    [ThreadStatic] private static int _errorsOnThread;

    /// <summary>Error lines logged so far on this thread (a world's frames run on one thread).</summary>
    public static int ErrorsOnThisThread => _errorsOnThread;

    public static string? FilePath => _path;

    public static void Configure(string directory, string fileName = "ridgeline.log")
    {
        lock (Gate)
        {
            Directory.CreateDirectory(directory);
            _writer?.Dispose();
            _path = Path.Combine(directory, fileName);
            _writer = Open(_path);
        }
    }

    /// <summary>Keeps the lines logged on this thread in <paramref name="sink"/> (null stops).</summary>
    public static void CaptureOnThisThread(List<string>? sink) => _capture = sink;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
        _capture?.Add(message);
        if (level == LogLevel.Error) _errorsOnThread++;
        if (ToConsole)
        {
            // Standard output is kept for the lines scripts read; every log line goes to the error stream.
            var w = Console.Error;
            if (ConsolePrefix == null) w.WriteLine($"[{tag}] {message}");
            else if (level == LogLevel.Info) w.WriteLine(ConsolePrefix + message);
            else w.WriteLine($"{ConsolePrefix}{(level == LogLevel.Error ? "error" : "warning")}: {message}");
        }
        ToFile(tag, message);
    }

    /// <summary>An info line for the log file alone (start, result and exit lines the console does not need).</summary>
    public static void Record(string message)
    {
        _capture?.Add(message);
        ToFile("info", message);
    }

    private static void ToFile(string tag, string message)
    {
        lock (Gate)
        {
            if (_writer == null || _path == null) return;
            try
            {
                _writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {tag} {message}");
                _writer.Flush();
                if (_writer.BaseStream.Length > MaxBytes) Roll();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { GiveUpFile(e); }
        }
    }

    // A full or vanished disk: the log file stops, the game does not. Said once, on the console.
    private static void GiveUpFile(Exception e)
    {
        var w = _writer;
        _writer = null;
        try { w?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        try { Console.Error.WriteLine($"{ConsolePrefix}warning: the log file {_path} cannot be written ({e.Message}); logging to the console only"); }
        catch (IOException) { }
    }

    /// <summary>Writes only to the log file (a stack trace the console should not repeat).</summary>
    public static void FileOnly(string message)
    {
        lock (Gate)
        {
            if (_writer == null) return;
            try { _writer.WriteLine(message); _writer.Flush(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { GiveUpFile(e); }
        }
    }

    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));

    private static void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        for (int i = KeepFiles - 1; i >= 1; i--)
        {
            var from = $"{_path}.{i}";
            if (File.Exists(from)) File.Move(from, $"{_path}.{i + 1}", overwrite: true);
        }
        File.Move(_path!, $"{_path}.1", overwrite: true);
        _writer = Open(_path!);
    }

    public static void Close()
    {
        lock (Gate)
        {
            var w = _writer;
            _writer = null;
            // Lines still buffered on a full disk cannot be written; closing must not stop the game.
            try { w?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        }
    }
}
