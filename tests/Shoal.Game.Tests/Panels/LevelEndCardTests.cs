/*
 * Plays a level to its end with the rating question, the promotion card or both due, and checks
 * when they come. Start sets the counts that make a card due, and Cards looks the two up by name
 * in the world. The first test steps frame by frame and accepts a card only once the end has
 * settled, one at a time; the second closes the win panel early and measures how soon the card
 * follows. Times are compared on the world's own clock.
 */
using Shoal.Engine.Input;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Tests.Panels;

/// <summary>The rating question and the "Try Golf!" card never land on a level's end before its figures are final.</summary>
public sealed class LevelEndCardTests
{
    public enum Due { Rating, Interstitial, Both }

    public enum End { Win, Lose }

    /// <summary>
    /// Half a frame, so that rounding in summed frame times cannot decide a comparison.
    /// </summary>
    private const double Slack = GameRun.Frame / 2;

    [Theory]
    [InlineData(End.Win, Due.Rating, null)]
    [InlineData(End.Win, Due.Interstitial, null)]
    [InlineData(End.Win, Due.Both, null)]
    [InlineData(End.Win, Due.Interstitial, 0f)]
    [InlineData(End.Lose, Due.Interstitial, 0f)]
    [InlineData(End.Lose, Due.Both, null)]
    public void A_due_card_comes_once_the_level_end_has_settled_and_one_card_at_a_time(End end, Due due, float? adDelay)
    {
        var run = Start(due, adDelay);
        var scoreAtWin = run.Score = end == End.Win ? 6000 : 100;
        // 42.6 seconds give a bonus of 42 * 10 = 420; 0.01 runs out almost at once and loses the
        // level.
        run.Levels.countdown = end == End.Win ? 42.6f : 0.01f;
        var endedAt = run.World.Time.TimeAsDouble;
        var bonusPaidAt = double.NaN;
        var seen = new HashSet<string>();

        for (var frame = 0; frame < 12 * 60; frame++)
        {
            run.Step();
            var now = run.World.Time.TimeAsDouble;
            if (double.IsNaN(bonusPaidAt) && run.Score == scoreAtWin + 420)
                bonusPaidAt = now;
            var cards = Cards(run);
            Assert.True(cards.Count <= 1, $"{string.Join(" and ", cards)} at once");
            if (cards.Count == 0)
                continue;
            if (end == End.Win)
            {
                Assert.False(run.Panels.IsInvoking(run.Panels.ParticleInsta), $"{cards[0]} over the celebration");
                // Until the bonus is paid bonusPaidAt is NaN, and a comparison with NaN is false,
                // so a card that comes before it fails here too.
                Assert.True(now >= bonusPaidAt + ShowPanels.FinalFiguresSeconds - Slack, $"{cards[0]} at {now - endedAt:0.00} s, before the figures were final");
            }
            else
            {
                Assert.True(run.Panels.losePanel!.GetComponent<UiTransition>()!.IsOpen, $"{cards[0]} over the lose panel popping in");
            }
            // The question stays until answered; not now lets the next card through.
            if (seen.Add(cards[0]) && cards[0] == RatingDialog.ObjectName)
                run.World.Find(RatingDialog.ObjectName)!.GetComponent<RatingDialog>()!.Later();
        }

        // Both sides are sorted, so the order in which two cards came is not checked.
        Assert.Equal(Expected(due), seen.Order());
    }

    [Theory]
    [InlineData(Due.Rating, null, RatingRequester.RequestDelay)]
    [InlineData(Due.Interstitial, 0f, 0f)]
    public void Closing_the_win_panel_before_its_count_up_lets_a_due_card_through_at_its_usual_time(Due due, float? adDelay, float dueAfter)
    {
        var run = Start(due, adDelay);
        run.Levels.countdown = 42.6f;
        run.Score = 6000;
        var endedAt = run.World.Time.TimeAsDouble;
        run.Step(2);
        run.PressKey(Key.Enter);
        Assert.True(GameRun.IsShown(run.Panels.winPanel));
        run.Settle();
        run.Click("ContinueButton");
        var closedAt = run.World.Time.TimeAsDouble;
        Assert.True(closedAt - endedAt < ShowPanels.TimeBonusDelaySeconds, "closed after the count-up");

        var cameAt = double.NaN;
        for (var frame = 0; frame < 5 * 60 && double.IsNaN(cameAt); frame++)
        {
            if (Cards(run).Count > 0)
                cameAt = run.World.Time.TimeAsDouble;
            run.Step();
        }

        // The card is due at the later of the close and the level's end plus its own delay. With a
        // delay of 0 that is the close, and the card has three frames to come; if none came,
        // cameAt is NaN, which sorts below the range and fails.
        Assert.InRange(cameAt - Math.Max(closedAt, endedAt + dueAfter), -Slack, 3 * GameRun.Frame);
    }

    private static GameRun Start(Due due, float? adDelay)
    {
        var run = new GameRun(prepare: s => s.SetInt(RatingRequester.GamesPlayedKey, due == Due.Interstitial ? 0 : 11));
        // The level ends since the last card are the world's count: two more make the third.
        AdDisplayer.gameCount = due == Due.Rating ? 0 : 2;
        // The 2 above is right only while three level ends bring a card, so a changed setting
        // fails here.
        Assert.Equal(3, AdDisplayer.Instance!.gamesPerInterstitial);
        if (adDelay is { } delay)
            AdDisplayer.Instance.showInterstitialDelay = delay;
        run.Play();
        return run;
    }

    private static List<string> Cards(GameRun run) =>
        [.. new[] { PromotionCard.ObjectName, RatingDialog.ObjectName }.Where(name => run.World.Find(name) is not null)];

    private static IEnumerable<string> Expected(Due due) => due switch
    {
        Due.Rating => [RatingDialog.ObjectName],
        Due.Interstitial => [PromotionCard.ObjectName],
        _ => new[] { PromotionCard.ObjectName, RatingDialog.ObjectName }.Order(),
    };
}
