/*
 * Plays rounds in the golf scene and compares the toasts, the leaderboard text and the achievement
 * list with what those rounds should have earned. Each test drives its own GolfRecordsRun, whose
 * stepping methods note toasts as they appear; stepping the inner run directly could miss one. The
 * toast list only grows, so each later check repeats the earlier toasts in order.
 */
using System.Numerics;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;
using Vantry;
using static Shoal.Game.Shared.Services.GolfRecordNames;

namespace Shoal.Game.Tests.Golf;

/// <summary>Golf's boards and achievements, earned by rounds played in the real golf scene and shown by its own buttons.</summary>
public sealed class GolfRecordsTests
{
    private static string Unlocked(string achievement) => StoreAchievements.UnlockedText(achievement);

    [Fact]
    public void A_hole_in_one_and_a_clean_round_fill_golfs_boards_and_earn_each_achievement_once_with_its_toast()
    {
        var golf = new GolfRecordsRun();
        golf.Click("PlayButton");
        Assert.True(golf.AtRest());
        // The stroke matters, not where it lands: HoleIt then moves the ball over the cup itself,
        // making a hole after exactly one stroke.
        golf.Strike(new Vector2(-120f, 40f));
        golf.HoleIt();
        Assert.Equal([Unlocked(FirstHole), Unlocked(FirstHoleInOne)], golf.ToastsRead());

        // The clean-round toast comes only once the round is over, so the remaining strokes are
        // played out first.
        golf.PlayOut();
        Assert.Equal(0, golf.Round.Tally.BallsLost);
        Assert.Equal([Unlocked(FirstHole), Unlocked(FirstHoleInOne), Unlocked(NoBallLost)], golf.ToastsRead());

        golf.Click(GolfScreensBuilder.LeaderboardButtonName);
        Assert.Equal(LeaderboardsTitle, golf.List.title!.Text);
        Assert.Equal("Best Round:  1\nHoles in All:  1\nHoles in One:  1", golf.List.body!.Text);
        golf.Click(ListPanel.CloseButtonName);
        golf.Click(GolfScreensBuilder.AchievementsButtonName);
        Assert.Equal(AchievementsTitle, golf.List.title!.Text);
        Assert.Equal(
            $"3 of 6 unlocked\n\n\u2605 {FirstHole}\n\u2605 {FirstHoleInOne}\n\u2606 {ShortRound}\n\u2606 {LongRound}\n\u2606 {ManyInAll}\n\u2605 {NoBallLost}",
            golf.List.body!.Text);
        golf.Click(ListPanel.CloseButtonName);

        // The next round earns nothing again, and a ball dropped in without a stroke is no hole in one.
        golf.Restart();
        // No strike comes before this hole, so the total goes from 1 to 2 while holes in one stays
        // at 1.
        golf.HoleIt();
        golf.EndRound();
        // Still the three toasts of the first round, as the list spans both rounds.
        Assert.Equal(3, golf.ToastsRead().Count);
        golf.Click(GolfScreensBuilder.LeaderboardButtonName);
        Assert.Equal("Best Round:  1\nHoles in All:  2\nHoles in One:  1", golf.List.body!.Text);
    }

    [Fact]
    public void A_hole_after_a_ball_lost_off_screen_is_no_hole_in_one_and_its_round_is_not_clean()
    {
        var golf = new GolfRecordsRun();
        golf.Click("PlayButton");
        Assert.True(golf.AtRest());
        var tee = golf.Body.Position;
        golf.Strike(new Vector2(-120f, 40f));
        // Carries the struck ball 500 units left of the tee, far off the course, so that it counts
        // as lost.
        golf.Body.MovePosition(tee + new Vector2(-500f, 0f));
        Assert.True(golf.StepUntil(() => golf.Round.Tally.BallsLost == 1, 1f));
        Assert.True(golf.AtRest());
        // One more stroke after the loss, then the hole: it counts for the total and the best
        // round, but the hole-in-one board stays empty.
        golf.Strike(new Vector2(-30f, 10f));
        golf.HoleIt();
        golf.PlayOut();

        Assert.Equal([Unlocked(FirstHole)], golf.ToastsRead());
        golf.Click(GolfScreensBuilder.LeaderboardButtonName);
        Assert.Equal("Best Round:  1\nHoles in All:  1\nHoles in One:  no score yet", golf.List.body!.Text);
    }

    [Fact]
    public void A_total_from_before_is_on_the_board_at_once_and_each_count_earns_its_achievement_at_its_hole()
    {
        // The total is stored before the scene is built, so the board shows 99 before any play and
        // the first hole brings it to 100.
        var golf = new GolfRecordsRun(store => store.SetString(ScoreManager.KeylessKey, "99"));
        golf.Click(GolfScreensBuilder.LeaderboardButtonName);
        Assert.Equal("Best Round:  no score yet\nHoles in All:  99\nHoles in One:  no score yet", golf.List.body!.Text);
        golf.Click(ListPanel.CloseButtonName);

        golf.Click("PlayButton");
        Assert.True(golf.AtRest());
        // Every hole is made without a strike, which keeps the hole-in-one toast out of the
        // expected lists.
        for (var hole = 1; hole <= LongRoundHoles; hole++)
        {
            golf.HoleIt();
            if (hole == 1)
                Assert.Equal([Unlocked(FirstHole), Unlocked(ManyInAll)], golf.ToastsRead());
            // Only the newest toast is compared, since the list still holds those from the first
            // hole.
            if (hole == ShortRoundHoles)
                Assert.Equal(Unlocked(ShortRound), golf.ToastsRead()[^1]);
        }
        Assert.Equal([Unlocked(FirstHole), Unlocked(ManyInAll), Unlocked(ShortRound), Unlocked(LongRound)], golf.ToastsRead());
        // Read without ending the round, so the best must already be stored as the holes are made.
        // Another kind of leaderboard service gives null here and fails the check.
        Assert.Equal(LongRoundHoles, GameServiceSet.Of(golf.Run.World).Leaderboards is StoreLeaderboards boards ? boards.Best(BestRound) : null);
    }
}
