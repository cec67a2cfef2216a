/*
 * Clicks the golf screens' service buttons and checks what opens, what is paid and which records
 * are listed. The constructor installs the game's services in the fixture's world, then adds
 * AppInfo and AdDisplayer and steps once so they have started. Rewards are followed from the
 * button through the promotion card to the reward panel and the store. Listed reads the list panel
 * that golf and the puzzle menu both fill.
 */
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;
using Shoal.Game.Tests.Golf;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class GolfServiceButtonsTests
{
    private readonly GolfScreensFixture _golf = new();

    public GolfServiceButtonsTests()
    {
        // Installed before the components are added, so the services are in place when those
        // start.
        GameServices.Install(_golf.World);
        _golf.World.CreateObject("AppInfo").AddComponent<AppInfo>();
        _golf.World.CreateObject("AdDisplayer").AddComponent<AdDisplayer>();
        _golf.Step();
    }

    [Theory]
    [InlineData(GolfScreensBuilder.AchievementsButtonName, ListPanel.ObjectName)]
    [InlineData(GolfScreensBuilder.RateButtonName, RatingDialog.ObjectName)]
    public void The_service_buttons_open_the_games_own_screens(string button, string screen)
    {
        _golf.Click(button);

        Assert.True(_golf.IsShown(screen));
        // One click makes exactly one sound.
        Assert.Equal([GolfScreensFixture.ClickClip], _golf.Sounds);
    }

    [Fact]
    public void Free_coins_play_the_promotion_card_and_pay_through_the_reward_panel_only_when_it_ends()
    {
        var panel = _golf.UI.rewardUI!.GetComponent<RewardUIController>()!;

        _golf.Click(GolfScreensBuilder.FreeCoinsButtonName);
        Assert.True(_golf.IsShown(PromotionCard.ObjectName));
        // The two runs bracket the card's end: half a second before it nothing is paid, a tenth
        // after it the reward is.
        _golf.Run(PromotionAds.RewardedSeconds - 0.5f);
        Assert.False(panel.isRewarding);

        _golf.Run(0.6f);
        Assert.True(panel.isRewarding);
        Assert.Equal("5", _golf.Store.GetString(AdDisplayer.MoveUpCountKey));
    }

    [Fact]
    public void A_promotion_card_closed_early_pays_nothing()
    {
        var panel = _golf.UI.rewardUI!.GetComponent<RewardUIController>()!;
        _golf.Click(GolfScreensBuilder.FreeCoinsButtonName);

        _golf.World.FindObjectOfType<PromotionCard>()!.Close();
        // Running past the card's full length shows that closing cancels the reward and does not
        // merely delay it.
        _golf.Run(PromotionAds.RewardedSeconds + 1f);

        Assert.False(panel.isRewarding);
        Assert.Equal("", _golf.Store.GetString(AdDisplayer.MoveUpCountKey));
    }

    [Fact]
    public void Golfs_screens_list_golfs_records_and_the_puzzles_screens_keep_the_puzzles()
    {
        var services = GameServiceSet.Of(_golf.World);
        // Records of both games go into the same services, so each screen has to pick out its own.
        services.Leaderboards!.ReportScore(12, GolfRecordNames.BestRound);
        services.Leaderboards.ReportScore(1500, "High Score");
        services.Achievements!.Unlock(GolfRecordNames.FirstHole);
        services.Achievements.Unlock(AchievementNames.Between2And5Fishes);

        _golf.UI.ShowLeaderboardUI();
        _golf.Step();
        Assert.Equal((GolfRecordNames.LeaderboardsTitle, "Best Round:  12\nHoles in All:  no score yet\nHoles in One:  no score yet"), Listed());
        _golf.UI.ShowAchievementsUI();
        _golf.Step();
        Assert.Equal(GolfRecordNames.AchievementsTitle, Listed().Title);
        // Two achievements are unlocked, but golf counts only its own. The filled star marks the
        // unlocked one, and a hollow star follows for one still locked.
        Assert.StartsWith($"1 of {GolfRecordNames.Achievements.Count} unlocked\n\n\u2605 {GolfRecordNames.FirstHole}\n\u2606 ", Listed().Body);

        // The puzzle's menu runs in the golf world here, so the same panel must change its title
        // and its list.
        var menu = _golf.World.CreateObject("Menu").AddComponent<TestScriptVelto>();
        menu.ShowLeaderaBoard();
        _golf.Step();
        Assert.Equal(("Leaderboards", "High Score:  1,500\nHighest Level:  no score yet"), Listed());
        menu.ShowAchievement();
        _golf.Step();
        // The whole body is compared: the puzzle's list ends after its one unlocked name and shows
        // no locked ones.
        Assert.Equal(("Achievements", $"1 of {AchievementNames.All.Count} unlocked\n\n\u2605 {AchievementNames.Between2And5Fishes}"), Listed());
    }

    /// <summary>
    /// Callers step once after opening a list, so the panel exists and holds its new text when
    /// read.
    /// </summary>
    private (string Title, string Body) Listed()
    {
        var panel = _golf.World.Find(ListPanel.ObjectName)!.GetComponent<ListPanel>()!;
        return (panel.title!.Text, panel.body!.Text);
    }
}
