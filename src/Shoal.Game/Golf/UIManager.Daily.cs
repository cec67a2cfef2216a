using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Golf;

public sealed partial class UIManager
{
    /// <summary>Today's daily course, straight into play: its scene skips the start screen this once.</summary>
    public void PlayDailyCourse()
    {
        DailyGolfChoice.Choose(World, DailyGolfChoice.Today(World));
        GameManager.isRestart = true;
        World.Scenes.Load(SceneNames.DailyGolf);
    }
}
