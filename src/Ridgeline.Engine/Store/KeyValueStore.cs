namespace Ridgeline.Engine;

/// <summary>
/// The device key/value store: integers, floats and strings under string keys.
/// Absent keys read 0, 0.0 and "". Changes are kept in memory and written by <see cref="Flush"/>,
/// which the host calls at the end of every frame that changed something.
/// </summary>
public class KeyValueStore : IDisposable
{
    // Room for a played game's keys, so a key written for the first time in a fight grows nothing.
    protected readonly Dictionary<string, int> Ints = new(256, StringComparer.Ordinal);
    protected readonly Dictionary<string, float> Floats = new(64, StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Strings = new(64, StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    /// <summary>
    /// Raised with the key after a value under it changed or went, not when a write left it as it was,
    /// so a view of stored figures can redraw instead of every writer telling it.
    /// </summary>
    public event Action<string>? Changed;
    /// <summary>How many times the store has been written to its backing file.</summary>
    public long SaveCount { get; protected set; }

    public int GetInt(string key) => Ints.TryGetValue(Storable(key), out var v) ? v : 0;
    public float GetFloat(string key) => Floats.TryGetValue(Storable(key), out var v) ? v : 0f;
    public string GetString(string key) => Strings.TryGetValue(Storable(key), out var v) ? v : "";

    /// <summary>
    /// A half of a surrogate pair cannot be written as UTF-8, so the file would hold U+FFFD instead
    /// (and two such keys would become one). Memory holds what the file will.
    /// </summary>
    protected static string Storable(string s)
    {
        int i = 0;
        for (; i < s.Length; i++)
        {
            char c = s[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            break;
        }
        if (i >= s.Length) return s;
        var chars = s.ToCharArray();
        for (int j = i; j < chars.Length; j++)
        {
            if (!char.IsSurrogate(chars[j])) continue;
            if (char.IsHighSurrogate(chars[j]) && j + 1 < chars.Length && char.IsLowSurrogate(chars[j + 1])) { j++; continue; }
            chars[j] = '\uFFFD';
        }
        return new string(chars);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = Storable(key);
        if (Ints.TryGetValue(key, out var old) && old == value) return;
        Ints[key] = value;
        IsDirty = true;
        Changed?.Invoke(key);
    }

    /// <exception cref="ArgumentOutOfRangeException">NaN or an infinity: the file cannot hold it, and one such value would stop every later save.</exception>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"{key} must be a finite number");
        key = Storable(key);
        if (Floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Floats[key] = value;
        IsDirty = true;
        Changed?.Invoke(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = Storable(key);
        value = Storable(value ?? "");
        if (Strings.TryGetValue(key, out var old) && old == value) return;
        Strings[key] = value;
        IsDirty = true;
        Changed?.Invoke(key);
    }

    public bool HasKey(string key)
    {
        key = Storable(key);
        return Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        key = Storable(key);
        if (!(Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key))) return;
        IsDirty = true;
        Changed?.Invoke(key);
    }

    public void DeleteAll()
    {
        var gone = Changed == null ? null : Ints.Keys.Concat(Floats.Keys).Concat(Strings.Keys).Distinct().ToList();
        Ints.Clear(); Floats.Clear(); Strings.Clear();
        IsDirty = true;
        if (gone != null) foreach (var key in gone) Changed?.Invoke(key);
    }

    /// <summary>True when changes are kept in memory only and never reach a disk (a read-only data folder).</summary>
    public virtual bool SavingOff => false;

    /// <summary>The integer the backing storage holds under <paramref name="key"/>, which a failed save leaves behind memory.</summary>
    public virtual int SavedInt(string key) => GetInt(key);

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
