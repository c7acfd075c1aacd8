using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Ridgeline.Engine.Tests.Store;

/// <summary>Save files for the store's tests: good ones written by the store itself, and hand-made ones.</summary>
internal static class SaveFiles
{
    /// <summary>The bytes the store writes for a save holding <paramref name="coin"/>.</summary>
    public static byte[] Good(int coin)
    {
        using var dir = new TempDir();
        using (var s = FileStore.Open(dir.Path))
        {
            s.SetInt("coin", coin);
            s.Flush();
        }
        return File.ReadAllBytes(dir.File(FileStore.FileName));
    }

    /// <summary>A file with a checksum made the store's way over the given maps (written as they are).</summary>
    public static byte[] Signed(string ints, string floats = "{}", int version = 1, long saveCount = 1) =>
        SignedBody($"{{\"version\":{version},\"saveCount\":{saveCount},\"ints\":{ints},\"floats\":{floats},\"strings\":{{}}}}");

    /// <summary>A JSON object of any shape with the checksum of its text added last.</summary>
    public static byte[] SignedBody(string payload)
    {
        var sum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));
        return Encoding.UTF8.GetBytes(payload[..^1] + $",\"checksum\":\"{sum}\"}}");
    }

    /// <summary>A read-only data folder acted out: files open for reading, nothing can be written (root writes anywhere).</summary>
    public static DataDirectoryLock.Access ReadOnlyFolder => new()
    {
        OpenLock = (path, access) => access == FileAccess.Read
            ? DataDirectoryLock.Access.Real.OpenLock(path, access)
            : throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        CanWrite = _ => false,
    };

    public static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>True when a file in <paramref name="dir"/> holds exactly <paramref name="bytes"/> (not empty: FIFOs are never read).</summary>
    public static bool AnyFileHolds(string dir, byte[] bytes)
    {
        Assert.NotEmpty(bytes);
        foreach (var f in Directory.EnumerateFiles(dir))
        {
            var info = new FileInfo(f);
            if (info.LinkTarget != null || info.Length != bytes.Length) continue;
            if (File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)) return true;
        }
        return false;
    }

    /// <summary>The coin a copy of <paramref name="file"/>, opened on its own as a main file, holds (null: unreadable).</summary>
    public static int? CoinIn(string file)
    {
        using var scratch = new TempDir();
        File.Copy(file, scratch.File(FileStore.FileName));
        using var s = FileStore.Open(scratch.Path);
        return s.OpenReport == "loaded" ? s.GetInt("coin") : null;
    }
}
