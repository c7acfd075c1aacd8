namespace Ridgeline.Engine;

/// <summary>
/// The store kept in <c>progress.json</c> of a data directory:
/// <c>{"version":1,"saveCount":N,"ints":{},"floats":{},"strings":{},"checksum":"…"}</c>.
/// A write goes to a fresh temporary file that is flushed to disk, the previous good file becomes the
/// backup, the temporary file is renamed over it and the folder is synced, so a crash loses at most
/// the last frame. Any file that fails to read or check — damaged, not a regular file, written by a
/// newer game — is set aside with a timestamp, never overwritten, and the backup is tried.
/// One process owns a data directory at a time through an exclusive lock file; a read-only folder
/// is opened with saving off.
/// </summary>
public sealed partial class FileStore : KeyValueStore
{
    public const string FileName = "progress.json";
    public const string BackupName = "progress.json.bak";
    public const string LockName = "ridgeline.lock";
    public const int FormatVersion = 1;
    /// <summary>Far above any real save; a bigger file is damage, not progress.</summary>
    public const long MaxFileBytes = 16 << 20;

    private readonly string _dir;
    private readonly DataDirectoryLock _lock;
    private readonly DataDirectoryLock.Access _access;
    private bool _writeFailureReported;
    private bool _closed;
    // What progress.json holds on disk right now (null: nothing usable), copied to the backup on the next save.
    private ReadOnlyMemory<byte> _mainBytes;
    // After a restore from the backup, what the disk holds until the first save lands.
    private ReadOnlyMemory<byte> _restoredBytes;
    // A backup that could not be set aside is left alone rather than replaced.
    private bool _backupPinned;

    public string DataDirectory => _dir;
    private readonly AtomicFile.NativePath _dirPath, _filePath, _backupPath, _tempPath, _backupTempPath;
    public string FilePath => _filePath.Name;
    public string BackupPath => _backupPath.Name;
    private string TempPath => _tempPath.Name;
    private string BackupTempPath => _backupTempPath.Name;

    /// <summary>What happened at open, for the log: "new", "loaded", "restored from backup", "reset".</summary>
    public string OpenReport { get; private set; } = "";

    /// <summary>The folder cannot be written: the game plays on with saving off.</summary>
    public bool IsReadOnly => _lock.ReadOnly;

    public override bool SavingOff => IsReadOnly;

    /// <summary>What progress.json on disk holds under <paramref name="key"/> (0 when absent or when there is no usable file).</summary>
    public override int SavedInt(string key)
    {
        if (!IsDirty && !IsReadOnly) return GetInt(key);
        var held = _mainBytes.IsEmpty ? _restoredBytes : _mainBytes;
        if (held.IsEmpty) return 0;
        var root = System.Text.Json.Nodes.JsonNode.Parse(WithoutByteOrderMark(held.Span));
        return root?["ints"]?[Storable(key)]?.GetValue<int>() ?? 0;
    }

    /// <summary>Said once when saving is off, for the command line, the log and the screen; empty otherwise.</summary>
    public string Notice => IsReadOnly ? $"Saving is off: the data folder {_dir} is read-only." : "";

    /// <summary>Times the folder was synced after a rename (a folder sync the system refused is not counted).</summary>
    public int DirectorySyncs { get; private set; }

    private FileStore(string dir, DataDirectoryLock dirLock, DataDirectoryLock.Access access)
    {
        _dir = dir;
        _lock = dirLock;
        _access = access;
        _dirPath = new AtomicFile.NativePath(dir);
        _filePath = new AtomicFile.NativePath(Path.Combine(dir, FileName));
        _backupPath = new AtomicFile.NativePath(Path.Combine(dir, BackupName));
        _tempPath = new AtomicFile.NativePath(_filePath.Name + ".tmp");
        _backupTempPath = new AtomicFile.NativePath(_backupPath.Name + ".tmp");
    }

    /// <summary>Opens (or creates) the store of a data directory, taking its lock.</summary>
    /// <exception cref="StoreLockedException">Another running copy owns the directory.</exception>
    /// <exception cref="StoreStartException">The lock file cannot be made in a writable folder, or a save cannot be read for want of permission.</exception>
    public static FileStore Open(string dataDirectory) => Open(dataDirectory, DataDirectoryLock.Access.Real);

    internal static FileStore Open(string dataDirectory, DataDirectoryLock.Access access)
    {
        try { Directory.CreateDirectory(dataDirectory); }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && !Directory.Exists(dataDirectory))
        {
            throw new StoreStartException($"cannot create the data directory {dataDirectory} ({e.Message})");
        }
        var dirLock = DataDirectoryLock.Take(dataDirectory, Path.Combine(dataDirectory, LockName),
            Path.Combine(dataDirectory, FileName), access);
        var store = new FileStore(dataDirectory, dirLock, access);
        try { store.Load(); }
        catch
        {
            dirLock.Release();
            throw;
        }
        if (store.IsReadOnly) Log.Warn(store.Notice);
        return store;
    }

    private void Load()
    {
        if (!IsReadOnly) RemoveStaleTemporaries();
        bool mainThere = Exists(FilePath), backupThere = Exists(BackupPath);
        if (!mainThere && !backupThere)
        {
            OpenReport = "new";
            return;
        }
        if (mainThere)
        {
            var main = TryRead(FilePath);
            RefuseIfForbidden(main, FilePath);
            if (main.Ok)
            {
                Apply(main);
                OpenReport = "loaded";
                _mainBytes = main.Bytes;
                if (backupThere) CheckBackup();
                return;
            }
            SetAside(FilePath, main, "progress");
        }
        if (backupThere)
        {
            var backup = TryRead(BackupPath);
            RefuseIfForbidden(backup, BackupPath);
            if (backup.Ok)
            {
                Apply(backup);
                OpenReport = "restored from backup";
                _restoredBytes = backup.Bytes;
                Log.Warn("Progress restored from the backup copy.");
                IsDirty = true; // write it back as the main file
                return;
            }
            SetAside(BackupPath, backup, "progress.bak");
            Log.Warn("The backup progress file could not be read either; starting fresh.");
        }
        OpenReport = "reset";
    }

    /// <summary>The main file is good; a backup that is not is kept aside before a save would replace it.</summary>
    private void CheckBackup()
    {
        var backup = TryRead(BackupPath);
        RefuseIfForbidden(backup, BackupPath);
        if (!backup.Ok) SetAside(BackupPath, backup, "progress.bak");
    }

    // A save the game may not open is someone's progress, not damage: it is never set aside, and the start stops.
    private static void RefuseIfForbidden(ReadResult r, string path)
    {
        if (!r.Forbidden) return;
        throw new StoreStartException($"cannot read {path}: permission denied (it belongs to another user, or its mode shuts the game out). " +
                                      "Give it back to your user with read and write permission, or start with another --data-dir");
    }

    private static bool Exists(string path) => AtomicFile.Exists(path);

    // Left by a save that was cut short: never promoted, only removed (we hold the lock, so nobody is writing them).
    private void RemoveStaleTemporaries()
    {
        foreach (var p in new[] { TempPath, BackupTempPath })
        {
            try { if (Exists(p)) File.Delete(p); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private void Apply(ReadResult r)
    {
        Ints.Clear(); Floats.Clear(); Strings.Clear();
        foreach (var (k, v) in r.Ints!) Ints[k] = v;
        foreach (var (k, v) in r.Floats!) Floats[k] = v;
        foreach (var (k, v) in r.Strings!) Strings[k] = v;
        SaveCount = r.SaveCount;
    }

    private void SetAside(string path, ReadResult why, string prefix)
    {
        string what = path == FilePath ? "Progress file" : "Backup progress file";
        bool isBackup = path == BackupPath;
        if (IsReadOnly)
        {
            Log.Warn($"{what} {why.Describe()}; left as it is (the folder is read-only).");
            return;
        }
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        var kind = why.FutureVersion > 0 ? $"v{why.FutureVersion}" : "corrupt";
        var target = Path.Combine(_dir, $"{prefix}.{kind}-{stamp}.json");
        int n = 1;
        while (Exists(target)) target = Path.Combine(_dir, $"{prefix}.{kind}-{stamp}-{n++}.json");
        try
        {
            // A rename moves a link or a FIFO itself, never what it points at.
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) Directory.Move(path, target);
            else File.Move(path, target);
            Log.Warn($"{what} {why.Describe()}; kept as {Path.GetFileName(target)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (isBackup) _backupPinned = true;
            Log.Warn($"{what} {why.Describe()} and could not be set aside ({e.Message}); it is left untouched.");
        }
    }
}
