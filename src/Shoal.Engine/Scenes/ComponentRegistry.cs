namespace Shoal.Engine.Scenes;

/// <summary>
/// An unordered set of live components with constant-time add and remove. A kind adds and removes
/// itself (see <see cref="IWorldListed"/>); adding twice or removing what is not listed does nothing.
/// </summary>
public sealed class ComponentRegistry<T> : IReadOnlyList<T> where T : Component, IRegistered
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>A struct enumerator, so a host can walk the list every frame without allocating.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();

    public void Add(T item)
    {
        if (item.RegistrySlot >= 0)
            return;
        item.RegistrySlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.RegistrySlot;
        if (slot < 0)
            return;
        var last = _items[^1];
        _items[slot] = last;
        last.RegistrySlot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.RegistrySlot = -1;
    }
}
