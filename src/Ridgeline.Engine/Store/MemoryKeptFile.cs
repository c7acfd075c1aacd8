namespace Ridgeline.Engine;

/// <summary>A kept file held in memory, for a world whose store has no folder (tests, benchmarks).</summary>
public sealed class MemoryKeptFile(string name, int version) : KeptFile(name, version)
{
    private readonly object _gate = new();
    private byte[] _bytes = new byte[4096];
    private int _length = -1;

    /// <summary>Files set aside, by the name they were given.</summary>
    public readonly Dictionary<string, byte[]> SetAsideFiles = new();

    public bool Exists
    {
        get { lock (_gate) return _length >= 0; }
    }

    /// <summary>What the file holds now, byte for byte (null when there is none).</summary>
    public byte[]? Bytes
    {
        get { lock (_gate) return _length < 0 ? null : _bytes.AsSpan(0, _length).ToArray(); }
        set
        {
            lock (_gate)
            {
                if (value == null) { _length = -1; return; }
                Store(value);
            }
        }
    }

    protected override byte[]? ReadAll() => Bytes;

    protected override void WriteAll(ReadOnlySpan<byte> bytes)
    {
        lock (_gate) Store(bytes);
    }

    private void Store(ReadOnlySpan<byte> bytes)
    {
        if (_bytes.Length < bytes.Length) _bytes = new byte[Math.Max(bytes.Length, _bytes.Length * 2)];
        bytes.CopyTo(_bytes);
        _length = bytes.Length;
    }

    public override void Delete()
    {
        lock (_gate) _length = -1;
    }

    public override string? SetAside(string kind)
    {
        lock (_gate)
        {
            if (_length < 0) return null;
            string name = $"{Path.GetFileNameWithoutExtension(Name)}.{kind}-{SetAsideFiles.Count + 1}.json";
            SetAsideFiles[name] = _bytes.AsSpan(0, _length).ToArray();
            _length = -1;
            return name;
        }
    }
}
