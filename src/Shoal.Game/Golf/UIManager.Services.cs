using Shoal.Game.Services;
using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class UIManager
{
    // The desktop's services are ready from the start, so there is no initialisation to wait for.
    public void ShowLeaderboardUI() => GameServiceSet.Of(World).Leaderboards?.ShowLeaderboards(GolfRecordNames.LeaderboardsTitle, GolfRecordNames.Leaderboards);

    public void ShowAchievementsUI() => GameServiceSet.Of(World).Achievements?.ShowAchievements(GolfRecordNames.AchievementsTitle, GolfRecordNames.Achievements);

    public void RateApp() => Utilities.RateApp();

    public void OpenTwitterPage() => Utilities.OpenTwitterPage();

    public void OpenFacebookPage() => Utilities.OpenFacebookPage();

    /// <summary>
    /// Plays the rewarded advertisement; seen to its end, it pays the advertised coins through the reward
    /// panel, at most once every <see cref="FreeCoinsWait.Interval"/>.
    /// </summary>
    public void WatchRewardedAd()
    {
        if (AdDisplayer.Instance is not { } ads || ads.World != World || !ads.CanShowRewardedAd() || !FreeCoinsWait.For(World).IsOver)
            return;
        AdDisplayer.CompleteRewardedAdToEarnCoins -= OnCompleteRewardedAdToEarnCoins;
        AdDisplayer.CompleteRewardedAdToEarnCoins += OnCompleteRewardedAdToEarnCoins;
        ads.ShowRewardedAdToEarnCoins();
    }

    public void OnCompleteRewardedAdToEarnCoins()
    {
        AdDisplayer.CompleteRewardedAdToEarnCoins -= OnCompleteRewardedAdToEarnCoins;
        // A screen left before the advertisement ended pays nothing; the new screen asks again.
        if (IsDestroyed || AdDisplayer.Instance is not { } ads)
            return;
        // The payment itself waits, whatever started the card. A panel still paying would refuse the
        // coins, so the card stays due instead.
        var wait = FreeCoinsWait.For(World);
        if (!wait.IsOver || RewardPanel is { isRewarding: true })
            return;
        wait.Restart();
        ShowRewardUI(ads.rewardedCoins);
    }
}
