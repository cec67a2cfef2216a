using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Scenes;

/// <summary>
/// The service listeners, each on an object of its own: the first scene that builds them keeps them for
/// the whole run, and the copies later scenes build remove themselves.
/// </summary>
public static class ServicesBuilder
{
    // Either game's builder may make the copy that stays, so both hand it the puzzle's level ends.
    private static readonly PuzzleGameStates LevelStates = new();

    /// <summary>The listeners of the puzzle and the menu: links, advertisements, leaderboards, achievements, the rating prompt.</summary>
    public static void BuildPuzzleServices(World world)
    {
        world.CreateObject("AppInfo").AddComponent<AppInfo>();
        world.CreateObject("AdDisplayer").AddComponent(new AdDisplayer { levelStates = LevelStates });
        world.CreateObject("ScoreReporter").AddComponent<ScoreReporter>();
        world.CreateObject("AchievementUnlocker").AddComponent(new AchievementUnlocker
        {
            achievements = [.. AchievementNames.Thresholds().Select(static t => new ScoreAchievement { scoreToUnlock = t })],
        });
        world.CreateObject("RatingRequester").AddComponent<RatingRequester>();
    }

    /// <summary>Golf's: links and the rewarded advertisement, and the screenshots and clips behind its premium switch.</summary>
    public static void BuildGolfServices(World world)
    {
        world.CreateObject("AppInfo").AddComponent<AppInfo>();
        world.CreateObject("AdDisplayer").AddComponent(new AdDisplayer { levelStates = LevelStates });
        world.CreateObject("PremiumFeaturesManager").AddComponent(new PremiumFeaturesManager { enablePremiumFeatures = true });
        world.CreateObject("ScreenshotSharer").AddComponent<ScreenshotSharer>();
    }
}
