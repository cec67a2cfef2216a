using Shoal.Engine.Scenes;
using Shoal.Game.Services;

namespace Vantry;

/// <summary>The menu's service buttons: leaderboards, achievements, rating, more games, sharing, the social page, the rewarded advertisement.</summary>
public sealed class TestScriptVelto : Component
{
    public const string ShareSubject = "Play This Game";

    public string sampleText = "Hello from Velto!";

    /// <summary>The game's page in the app store; there is none for the desktop game yet, so sharing the link does nothing.</summary>
    public string sampleURL = "";

    /// <summary>The game's page on a social network; empty until it has one.</summary>
    public string socialPageURL = "";

    public void ShowLeaderaBoard() => GameServiceSet.Of(World).Leaderboards?.ShowLeaderboards();

    public void ShowAchievement() => GameServiceSet.Of(World).Achievements?.ShowAchievements();

    public void MoreGames() => Utilities.ShowMoreGames();

    public void RateMe() => Utilities.RateApp();

    public void ShareText() => GameServiceSet.Of(World).Sharing?.ShareText(sampleText, ShareSubject);

    public void ShareURL()
    {
        if (sampleURL.Length > 0)
            GameServiceSet.Of(World).Sharing?.ShareUrl(sampleURL, ShareSubject);
    }

    public void OpenFbURL()
    {
        if (socialPageURL.Length > 0)
            World.Services.LinkOpener?.Open(socialPageURL);
    }

    public void ShowRewardedAdToEarnCoins()
    {
        World.Log.Debug(" ShowRewardedAdToEarnCoins ");
        AdDisplayer.Instance?.ShowRewardedAdToEarnCoins();
    }
}
