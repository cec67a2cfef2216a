namespace Shoal.Engine.Tests.Physics2D;

/// <summary>
/// The physics library keeps scratch shapes in static fields (its ray casts against edge loops among
/// them), so two worlds stepped on two threads can disturb each other: the physics tests run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics library";
}
