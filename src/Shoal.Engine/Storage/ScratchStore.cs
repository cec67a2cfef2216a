namespace Shoal.Engine.Storage;

/// <summary>
/// A store laid over another: the keys it is told to keep read and write a layer in memory that starts
/// empty, and every other key goes straight through. A trial run plays on a fresh copy of those values
/// and leaves the saved ones as they were; what it writes to the other keys is kept as usual.
/// </summary>
public sealed class ScratchStore : IKeyValueStore, IStoreContents
{
    private readonly IKeyValueStore _saved;
    private readonly Func<string, bool> _keeps;
    private readonly MemoryStore _scratch = new();

    public ScratchStore(IKeyValueStore saved, Func<string, bool> keeps)
    {
        _saved = saved ?? throw new ArgumentNullException(nameof(saved));
        _keeps = keeps ?? throw new ArgumentNullException(nameof(keeps));
    }

    public string GetString(string key, string defaultValue = "") => For(key).GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => For(key).GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => For(key).GetFloat(key, defaultValue);

    public void SetString(string key, string value) => For(key).SetString(key, value);

    public void SetInt(string key, int value) => For(key).SetInt(key, value);

    public void SetFloat(string key, float value) => For(key).SetFloat(key, value);

    public bool HasKey(string key) => For(key).HasKey(key);

    public void DeleteKey(string key) => For(key).DeleteKey(key);

    // The memory layer is as saved as it will ever be, so grouping and saving are the saved store's.
    public IDisposable Batch() => _saved.Batch();

    public long WriteMark => _saved.WriteMark;

    public bool IsSaved(long writeMark) => _saved.IsSaved(writeMark);

    public void Flush() => _saved.Flush();

    public string? SaveProblem => _saved.SaveProblem;

    /// <summary>The values as this layer reads them: the saved ones it lets through, and its own in place of the kept ones.</summary>
    public MemoryStore CopyValues()
    {
        var copy = new MemoryStore();
        if (_saved is IStoreContents saved)
        {
            foreach (var (key, value) in saved.CopyValues().Entries)
            {
                if (!_keeps(key))
                    copy.Set(key, value);
            }
        }
        foreach (var (key, value) in _scratch.Entries)
            copy.Set(key, value);
        return copy;
    }

    private IKeyValueStore For(string key) => _keeps(key ?? throw new ArgumentNullException(nameof(key))) ? _scratch : _saved;
}
