using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Rendering;

/// <summary>A kind the engine has never heard of, listed in a registry of its own; notes whether it was listed in its enable and disable steps.</summary>
public sealed class Beacon : Component, IRegistered, IWorldListed
{
    public bool ListedInOnEnable { get; private set; }
    public bool ListedInOnDisable { get; private set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Registry<Beacon>().Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Registry<Beacon>().Remove(this);

    protected override void OnEnable() => ListedInOnEnable = World.Registry<Beacon>().Contains(this);

    protected override void OnDisable() => ListedInOnDisable = World.Registry<Beacon>().Contains(this);
}
