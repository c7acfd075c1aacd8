namespace Ridgeline.Engine;

/// <summary>
/// The kept files of a world, made once per name: on disk beside a file store, in memory otherwise.
/// A test may install one instance in two worlds in turn to carry memory files from a run to the next.
/// </summary>
public sealed class KeptFiles : IWorldSystem
{
    private readonly Dictionary<string, KeptFile> _files = new(StringComparer.Ordinal);

    public static KeptFiles Of(World world) => world.FindSystem<KeptFiles>() ?? world.AddSystem(new KeptFiles());

    public KeptFile Get(World world, string name, int version)
    {
        lock (_files)
        {
            if (_files.TryGetValue(name, out var file) && file.Version == version && Fits(file, world)) return file;
            file = world.Store is FileStore fs
                ? new DiskKeptFile(fs.DataDirectory, name, version, fs.IsReadOnly)
                : new MemoryKeptFile(name, version);
            _files[name] = file;
            return file;
        }
    }

    // A memory file carried into a world with a folder (or the other way round) is not that world's.
    private static bool Fits(KeptFile file, World world) => file is DiskKeptFile == world.Store is FileStore;
}
