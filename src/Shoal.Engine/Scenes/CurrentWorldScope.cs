namespace Shoal.Engine.Scenes;

/// <summary>The span in which a world is current; see <see cref="World.MakeCurrent"/>.</summary>
public readonly ref struct CurrentWorldScope
{
    private readonly World _world;
    private readonly World? _outer;

    internal CurrentWorldScope(World world, World? outer)
    {
        _world = world;
        _outer = outer;
    }

    public void Dispose() => _world.LeaveCurrent(_outer);
}
