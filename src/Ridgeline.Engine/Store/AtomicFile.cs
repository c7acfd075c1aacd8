namespace Ridgeline.Engine;

/// <summary>
/// The careful file writes of the data directory, shared by the store and the files kept beside it:
/// a fresh file created exclusively and flushed to disk, a rename over the old name and a sync of the
/// folder, so a crash leaves either the old file or the new one whole. Reads take regular files only.
/// </summary>
internal static class AtomicFile
{
    /// <summary>A path with its C string made once, so the system calls of a save take no new memory.</summary>
    internal sealed class NativePath(string name)
    {
        public string Name { get; } = name;
        public byte[]? Native { get; } = PosixFile.CanWriteFiles ? PosixFile.CString(name) : null;
    }

    /// <summary>
    /// Writes a new file and flushes it to disk. Whatever had the name is removed first and the file
    /// is created exclusively, so a link left under the name is never written through.
    /// </summary>
    public static void WriteFresh(NativePath path, ReadOnlySpan<byte> bytes)
    {
        if (PosixFile.CanWriteFiles)
        {
            PosixFile.WriteFresh(path.Native!, bytes, path.Name);
            return;
        }
        if (File.Exists(path.Name) || new FileInfo(path.Name).LinkTarget != null) File.Delete(path.Name);
        using var fs = new FileStream(path.Name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(true);
    }

    public static void Rename(NativePath from, NativePath to)
    {
        if (PosixFile.CanWriteFiles) PosixFile.Rename(from.Native!, to.Native!, from.Name);
        else File.Move(from.Name, to.Name, overwrite: true);
    }

    /// <summary>Makes a rename into the folder reach the disk; false when the system refused.</summary>
    public static bool SyncDirectory(NativePath dir) =>
        dir.Native != null ? PosixFile.SyncDirectory(dir.Native) : PosixFile.SyncDirectory(dir.Name);

    /// <summary>
    /// The bytes of a regular file no longer than <paramref name="maxBytes"/>; anything else is a
    /// <see cref="FormatException"/>. <paramref name="open"/> opens without blocking (null: not a regular file).
    /// </summary>
    public static byte[] ReadRegular(string path, long maxBytes, Func<string, FileStream?>? open = null)
    {
        if (new FileInfo(path).LinkTarget != null) throw new FormatException("it is a link, not a file");
        using var fs = (open ?? PosixFile.OpenRegularForRead)(path) ?? throw new FormatException("it is not a regular file");
        long length = fs.Length;
        if (length > maxBytes) throw new FormatException($"it is {length} bytes long, far beyond any save");
        var bytes = new byte[length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>An entry of any kind under the name, a dangling link included.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
