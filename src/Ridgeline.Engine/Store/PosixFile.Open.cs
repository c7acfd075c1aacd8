using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ridgeline.Engine;

/// <summary>
/// Opening the files the game keeps beside its progress (the log, the lock) with the care of the save:
/// never through a link, never waiting on a FIFO, and only when what is there is a regular file.
/// </summary>
internal static partial class PosixFile
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int StatxFn(int dirFd, ref byte path, int flags, uint mask, ref byte buffer);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int FlockFn(int fd, int operation);

    private const int EmptyPath = 0x1000, TypeMask = 0x1, ModeOffset = 28, StatxSize = 256;
    private const int NoPermission = 1, NoDevice = 6, AccessDenied = 13, IsFolder = 21, TooManyLinks = 40, WouldBlock = 11;
    private const int LockExclusive = 2, LockNoWait = 4, Unlock = 8;

    // O_NOFOLLOW is one of the few flags whose value differs between Linux's architectures.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
        or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>True for a regular file, false for anything else, null when the system cannot tell us.</summary>
    public static bool? IsRegular(SafeFileHandle handle)
    {
        if (Statx == null) return null;
        Span<byte> buffer = stackalloc byte[StatxSize];
        byte empty = 0;
        if (Statx((int)handle.DangerousGetHandle(), ref empty, EmptyPath, TypeMask, ref buffer[0]) != 0) return null;
        ushort mode = MemoryMarshal.Read<ushort>(buffer[ModeOffset..]);
        return (mode & 0xF000) == 0x8000;
    }

    /// <summary>Whether the calls below open files natively; otherwise callers use .NET's own after a link check.</summary>
    public static bool CanOpenSafely => OpenPath != null && Statx != null && Flock != null;

    /// <summary>
    /// Opens a regular file for appending, creating it when absent: each write lands at the end, so
    /// two processes sharing the file never write over each other's lines.
    /// </summary>
    public static SafeFileHandle OpenForAppend(string path) => OpenRegular(path, WriteOnly | Create | AtEnd);

    /// <summary>Opens a regular file (created when <paramref name="access"/> writes) and takes its exclusive lock without waiting.</summary>
    public static FileStream OpenLocked(string path, FileAccess access)
    {
        var handle = OpenRegular(path, access == FileAccess.Read ? 0 : ReadWrite | Create);
        if (Flock!((int)handle.DangerousGetHandle(), LockExclusive | LockNoWait) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException($"{Path.GetFileName(path)} is locked by another process", errno == WouldBlock ? WouldBlock : errno);
        }
        return new FileStream(handle, access, bufferSize: 0);
    }

    /// <summary>
    /// Lets go of a lock taken by <see cref="OpenLocked"/> before its file is closed: a child process forked
    /// meanwhile shares the open file, and would otherwise hold the lock until it starts its own program.
    /// </summary>
    public static void ReleaseLock(FileStream locked)
    {
        if (Flock == null || locked.SafeFileHandle.IsClosed) return;
        Flock((int)locked.SafeFileHandle.DangerousGetHandle(), Unlock);
    }

    /// <summary>Writes <paramref name="bytes"/> with one call where the system allows (a line stays whole).</summary>
    public static void Append(SafeFileHandle handle, ReadOnlySpan<byte> bytes, string name) =>
        WriteAll((int)handle.DangerousGetHandle(), bytes, name);

    private static SafeFileHandle OpenRegular(string path, int flags)
    {
        var native = CString(path);
        int fd = OpenPath!(ref native[0], flags | NoFollow | NonBlock | CloseOnExec, 0x1B6); // rw-rw-rw- less the umask
        if (fd < 0) throw OpenFailed(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (IsRegular(handle) != false) return handle;
        handle.Dispose();
        throw new IOException($"{Path.GetFileName(path)} is not a regular file");
    }

    /// <summary>Why an open failed, in words, as the exception .NET itself would raise for it.</summary>
    private static Exception OpenFailed(int errno, string path)
    {
        string name = Path.GetFileName(path);
        return errno switch
        {
            AccessDenied or NoPermission => new UnauthorizedAccessException($"permission to open {name} was denied"),
            TooManyLinks => new IOException($"{name} is a link, not a file", errno),
            NoDevice => new IOException($"{name} is not a regular file", errno), // a FIFO nobody reads
            IsFolder => new IOException($"{name} is a folder, not a file", errno),
            _ => new IOException($"cannot open {name}: {Marshal.GetPInvokeErrorMessage(errno)}", errno),
        };
    }
}
