using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ridgeline.Engine;

/// <summary>
/// The few file calls .NET does not offer: opening without blocking (a FIFO named like the save
/// would otherwise hang the start), opening without following a link, telling a regular file from
/// the rest, and syncing a folder after a rename. Elsewhere than Linux and macOS, or when the C
/// library cannot be loaded, the plain .NET calls stand in.
/// </summary>
internal static partial class PosixFile
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int OpenFn([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int FdFn(int fd);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int PathOpenFn(ref byte path, int flags, int mode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int PathFn(ref byte path);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int RenameFn(ref byte from, ref byte to);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate nint WriteFn(int fd, ref byte buffer, nint count);

    private static readonly OpenFn? Open;
    private static readonly PathOpenFn? OpenPath;
    private static readonly PathFn? Unlink;
    private static readonly RenameFn? RenamePath;
    private static readonly WriteFn? WriteFd;
    private static readonly FdFn? Fsync;
    private static readonly FdFn? CloseFd;
    private static readonly StatxFn? Statx;
    private static readonly FlockFn? Flock;
    private static readonly int NonBlock;

    static PosixFile()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        NonBlock = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
        foreach (var name in new[] { "libc.so.6", "libc.so", "libc", "libSystem.dylib" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "open", out var o) && NativeLibrary.TryGetExport(lib, "fsync", out var f)
                && NativeLibrary.TryGetExport(lib, "close", out var c))
            {
                Open = Marshal.GetDelegateForFunctionPointer<OpenFn>(o);
                Fsync = Marshal.GetDelegateForFunctionPointer<FdFn>(f);
                CloseFd = Marshal.GetDelegateForFunctionPointer<FdFn>(c);
                // The flag values below are Linux's; elsewhere saves go through .NET's own calls.
                if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(lib, "unlink", out var u)
                    && NativeLibrary.TryGetExport(lib, "rename", out var r) && NativeLibrary.TryGetExport(lib, "write", out var w))
                {
                    OpenPath = Marshal.GetDelegateForFunctionPointer<PathOpenFn>(o);
                    Unlink = Marshal.GetDelegateForFunctionPointer<PathFn>(u);
                    RenamePath = Marshal.GetDelegateForFunctionPointer<RenameFn>(r);
                    WriteFd = Marshal.GetDelegateForFunctionPointer<WriteFn>(w);
                    if (NativeLibrary.TryGetExport(lib, "flock", out var fl)) Flock = Marshal.GetDelegateForFunctionPointer<FlockFn>(fl);
                    if (NativeLibrary.TryGetExport(lib, "statx", out var st)) Statx = Marshal.GetDelegateForFunctionPointer<StatxFn>(st);
                }
                return;
            }
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading without ever blocking, or null when it is not a
    /// regular file (a FIFO, a socket, a device, a folder). Throws what the open threw otherwise.
    /// </summary>
    public static FileStream? OpenRegularForRead(string path)
    {
        FileStream fs;
        if (Open != null)
        {
            int fd = Open(path, NonBlock); // O_RDONLY | O_NONBLOCK
            if (fd < 0) throw OpenFailed(Marshal.GetLastPInvokeError(), path);
            var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
            if (IsRegular(handle) == false) { handle.Dispose(); return null; }
            try { fs = new FileStream(handle, FileAccess.Read, bufferSize: 0); }
            catch (UnauthorizedAccessException) { handle.Dispose(); return null; } // a folder
        }
        else
        {
            if (Directory.Exists(path)) return null;
            fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        // Pipes, sockets and terminals cannot seek; regular files can.
        if (fs.CanSeek) return fs;
        fs.Dispose();
        return null;
    }

    /// <summary>Makes the entries of a folder (a rename into it) reach the disk; false when it could not.</summary>
    public static bool SyncDirectory(string dir)
    {
        if (Open == null || Fsync == null || CloseFd == null) return false;
        int fd = Open(dir, 0);
        if (fd < 0) return false;
        try { return Fsync(fd) == 0; }
        finally { CloseFd(fd); }
    }

    /// <summary>Saves can be written with the calls below, which take paths made once by <see cref="CString"/>.</summary>
    public static bool CanWriteFiles => WriteFd != null;

    public static byte[] CString(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private const int WriteOnly = 0x1, ReadWrite = 0x2, Create = 0x40, Exclusive = 0x80, AtEnd = 0x400, CloseOnExec = 0x80000;
    private const int Interrupted = 4;

    /// <summary>
    /// Removes whatever entry has the name (a folder stays and makes the create fail), creates the
    /// file exclusively — so never through a link — writes it whole and flushes it to disk.
    /// </summary>
    public static void WriteFresh(byte[] path, ReadOnlySpan<byte> bytes, string name)
    {
        Unlink!(ref path[0]);
        int fd = OpenPath!(ref path[0], WriteOnly | Create | Exclusive | CloseOnExec, 0x1B6); // rw-rw-rw- less the umask
        if (fd < 0) throw Failed("create", name);
        try
        {
            WriteAll(fd, bytes, name);
            if (Fsync!(fd) != 0) throw Failed("flush", name);
        }
        finally { CloseFd!(fd); }
    }

    private static void WriteAll(int fd, ReadOnlySpan<byte> bytes, string name)
    {
        while (!bytes.IsEmpty)
        {
            nint n = WriteFd!(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (n < 0)
            {
                if (Marshal.GetLastPInvokeError() == Interrupted) continue;
                throw Failed("write", name);
            }
            bytes = bytes[(int)n..];
        }
    }

    public static void Rename(byte[] from, byte[] to, string name)
    {
        if (RenamePath!(ref from[0], ref to[0]) != 0) throw Failed("rename", name);
    }

    /// <inheritdoc cref="SyncDirectory(string)"/>
    public static bool SyncDirectory(byte[] dir)
    {
        int fd = OpenPath!(ref dir[0], 0, 0);
        if (fd < 0) return false;
        try { return Fsync!(fd) == 0; }
        finally { CloseFd!(fd); }
    }

    private static IOException Failed(string what, string name)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"cannot {what} {Path.GetFileName(name)}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }
}
