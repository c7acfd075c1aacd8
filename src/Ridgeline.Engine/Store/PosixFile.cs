using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ridgeline.Engine;

/// <summary>
/// The few file calls .NET does not offer: opening without blocking (a FIFO named like the save
/// would otherwise hang the start) and syncing a folder after a rename. Elsewhere than Linux and
/// macOS, or when the C library cannot be loaded, the plain .NET calls stand in.
/// </summary>
internal static class PosixFile
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int OpenFn([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int FdFn(int fd);

    private static readonly OpenFn? Open;
    private static readonly FdFn? Fsync;
    private static readonly FdFn? CloseFd;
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
            if (fd < 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                throw new IOException($"cannot open {Path.GetFileName(path)} (error {errno})", errno);
            }
            var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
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
}
