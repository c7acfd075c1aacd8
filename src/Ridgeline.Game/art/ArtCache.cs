using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps the pictures and sounds painted in code in the data folder's cache, so a later start of the
/// same build reads them instead of painting them again. Each file carries the stamp of the build
/// that painted it and a checksum: a file that is damaged, short, of another build or of another
/// kind is painted again and rewritten, never trusted. A cache that cannot be read or written costs
/// only the painting: the start goes on.
/// </summary>
public static class ArtCache
{
    private static readonly object Gate = new();
    private static string? _folder;
    private static int _warned;

    /// <summary>
    /// The cache folder; null (tests, runs without a data folder) paints every time. Changing it waits
    /// for a write in progress, and pictures still being painted for the old folder are not stored.
    /// </summary>
    public static string? Folder
    {
        get => Volatile.Read(ref _folder);
        set { lock (Gate) _folder = value; }
    }

    /// <summary>The folder of the cache inside a data folder.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "cache");

    /// <summary>The picture stored under <paramref name="key"/>, or <paramref name="paint"/>'s, which is then stored.</summary>
    public static Sprite Sprite(string key, Func<Sprite> paint) =>
        Through(Folder, true, key, paint, ArtCacheFile.ReadSprite, ArtCacheFile.Encode);

    /// <summary>The same through a folder of the caller's own.</summary>
    internal static Sprite Sprite(string? folder, string key, Func<Sprite> paint) =>
        Through(folder, false, key, paint, ArtCacheFile.ReadSprite, ArtCacheFile.Encode);

    /// <summary>The sound stored under <paramref name="key"/>, or <paramref name="make"/>'s, which is then stored.</summary>
    public static AudioClip Clip(string key, Func<AudioClip> make) =>
        Through(Folder, true, key, make, ArtCacheFile.ReadClip, ArtCacheFile.Encode);

    internal static AudioClip Clip(string? folder, string key, Func<AudioClip> make) =>
        Through(folder, false, key, make, ArtCacheFile.ReadClip, ArtCacheFile.Encode);

    /// <summary>Where the entry of <paramref name="key"/> lives in <paramref name="folder"/>.</summary>
    public static string PathOf(string folder, string key)
    {
        // The key itself is kept inside the file, so two keys that share a name only repaint each other.
        var name = key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_').ToArray();
        return Path.Combine(folder, new string(name) + ".art");
    }

    private static T Through<T>(string? folder, bool followsSetting, string key, Func<T> make, Func<Stream, string, T?> read, Func<string, T, byte[]> encode)
        where T : class
    {
        if (folder == null) return make();
        string path = PathOf(folder, key);
        var cached = TryRead(path, key, read);
        if (cached != null) return cached;
        var made = make();
        TryWrite(folder, followsSetting, path, encode(key, made));
        return made;
    }

    private static T? TryRead<T>(string path, string key, Func<Stream, string, T?> read) where T : class
    {
        try
        {
            if (!File.Exists(path)) return null;
            // Unbuffered: the payload is read straight into its own array.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return file.Length <= ArtCacheFile.MaxBytes ? read(file, key) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Written beside its place and renamed over it, so a reader never sees half a file; one left by a
    // run that ended mid-write is written over by the next.
    private static void TryWrite(string folder, bool followsSetting, string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            lock (Gate)
            {
                if (followsSetting && folder != _folder) return;
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(temp, bytes);
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // Nothing was left behind to remove.
            }
            if (Interlocked.Exchange(ref _warned, 1) == 0)
                Log.Warn($"art cache: cannot write {folder} ({e.Message}); pictures are painted at each start");
        }
    }
}
