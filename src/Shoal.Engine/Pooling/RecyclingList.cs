namespace Shoal.Engine.Pooling;

/// <summary>
/// The live entries of a scheduler and the pool of spare ones. Ending an entry only marks it; ended
/// entries leave the list, reset, at the next <see cref="Sweep"/>, so a pass over the list may end
/// entries, or add new ones at its tail, without disturbing the pass. Nothing allocates once warm.
/// </summary>
internal sealed class RecyclingList<T> where T : PooledEntry, new()
{
    private readonly List<T> _entries = new();
    private readonly Stack<T> _spares = new();
    private bool _anyEnded;

    /// <summary>Entries in the list, ended ones not yet swept included.</summary>
    public int Count => _entries.Count;

    public T this[int index] => _entries[index];

    public int LiveCount
    {
        get
        {
            var count = 0;
            foreach (var entry in _entries)
                count += entry.IsLive ? 1 : 0;
            return count;
        }
    }

    public List<T>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    /// <summary>A live entry at the tail: a spare one if there is one. The caller fills it in.</summary>
    public T Add()
    {
        var entry = _spares.Count > 0 ? _spares.Pop() : new T();
        entry.IsLive = true;
        _entries.Add(entry);
        return entry;
    }

    public void End(T entry)
    {
        entry.IsLive = false;
        _anyEnded = true;
    }

    /// <summary>Moves the ended entries to the pool, keeping the live ones in their order.</summary>
    public void Sweep()
    {
        if (!_anyEnded)
            return;
        _anyEnded = false;
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            var entry = _entries[read];
            if (entry.IsLive)
            {
                _entries[write++] = entry;
                continue;
            }
            entry.Reset();
            _spares.Push(entry);
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }
}
