using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Terrain generator 1. The ball listens for it putting the ball back on a tee.</summary>
public sealed class PlaneGen1 : Component
{
    /// <summary>The ball was put back on a tee.</summary>
    public static event Action? ResetPositionPlayer;

    internal static void RaiseResetPositionPlayer() => ResetPositionPlayer?.Invoke();
}
