using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Shared.Flow;

/// <summary>When play should stop by itself: the window is left, having had focus, and the player has not turned it off.</summary>
public static class AwayPause
{
    public static bool IsDue(World world) => world.Window.IsAway && PlayerOptions.PauseWhenAway(world.Store);
}
