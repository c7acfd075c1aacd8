namespace Ridgeline.Engine;

/// <summary>
/// The device key/value store: integers, floats and strings under string keys.
/// Absent keys read 0, 0.0 and "". Changes are kept in memory and written by <see cref="Flush"/>,
/// which the host calls at the end of every frame that changed something.
/// </summary>
public class KeyValueStore : IDisposable
{
    protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }
    /// <summary>How many times the store has been written to its backing file.</summary>
    public long SaveCount { get; protected set; }

    public int GetInt(string key) => Ints.TryGetValue(key, out var v) ? v : 0;
    public float GetFloat(string key) => Floats.TryGetValue(key, out var v) ? v : 0f;
    public string GetString(string key) => Strings.TryGetValue(key, out var v) ? v : "";

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Ints.TryGetValue(key, out var old) && old == value) return;
        Ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (Strings.TryGetValue(key, out var old) && old == value) return;
        Strings[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        Ints.Clear(); Floats.Clear(); Strings.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes to the backing storage; the memory store only clears the flag.</summary>
    public virtual void Flush() => IsDirty = false;

    /// <summary>Releases the backing storage (the data directory lock).</summary>
    public virtual void Close() => Flush();

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    public IReadOnlyDictionary<string, int> IntValues => Ints;
    public IReadOnlyDictionary<string, float> FloatValues => Floats;
    public IReadOnlyDictionary<string, string> StringValues => Strings;
}
