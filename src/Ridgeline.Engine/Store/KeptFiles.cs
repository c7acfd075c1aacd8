namespace Ridgeline.Engine;

/// <summary>The kept files of a world, made once per name: on disk beside a file store, in memory otherwise.</summary>
public sealed class KeptFiles : IWorldSystem
{
    private readonly Dictionary<string, KeptFile> _files = new(StringComparer.Ordinal);

    public static KeptFiles Of(World world) => world.FindSystem<KeptFiles>() ?? world.AddSystem(new KeptFiles());

    public KeptFile Get(World world, string name, int version)
    {
        lock (_files)
        {
            if (_files.TryGetValue(name, out var file) && file.Version == version) return file;
            file = world.Store is FileStore fs
                ? new DiskKeptFile(fs.DataDirectory, name, version, fs.IsReadOnly)
                : new MemoryKeptFile(name, version);
            _files[name] = file;
            return file;
        }
    }
}
