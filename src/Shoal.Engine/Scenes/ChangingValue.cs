namespace Shoal.Engine.Scenes;

/// <summary>
/// Stores a state and announces the change: setting the value it already holds does nothing, so
/// listeners hear each change once, with (new value, previous value), after the store holds it.
/// Null listeners are allowed: an event nobody has joined.
/// </summary>
public static class ChangingValue
{
    public static void Set<T>(ref T store, T value, Action<T, T>? changed)
    {
        if (EqualityComparer<T>.Default.Equals(value, store))
            return;
        var previous = store;
        store = value;
        changed?.Invoke(value, previous);
    }
}
