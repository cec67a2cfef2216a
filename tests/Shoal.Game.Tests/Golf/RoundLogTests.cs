/*
 * Plays one golf round through the start button and the cup, ends it, and checks that the
 * analytics record holds a single round event whose only entry is the hole count.
 */
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Golf;

public sealed class RoundLogTests
{
    [Fact]
    public void A_round_that_ends_writes_one_line_with_its_holes()
    {
        var analytics = new RecordingAnalytics();
        var play = new GolfPlay(new GameRun("Main", analytics: analytics));
        play.Run.Click("PlayButton");
        Assert.True(play.AtRest());
        play.DropIntoCup();
        Assert.True(play.StepUntil(() => play.Round.Tally.Holes == 1, 10f));

        // The hole is tallied before the round ends, because the event carries the tally.
        play.Round.GameOver();
        play.Run.Step(30);

        var round = Assert.Single(analytics.Events, e => e.Name == AnalyticsLine.GolfRoundEvent);
        Assert.Equal([new KeyValuePair<string, object>("Holes", 1)], round.Entries);
        Assert.Equal(GameState.GameOver, play.Round.GameState);
    }
}
