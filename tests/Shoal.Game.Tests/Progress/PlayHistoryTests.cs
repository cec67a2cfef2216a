/*
 * Checks how PlayHistory builds its summary from the log and keeps it up to date. Summary reads
 * the file, and lines written later arrive through the writer's Appended event, which the tests
 * connect to Add. A line can therefore be met twice, in the file and in the event, and must count
 * once. Further tests cover a log over the size limit, a path with no usable log and a history
 * with no path at all.
 */
using System.Text;
using Shoal.Engine.Logging;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Progress;

public sealed class PlayHistoryTests
{
    private static readonly DateOnly Dec30 = new(2026, 12, 30), Dec31 = new(2026, 12, 31), Jan1 = new(2027, 1, 1);

    [Fact]
    public void The_summary_holds_every_sound_line_and_skips_damaged_ones_in_the_middle_and_at_the_end()
    {
        using var fixture = new AnalyticsFixture();

        var summary = fixture.History().Summary;

        // On January 1 a level was lost with 3,100 and the only win was a daily run, so the day's
        // best level score is -1, which stands for none.
        var days = summary.Days.OrderBy(d => d.Key).Select(d => (d.Key, d.Value.Wins, d.Value.Losses, d.Value.BestLevelScore)).ToList();
        // A daily run counts among its day's wins and losses, but its score is not a level's.
        Assert.Equal([(Dec30, 2, 1, 2500), (Dec31, 2, 0, 3100), (Jan1, 1, 2, -1)], days);
        // January 1 has two daily runs, lost with 400 and won with 950; the better score stays and
        // the target counts as reached.
        var dailies = summary.Dailies.OrderBy(d => d.Key).Select(d => (d.Key, d.Value.BestScore, d.Value.Reached)).ToList();
        Assert.Equal([(Dec31, 840, true), (Jan1, 950, true)], dailies);
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [3] = 2, [6] = 1 }, summary.RoundsByHoles);
        // The shared event is among the 13 sound lines though it adds to no other figure.
        Assert.Equal((13, AnalyticsFixture.DamagedLines), (summary.Lines, summary.Skipped));
    }

    [Fact]
    public void Lines_written_after_the_read_join_the_summary_and_a_cut_last_line_does_not_swallow_the_next()
    {
        using var fixture = new AnalyticsFixture();
        // The fixed clock puts each new line on January 1, among the fixture's own lines for that
        // day.
        var writer = new JsonLinesAnalytics(fixture.Path, new Logger(), () => new DateTimeOffset(2027, 1, 1, 21, 0, 0, TimeSpan.Zero));
        var history = new PlayHistory(fixture.Path, zone: TimeZoneInfo.Utc);
        // Must be connected before the first event is written, as lines from before the read are
        // part of what is tested.
        writer.Appended += history.Add;

        // Written before the read: found by it, not counted twice.
        writer.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", 2)]);
        var summary = history.Summary;
        writer.CustomEvent(AnalyticsLine.LevelEndEvent, [new("Levels", 5), new("Scores", 4000), new("win", "WIN")]);
        writer.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", 2)]);

        // The summary taken earlier has grown with the later lines: one win and one more, one
        // round and one more, and 4,000 as the first level score of the day.
        Assert.Equal((2, 2, 4000), (summary.Days[Jan1].Wins, summary.RoundsByHoles[2], summary.Days[Jan1].BestLevelScore));
        // The next run reads the same from the file.
        var again = new PlayHistory(fixture.Path, zone: TimeZoneInfo.Utc).Summary;
        Assert.Equal((2, 2, 4000), (again.Days[Jan1].Wins, again.RoundsByHoles[2], again.Days[Jan1].BestLevelScore));
        // Still three: the writer's first line did not run on from the unfinished one, or it would
        // have been lost with it.
        Assert.Equal(AnalyticsFixture.DamagedLines, again.Skipped);
    }

    [Fact]
    public void Lines_written_while_the_log_is_read_off_the_frame_are_counted_once()
    {
        // Reading and writing race each other, and one try may show only one order, so the test
        // repeats with a new log each time.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            using var fixture = new AnalyticsFixture();
            var writer = new JsonLinesAnalytics(fixture.Path, new Logger(), () => new DateTimeOffset(2027, 1, 1, 21, 0, 0, TimeSpan.Zero));
            var history = new PlayHistory(fixture.Path, zone: TimeZoneInfo.Utc);
            writer.Appended += history.Add;

            history.StartReading();
            writer.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", 2)]);
            writer.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", 2)]);
            // Asked for while the read may still be running. The third line comes after it, and
            // must show in the summary already handed out.
            var summary = history.Summary;
            writer.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", 2)]);

            // Fewer than 3 would mean a line fell between file and event, more that one was
            // counted from both.
            Assert.Equal(3, summary.RoundsByHoles[2]);
        }
    }

    [Fact]
    public void A_log_past_the_limit_is_read_from_its_end_and_the_line_the_cut_fell_in_is_not_counted_as_damage()
    {
        var line = """{"event":"golfRound","time":"2027-01-01T10:00:00.000Z","data":{"Holes":1}}""" + "\n";
        using var fixture = new AnalyticsFixture(string.Concat(Enumerable.Repeat(line, 100)));

        // Each line is 75 bytes, so the limit of 757 takes in ten whole lines and the last 7 bytes
        // of the one before. That piece must be dropped without counting as skipped.
        var summary = fixture.History(maxBytes: line.Length * 10 + 7).Summary;

        Assert.Equal((10, 0), (summary.RoundsByHoles[1], summary.Skipped));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("folder")]
    [InlineData("empty")]
    [InlineData("binary")]
    public void A_log_that_is_not_there_or_not_a_log_gives_an_empty_summary(string kind)
    {
        using var fixture = new AnalyticsFixture();
        // The fixture has already written a log, which must go before a folder or other content
        // can take its place; "missing" stops here.
        File.Delete(fixture.Path);
        if (kind == "folder")
            Directory.CreateDirectory(fixture.Path);
        else if (kind == "empty")
            File.WriteAllText(fixture.Path, "");
        else if (kind == "binary")
            File.WriteAllBytes(fixture.Path, [0xff, 0xfe, 0, 1, (byte)'\n', 0x80, (byte)'{', (byte)'\n']);
        var warnings = new List<string>();
        var log = new Logger();
        log.AddSink((level, message) => warnings.Add(message));

        var summary = new PlayHistory(fixture.Path, log, TimeZoneInfo.Utc).Summary;

        Assert.True(summary.IsEmpty);
        // Only a folder at the log's path is worth a message that names it; the other kinds must
        // not give that one.
        Assert.Equal(kind == "folder", warnings.Any(w => w.Contains("folder", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_world_without_a_log_has_an_empty_history_that_ignores_lines()
    {
        var history = new PlayHistory(null);
        // The line itself is sound, so the summary stays empty only because the history has no
        // log.
        history.Add(Encoding.UTF8.GetString("""{"event":"golfRound","time":"2027-01-01T10:00:00.000Z","data":{"Holes":1}}"""u8));

        Assert.True(history.Summary.IsEmpty);
    }
}
