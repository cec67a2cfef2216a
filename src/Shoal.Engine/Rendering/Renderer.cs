using Shoal.Engine.Scenes;

namespace Shoal.Engine.Rendering;

/// <summary>
/// Something the host draws, described as data. Hiding a renderer is disabling it; the world
/// lists enabled renderers on active objects for the host.
/// </summary>
public abstract class Renderer : Component, IRegistered, IWorldListed
{
    public Material Material { get; } = new();

    /// <summary>Later orders draw over earlier ones where depth does not decide.</summary>
    public int SortingOrder { get; set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Renderers.Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Renderers.Remove(this);
}
