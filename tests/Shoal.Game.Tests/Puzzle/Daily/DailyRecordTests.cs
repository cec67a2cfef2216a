/*
 * Checks the record of daily runs, the summary line made from it and the seed derived from a date.
 * Most tests write their history as a short string, which Replay turns into calls on a new
 * DailyRecord over a memory store, and then ask about a day counted from Day0. The seed test needs
 * no record and works on dates alone.
 */
using Shoal.Engine.Storage;
using Shoal.Game.Puzzle.Daily;

namespace Shoal.Game.Tests.Puzzle.Daily;

public sealed class DailyRecordTests
{
    /// <summary>
    /// With 30 December as day 0, day 2 is 1 January, so the three-day rows also cross a year's
    /// end.
    /// </summary>
    private static readonly DateOnly Day0 = new(2026, 12, 30);

    // Each run is "day:score" with a trailing "+" when the target was reached; days count from Day0.
    [Theory]
    [InlineData("0:100+ 1:200+ 2:300+", 2, 3)]
    [InlineData("0:100+ 1:200+ 2:300+", 3, 3)]
    [InlineData("0:100+ 1:200+ 2:300+", 4, 0)]
    [InlineData("0:100+ 2:300+", 2, 1)]
    [InlineData("0:100+ 0:200+ 0:300+", 0, 1)]
    [InlineData("0:100+ 1:200", 1, 1)]
    [InlineData("0:100+ 1:200", 2, 0)]
    [InlineData("0:100 1:200", 1, 0)]
    [InlineData("0:100+ 1:200+ -5:50+", 1, 2)]
    [InlineData("0:100+ 1:200+ 1:50+ 2:10+", 2, 3)]
    public void The_run_of_days_grows_on_consecutive_finished_days_counts_a_day_once_and_breaks_after_a_gap(string runs, int today, int streak)
    {
        var record = Replay(runs);

        // Three finished days 0 to 2 give 3 on day 2 and still 3 on day 3, since yesterday's
        // finish keeps the run alive; by day 4 a whole day was missed and it is 0.
        Assert.Equal(streak, record.StreakOn(Day0.AddDays(today)));
    }

    [Theory]
    [InlineData("0:300 0:900+ 0:500", 0, 900)]
    [InlineData("0:700", 0, 700)]
    [InlineData("0:700 1:20", 1, 20)]
    [InlineData("0:700", 1, 0)]
    public void The_best_score_of_a_day_is_the_highest_of_its_runs_finished_or_not(string runs, int day, int best)
    {
        var record = Replay(runs);

        Assert.Equal(best, record.BestOf(Day0.AddDays(day)));
    }

    [Fact]
    public void The_summary_says_the_best_of_today_and_the_run_or_invites_a_first_play()
    {
        var record = Replay("-1:5000+ 0:4200+");

        Assert.Equal("Best today 4,200  \u2022  2 days in a row", DailySummary.Of(record, Day0));
        // A day later there is no best score yet, but yesterday's finish still carries the two
        // days.
        Assert.Equal(DailySummary.NotPlayed + "  \u2022  2 days in a row", DailySummary.Of(record, Day0.AddDays(1)));
        Assert.Equal(DailySummary.NotPlayed, DailySummary.Of(new DailyRecord(new MemoryStore()), Day0));
        Assert.Equal("Best today 90", DailySummary.Of(Replay("0:90"), Day0));
        Assert.Equal("Best today 7  \u2022  1 day in a row", DailySummary.Of(Replay("0:7+"), Day0));
    }

    [Fact]
    public void The_seeds_of_three_years_of_days_all_differ_and_stay_what_every_player_has_been_given()
    {
        // 3 * 366 is 1098 days, enough to cover 2026 to 2028 with its leap day.
        var days = Enumerable.Range(0, 3 * 366).Select(d => new DateOnly(2026, 1, 1).AddDays(d)).ToList();

        Assert.Equal(days.Count, days.Select(DailySeed.Of).Distinct().Count());
        // The seed decides the board players share: a new hash would hand everyone another board for the same day.
        Assert.Equal(-59003846, DailySeed.Of(new DateOnly(2026, 12, 24)));
    }

    private static DailyRecord Replay(string runs)
    {
        var record = new DailyRecord(new MemoryStore());
        foreach (var run in runs.Split(' '))
        {
            // The plus is read before it is trimmed off, as int.Parse would reject it after the
            // score. "-5:50+" becomes day -5, score 50, finished.
            var finished = run.EndsWith('+');
            var parts = run.TrimEnd('+').Split(':');
            record.Record(Day0.AddDays(int.Parse(parts[0])), int.Parse(parts[1]), finished);
        }
        return record;
    }
}
