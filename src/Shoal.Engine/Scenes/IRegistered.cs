namespace Shoal.Engine.Scenes;

/// <summary>A component held in a <see cref="ComponentRegistry{T}"/>: the slot makes removal constant time.</summary>
public interface IRegistered
{
    int RegistrySlot { get; set; }
}
