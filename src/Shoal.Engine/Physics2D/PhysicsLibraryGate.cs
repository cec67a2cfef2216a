namespace Shoal.Engine.Physics2D;

/// <summary>
/// The physics library keeps scratch shapes in static fields (its contacts and ray casts against edge loops among
/// them), so every call into it that steps or casts holds this one gate: worlds on two threads take turns there.
/// </summary>
internal static class PhysicsLibraryGate
{
    public static readonly Lock Gate = new();
}
