namespace Shoal.Engine.Scenes;

/// <summary>The span in which a world is current; see <see cref="World.MakeCurrent"/>.</summary>
public readonly ref struct CurrentWorldScope
{
    private readonly World _world;
    private readonly World? _outer;
    private readonly bool _handBack;

    internal CurrentWorldScope(World world, World? outer, bool handBack)
    {
        _world = world;
        _outer = outer;
        _handBack = handBack;
    }

    public void Dispose() => _world.Leave(_outer, _handBack);
}
