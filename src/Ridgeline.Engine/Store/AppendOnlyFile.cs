using Microsoft.Win32.SafeHandles;

namespace Ridgeline.Engine;

/// <summary>
/// A file that only grows, such as the log: opened only when it is a regular file (never through a
/// link, never waiting on a FIFO) and written one whole record per call at the end of the file, so
/// another process appending to it at the same time never overwrites a line.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    private readonly SafeFileHandle? _handle;
    private readonly Stream? _stream;
    private readonly string _name;

    private AppendOnlyFile(SafeFileHandle? handle, Stream? stream, string name)
    {
        _handle = handle;
        _stream = stream;
        _name = name;
    }

    /// <summary>Opens or creates <paramref name="path"/>; an IOException says why it is not a file we may append to.</summary>
    public static AppendOnlyFile Open(string path)
    {
        if (PosixFile.CanOpenSafely) return new AppendOnlyFile(PosixFile.OpenForAppend(path), null, path);
        // Elsewhere: refuse what we can see is not a plain file, then .NET's own append.
        if (new FileInfo(path).LinkTarget != null) throw new IOException($"{Path.GetFileName(path)} is a link, not a file");
        if (Directory.Exists(path)) throw new IOException($"{Path.GetFileName(path)} is a folder, not a file");
        var fs = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        if (!fs.CanSeek)
        {
            fs.Dispose();
            throw new IOException($"{Path.GetFileName(path)} is not a regular file");
        }
        return new AppendOnlyFile(null, fs, path);
    }

    /// <summary>Appends to a stream the caller opened (a device that is always full, in a test).</summary>
    internal static AppendOnlyFile Over(Stream stream) => new(null, stream, "stream");

    /// <summary>Writes <paramref name="record"/> at the end of the file in one call.</summary>
    public void Append(ReadOnlySpan<byte> record)
    {
        if (_handle != null)
        {
            PosixFile.Append(_handle, record, _name);
            return;
        }
        _stream!.Write(record);
        _stream.Flush();
    }

    /// <summary>The file's length now, other writers' lines included.</summary>
    public long Length => _handle != null ? RandomAccess.GetLength(_handle) : _stream!.CanSeek ? _stream.Length : 0;

    public void Dispose()
    {
        _handle?.Dispose();
        _stream?.Dispose();
    }
}
