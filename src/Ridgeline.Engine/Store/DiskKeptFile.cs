namespace Ridgeline.Engine;

/// <summary>A kept file in the data directory, replaced as the progress file is: temporary file, flush, rename, folder sync.</summary>
public sealed class DiskKeptFile : KeptFile
{
    private readonly string _dir;
    private readonly bool _readOnly;
    private readonly AtomicFile.NativePath _dirPath, _path, _temp;

    public DiskKeptFile(string directory, string name, int version, bool readOnly = false) : base(name, version)
    {
        _dir = directory;
        _readOnly = readOnly;
        _dirPath = new AtomicFile.NativePath(directory);
        _path = new AtomicFile.NativePath(Path.Combine(directory, name));
        _temp = new AtomicFile.NativePath(_path.Name + ".tmp");
    }

    public string FilePath => _path.Name;

    public override bool CanWrite => !_readOnly;

    protected override byte[]? ReadAll() => AtomicFile.Exists(_path.Name) ? AtomicFile.ReadRegular(_path.Name, MaxBytes) : null;

    protected override void WriteAll(ReadOnlySpan<byte> bytes)
    {
        if (_readOnly) return;
        try
        {
            AtomicFile.WriteFresh(_temp, bytes);
            AtomicFile.Rename(_temp, _path);
        }
        catch
        {
            RemoveTemporary();
            throw;
        }
        AtomicFile.SyncDirectory(_dirPath);
    }

    public override void Delete()
    {
        if (_readOnly) return;
        RemoveTemporary();
        string p = _path.Name;
        if (!AtomicFile.Exists(p)) return;
        // Something that is no file of ours (a folder under the name) is left for a look instead.
        if (Directory.Exists(p) && new FileInfo(p).LinkTarget == null)
        {
            SetAside("odd");
            return;
        }
        File.Delete(p); // a link goes, never what it points at
        AtomicFile.SyncDirectory(_dirPath);
    }

    public override string? SetAside(string kind)
    {
        if (_readOnly || !AtomicFile.Exists(_path.Name)) return null;
        string stem = Path.GetFileNameWithoutExtension(Name), stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff");
        string target = Path.Combine(_dir, $"{stem}.{kind}-{stamp}.json");
        for (int n = 1; AtomicFile.Exists(target); n++) target = Path.Combine(_dir, $"{stem}.{kind}-{stamp}-{n}.json");
        // A rename moves a link or a folder itself, never what it points at.
        if (Directory.Exists(_path.Name) && new FileInfo(_path.Name).LinkTarget == null) Directory.Move(_path.Name, target);
        else File.Move(_path.Name, target);
        AtomicFile.SyncDirectory(_dirPath);
        return Path.GetFileName(target);
    }

    private void RemoveTemporary()
    {
        try { if (AtomicFile.Exists(_temp.Name)) File.Delete(_temp.Name); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
