namespace Ridgeline.Engine;

/// <summary>
/// Takes the data directory's exclusive lock and tells apart the ways that can fail: another copy
/// holds it, the lock file cannot be made in a folder we may otherwise write, or the whole folder is
/// read-only (then the game runs with saving off, still locking the file when there is one).
/// </summary>
internal sealed class DataDirectoryLock
{
    /// <summary>
    /// The file operations the store needs at start, replaceable so tests can act out a read-only disk or
    /// a save of another user (permissions do not stop a test run as root).
    /// </summary>
    internal sealed class Access
    {
        public static readonly Access Real = new();
        public Func<string, FileAccess, FileStream> OpenLock { get; init; } = OpenLockFile;
        public Func<string, bool> CanWrite { get; init; } = CanWriteIn;
        /// <summary>Opens a save for reading without blocking, or null when it is not a regular file.</summary>
        public Func<string, FileStream?> OpenRead { get; init; } = PosixFile.OpenRegularForRead;
    }

    // Never through a link: a dangling one would make the game create its target outside the folder.
    private static FileStream OpenLockFile(string path, FileAccess access)
    {
        if (PosixFile.CanOpenSafely) return PosixFile.OpenLocked(path, access);
        if (new FileInfo(path).LinkTarget != null) throw new IOException($"{Path.GetFileName(path)} is a link, not a file");
        return new FileStream(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);
    }

    public FileStream? Stream { get; }
    public bool ReadOnly { get; }

    private DataDirectoryLock(FileStream? stream, bool readOnly)
    {
        Stream = stream;
        ReadOnly = readOnly;
    }

    public static DataDirectoryLock Take(string dir, string lockPath, string fallbackPath, Access access)
    {
        if (Directory.Exists(lockPath) && !IsLink(lockPath))
            throw new StoreStartException($"the lock file {lockPath} is a folder: remove it and start again");
        try
        {
            return new DataDirectoryLock(access.OpenLock(lockPath, FileAccess.ReadWrite), readOnly: false);
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { throw new StoreLockedException(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (access.CanWrite(dir))
                throw new StoreStartException($"cannot open the lock file {lockPath} ({e.Message.TrimEnd('.')}): " +
                                              (IsLink(lockPath) ? "remove the link, the game makes its own file" : "check its owner and permissions, or remove it"));
        }
        // Read-only: lock what exists so that a second copy is still refused.
        foreach (var path in new[] { lockPath, fallbackPath })
        {
            if (!File.Exists(path)) continue;
            try { return new DataDirectoryLock(access.OpenLock(path, FileAccess.Read), readOnly: true); }
            catch (IOException e) when (IsHeldElsewhere(e)) { throw new StoreLockedException(dir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return new DataDirectoryLock(null, readOnly: true);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    // Another process's exclusive lock: EWOULDBLOCK (Linux 11, macOS 35) or a sharing violation.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private static bool CanWriteIn(string dir)
    {
        var probe = Path.Combine(dir, $".ridgeline-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public void Release()
    {
        if (Stream == null) return;
        if (PosixFile.CanOpenSafely) PosixFile.ReleaseLock(Stream);
        Stream.Dispose();
    }
}
