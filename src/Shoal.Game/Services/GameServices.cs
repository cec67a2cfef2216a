using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Services;

/// <summary>Fills a world with the services the game keeps itself; the host adds those that need the window.</summary>
public static class GameServices
{
    public static readonly IReadOnlyList<string> Leaderboards = ["High Score", "Highest Level"];

    public static void Install(World world)
    {
        var services = GameServiceSet.Of(world);
        services.Leaderboards = new StoreLeaderboards(world, Leaderboards);
        services.Achievements = new StoreAchievements(world, AchievementNames.All, GolfRecordNames.Achievements);
        services.Sharing = new ClipboardSharing(world);
        services.RatingPrompt = new DialogRatingPrompt(world, "Shoal");
        services.Advertisements = new PromotionAds(world);
    }
}
