using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>
/// The one shared instance of a component kind, kept per world: the first live one of a world stays across scene
/// loads and later copies in that world remove themselves. Another world, run beside it, has its own.
/// </summary>
internal sealed class SharedInstance<T> where T : Component
{
    private readonly WorldSlot<T?> _slot = new(null);

    /// <summary>The current world's instance (see <see cref="World.Current"/>).</summary>
    public T? Current => _slot.Value;

    public T? In(World world) => _slot.Get(world);

    /// <summary>From Awake: true when <paramref name="candidate"/> becomes the instance; otherwise its object is already on its way out.</summary>
    public bool Claim(T candidate)
    {
        var world = candidate.World;
        if (_slot.Get(world) is { IsDestroyed: false } live && live != candidate)
        {
            // Off at once: the object goes only at the end of the frame, and must not listen until then.
            candidate.Enabled = false;
            world.Destroy(candidate.GameObject);
            return false;
        }
        _slot.Set(world, candidate);
        world.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>From Awake, where the newest copy wins: the older one of this world is destroyed.</summary>
    public void Replace(T candidate)
    {
        var world = candidate.World;
        if (_slot.Get(world) is { IsDestroyed: false } older && older != candidate)
            world.Destroy(older.GameObject);
        _slot.Set(world, candidate);
    }

    /// <summary>From OnDestroy: the world forgets its instance if it was this one.</summary>
    public void Release(T leaving)
    {
        var world = leaving.World;
        if (_slot.Get(world) == leaving)
            _slot.Set(world, null);
    }
}
