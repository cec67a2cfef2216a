using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// The ball. The terrain, the camera and the round controller read and write these flags and
/// watch its event, so they stay public fields as those peers use them.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>At rest and no camera pan under way: a stroke may be aimed.</summary>
    public bool canDrag = true;

    /// <summary>False while the ball lies in a cup, until the pan after that hole ends.</summary>
    public bool canHit = true;

    /// <summary>Strokes left.</summary>
    public int hitcount;

    /// <summary>No strokes left and the ball has come to rest: the round is over.</summary>
    public static event Action? PlayerDied;

    internal static void RaisePlayerDied() => PlayerDied?.Invoke();
}
