using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>The camera that pans from a holed ground to the next one.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>A pan is under way: the ball cannot be struck and does not count as at rest.</summary>
    public bool isMoving;

    /// <summary>Starts the pan to the next ground; the terrain calls it when a hole is holed.</summary>
    public void Move()
    {
        // The pan itself comes with the camera's behaviour.
    }
}
