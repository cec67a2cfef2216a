namespace Shoal.Engine.Scenes;

/// <summary>A component that the world lists while it is active and enabled (renderers, colliders, cameras).</summary>
public interface IRegistered
{
    int RegistrySlot { get; set; }
}
