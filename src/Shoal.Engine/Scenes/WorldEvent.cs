namespace Shoal.Engine.Scenes;

/// <summary>
/// The handlers of a static event, kept per world: a handler added while a world is current hears only that
/// world's raises, and goes with the world. The event's add and remove call <see cref="Add"/> and <see cref="Remove"/>;
/// the raiser invokes <see cref="In"/> of its own world, or <see cref="Current"/>.
/// </summary>
public sealed class WorldEvent<T> where T : Delegate
{
    private readonly WorldSlot<T?> _handlers = new(null);

    /// <summary>The current world's handlers; null when it has none.</summary>
    public T? Current => _handlers.Value;

    public T? In(World world) => _handlers.Get(world);

    public void Add(T? handler)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current on this thread to hear the event.");
        _handlers.Set(world, (T?)Delegate.Combine(_handlers.Get(world), handler));
    }

    public void Remove(T? handler)
    {
        if (World.Current is { } world)
            _handlers.Set(world, (T?)Delegate.Remove(_handlers.Get(world), handler));
    }
}
