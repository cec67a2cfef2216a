namespace Shoal.Engine.Storage;

/// <summary>
/// A key-value store that lives only in memory, for tests and benchmarks.
/// It follows the same rules as <see cref="SqliteStore"/>: a key read under another kind converts where
/// nothing is lost, and gives the default where it cannot.
/// </summary>
public sealed class MemoryStore : IKeyValueStore, IStoreContents
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value.AsText() : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.TryAsInt(out var number) ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value.TryAsFloat(out var number) ? number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfText(value));
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Every write is at once as saved as it will ever be, so a batch has nothing to group.</summary>
    public IDisposable Batch() => new BatchScope(static () => { });

    public long WriteMark => 0;

    public bool IsSaved(long writeMark) => true;

    public void Flush()
    {
    }

    public MemoryStore CopyValues()
    {
        var copy = new MemoryStore();
        foreach (var (key, value) in _values)
            copy._values.Add(key, value);
        return copy;
    }

    /// <summary>Every key with its value, in no particular order.</summary>
    internal IEnumerable<KeyValuePair<string, StoredValue>> Entries => _values;

    internal bool TryGet(string key, out StoredValue value) => _values.TryGetValue(key, out value);

    internal void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }
}
