namespace Shoal.Engine.Scenes;

/// <summary>
/// A value that each world keeps for itself: what a static member of the game holds, so that two worlds in one
/// process never see each other's. <see cref="Value"/> is the current world's (see <see cref="World.Current"/>).
/// Reading never allocates; the first write in a world makes its cell.
/// </summary>
public sealed class WorldSlot<T>
{
    private readonly int _index = World.ReserveSlot();
    private readonly T _initial;

    /// <param name="initial">What a world holds until it is set there, and what is read when no world is current.</param>
    public WorldSlot(T initial) => _initial = initial;

    public T Value
    {
        get => World.Current is { } world ? Get(world) : _initial;
        set => Set(World.Current ?? throw new InvalidOperationException("No world is current on this thread to hold the value."), value);
    }

    public T Get(World world) => world.SlotAt(_index) is Cell cell ? cell.Value : _initial;

    public void Set(World world, T value)
    {
        if (world.SlotAt(_index) is Cell cell)
            cell.Value = value;
        else
            world.SetSlot(_index, new Cell(value));
    }

    private sealed class Cell(T value)
    {
        public T Value = value;
    }
}
