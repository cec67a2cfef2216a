using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Keeps the grounds; the camera asks it where a ground's surface sits.</summary>
public sealed class GroundManager : Component
{
    /// <summary>The vertical centre of the surface of ground 1 or 2.</summary>
    public float GetCenterY(int groundIndex)
    {
        // Until the grounds are generated there is no surface: every centre is the origin's.
        _ = groundIndex;
        return 0f;
    }
}
