using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Engine;

/// <summary>
/// The store kept in <c>progress.json</c> of a data directory:
/// <c>{"version":1,"saveCount":N,"ints":{},"floats":{},"strings":{},"checksum":"…"}</c>.
/// A write goes to a temporary file that is flushed to disk, the previous good file becomes the
/// backup, and the temporary file is renamed over it, so a crash loses at most the last frame.
/// A file that fails to parse or check is set aside with a timestamp and the backup is used.
/// One process owns a data directory at a time through an exclusive lock file.
/// </summary>
public sealed class FileStore : KeyValueStore
{
    public const string FileName = "progress.json";
    public const string BackupName = "progress.json.bak";
    public const string LockName = "ridgeline.lock";
    private const int FormatVersion = 1;

    private readonly string _dir;
    private readonly FileStream _lock;
    private bool _writeFailureReported;
    private bool _closed;

    public string DataDirectory => _dir;
    public string FilePath => Path.Combine(_dir, FileName);
    public string BackupPath => Path.Combine(_dir, BackupName);

    /// <summary>What happened at open, for the log: "new", "loaded", "restored from backup", …</summary>
    public string OpenReport { get; private set; } = "";

    private FileStore(string dir, FileStream lockFile)
    {
        _dir = dir;
        _lock = lockFile;
    }

    /// <summary>Opens (or creates) the store of a data directory, taking its lock.</summary>
    /// <exception cref="StoreLockedException">Another running copy owns the directory.</exception>
    public static FileStore Open(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        FileStream lockFile;
        try
        {
            lockFile = new FileStream(Path.Combine(dataDirectory, LockName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StoreLockedException(dataDirectory);
        }
        var store = new FileStore(dataDirectory, lockFile);
        store.Load();
        return store;
    }

    private void Load()
    {
        var main = FilePath;
        if (!File.Exists(main) && !File.Exists(BackupPath))
        {
            OpenReport = "new";
            return;
        }
        if (File.Exists(main))
        {
            if (TryRead(main, out var error)) { OpenReport = "loaded"; return; }
            var aside = SetAside(main);
            Log.Warn($"Progress file could not be read ({error}); kept as {Path.GetFileName(aside)}.");
        }
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var error))
            {
                OpenReport = "restored from backup";
                Log.Warn("Progress restored from the backup copy.");
                IsDirty = true; // write it back as the main file
                return;
            }
            Log.Warn($"Backup progress file could not be read either ({error}); starting fresh.");
        }
        OpenReport = "reset";
        Ints.Clear(); Floats.Clear(); Strings.Clear();
    }

    private string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        var target = Path.Combine(_dir, $"progress.corrupt-{stamp}.json");
        int n = 1;
        while (File.Exists(target)) target = Path.Combine(_dir, $"progress.corrupt-{stamp}-{n++}.json");
        File.Move(path, target);
        return target;
    }

    private bool TryRead(string path, out string error)
    {
        Ints.Clear(); Floats.Clear(); Strings.Clear();
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                       ?? throw new FormatException("not a JSON object");
            var version = root["version"]?.GetValue<int>() ?? throw new FormatException("no version");
            if (version > FormatVersion) throw new FormatException($"format version {version} is newer than this game");
            var ints = root["ints"] as JsonObject ?? throw new FormatException("no ints");
            var floats = root["floats"] as JsonObject ?? throw new FormatException("no floats");
            var strings = root["strings"] as JsonObject ?? throw new FormatException("no strings");
            foreach (var (k, v) in ints) Ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in floats) Floats[k] = v!.GetValue<float>();
            foreach (var (k, v) in strings) Strings[k] = v!.GetValue<string>();
            SaveCount = root["saveCount"]?.GetValue<long>() ?? 0;
            var checksum = root["checksum"]?.GetValue<string>() ?? throw new FormatException("no checksum");
            if (checksum != Checksum(SaveCount)) throw new FormatException("checksum mismatch");
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
                                      or IOException or NullReferenceException or UnauthorizedAccessException)
        {
            Ints.Clear(); Floats.Clear(); Strings.Clear();
            SaveCount = 0;
            error = e.Message;
            return false;
        }
    }

    private string Checksum(long saveCount)
    {
        var payload = Payload(saveCount);
        return Convert.ToHexStringLower(SHA256.HashData(payload));
    }

    // The checksummed body: version, counter and the three maps with keys in ordinal order.
    private byte[] Payload(long saveCount)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteNumber("saveCount", saveCount);
            w.WriteStartObject("ints");
            foreach (var k in Sorted(Ints.Keys)) w.WriteNumber(k, Ints[k]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var k in Sorted(Floats.Keys)) w.WriteNumber(k, Floats[k]);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var k in Sorted(Strings.Keys)) w.WriteString(k, Strings[k]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var l = new List<string>(keys);
        l.Sort(StringComparer.Ordinal);
        return l;
    }

    public override void Flush()
    {
        if (!IsDirty || _closed) return;
        var next = SaveCount + 1;
        var payload = Payload(next);
        var checksum = Convert.ToHexStringLower(SHA256.HashData(payload));
        var body = JsonNode.Parse(payload)!.AsObject();
        body["checksum"] = checksum;
        var bytes = Encoding.UTF8.GetBytes(body.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

        var tmp = Path.Combine(_dir, FileName + ".tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            // The new copy is on disk: now the old one may become the backup.
            if (File.Exists(FilePath)) File.Copy(FilePath, BackupPath + ".tmp", overwrite: true);
            if (File.Exists(BackupPath + ".tmp")) File.Move(BackupPath + ".tmp", BackupPath, overwrite: true);
            File.Move(tmp, FilePath, overwrite: true);
            SyncDirectory();
            SaveCount = next;
            IsDirty = false;
            _writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                Log.Error($"Progress could not be saved ({e.Message}); the last saved progress is kept.");
            }
        }
    }

    private void SyncDirectory()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            using var dir = new FileStream(_dir, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            dir.Flush(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public override void Close()
    {
        if (_closed) return;
        Flush();
        _closed = true;
        _lock.Dispose();
    }
}
