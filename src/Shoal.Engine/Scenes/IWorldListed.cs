namespace Shoal.Engine.Scenes;

/// <summary>
/// A kind of component that the world lists while it is active and enabled (renderers, colliders,
/// cameras, bodies). The kind says where it goes, so a new kind needs no change to the world:
/// <see cref="AddTo"/> runs as it becomes active and enabled, before its enable step;
/// <see cref="RemoveFrom"/> after its disable step.
/// </summary>
public interface IWorldListed
{
    void AddTo(World world);

    void RemoveFrom(World world);
}
