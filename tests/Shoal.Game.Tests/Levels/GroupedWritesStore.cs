using Shoal.Engine.Storage;

namespace Shoal.Game.Tests.Levels;

/// <summary>
/// A store in memory that notes which group each write went out in (0 for a write on its own),
/// and whose writes reach "the disk" only when the test says so.
/// </summary>
internal sealed class GroupedWritesStore(MemoryStore values) : IKeyValueStore
{
    private int _depth;
    private int _group;
    private long _mark;
    private long _savedThrough;

    public List<(string Key, int Group)> Writes { get; } = new();

    /// <summary>What the store says stops it saving; the test sets it.</summary>
    public string? SaveProblem { get; set; }

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);
    public bool HasKey(string key) => values.HasKey(key);

    public void SetString(string key, string value) => Write(key, () => values.SetString(key, value));
    public void SetInt(string key, int value) => Write(key, () => values.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(key, () => values.SetFloat(key, value));
    public void DeleteKey(string key) => Write(key, () => values.DeleteKey(key));

    public IDisposable Batch()
    {
        if (_depth++ == 0)
            _group++;
        return new Scope(this);
    }

    public long WriteMark => _mark;

    public bool IsSaved(long writeMark) => writeMark <= _savedThrough;

    public void Flush()
    {
    }

    public void SaveAll() => _savedThrough = _mark;

    private void Write(string key, Action write)
    {
        write();
        Writes.Add((key, _depth > 0 ? _group : 0));
        if (_depth == 0)
            _mark++;
    }

    private sealed class Scope(GroupedWritesStore store) : IDisposable
    {
        public void Dispose()
        {
            if (--store._depth == 0)
                store._mark++;
        }
    }
}
