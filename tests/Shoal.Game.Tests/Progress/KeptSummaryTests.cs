/*
 * Checks the summary that PlayHistory keeps beside the log so that a later start need not read the
 * whole log again. The tests read a history once to have a summary kept, change the log or the
 * kept file, then read with a new history. To learn which way the second read took, they damage
 * bytes already counted or compare with a copy of the log that has no summary beside it. Describe
 * turns a summary into text, so that two can be compared whole.
 */
using System.Text;
using Shoal.Engine.Logging;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Progress;

public sealed class KeptSummaryTests
{
    /// <summary>
    /// No round in the fixture has two holes, so the count under 2 is the number of these lines
    /// added.
    /// </summary>
    private const string Round = """{"event":"golfRound","time":"2027-01-01T21:00:00.000Z","data":{"Holes":2}}""";
    private const string Won = """{"event":"gameOver","time":"2027-01-01T21:10:00.000Z","data":{"Levels":5,"Scores":4000,"win":"WIN"}}""";

    [Fact]
    public void A_start_after_the_first_reads_the_kept_summary_and_only_the_lines_written_since()
    {
        // The newline closes the fixture's cut last line, so the lines appended later start on
        // their own.
        using var fixture = new AnalyticsFixture(AnalyticsFixture.Text + "\n");
        var first = Describe(fixture.History().Summary);
        File.AppendAllText(fixture.Path, Round + "\n" + Won + "\n");
        // Damage the log's first line where the kept summary already counted it: only a read of the whole log would see it.
        Overwrite(fixture.Path, 2, (byte)'#');

        var next = fixture.History().Summary;

        // The 13 sound lines and the two new ones make 15. Reading the whole log again would meet
        // the damaged first line and give other counts.
        Assert.Equal((1, 13 + 2, AnalyticsFixture.DamagedLines), (next.RoundsByHoles[2], next.Lines, next.Skipped));
        // The fixture has one win on this day, the daily run, and the new line adds the second.
        Assert.Equal(2, next.Days[new DateOnly(2027, 1, 1)].Wins);
        Assert.NotEqual(first, Describe(next));
        // A start with nothing new reads the same again.
        Assert.Equal(Describe(next), Describe(fixture.History().Summary));
    }

    [Fact]
    public void A_log_grown_far_past_its_kept_summary_has_it_kept_again()
    {
        using var fixture = new AnalyticsFixture(AnalyticsFixture.Text + "\n");
        // Summary is read only for its effect of leaving a kept summary behind; KeepAlive merely
        // uses the value.
        GC.KeepAlive(fixture.History().Summary);
        // The length of the log when the first summary was kept, and so the place where the first
        // appended line begins.
        var since = new FileInfo(fixture.Path).Length;
        // The division rounds down, so one more line is added to bring the new text past
        // StaleBytes.
        File.AppendAllText(fixture.Path, string.Concat(Enumerable.Repeat(Round + "\n", KeptSummary.StaleBytes / Round.Length + 1)));
        var grown = Describe(fixture.History().Summary);
        // Damage a line the new summary counted: only a read from the older one would see it.
        Overwrite(fixture.Path, (int)since + 2, (byte)'#');

        Assert.Equal(grown, Describe(fixture.History().Summary));
    }

    [Theory]
    [InlineData("summary damaged")]
    [InlineData("summary cut short")]
    [InlineData("summary of another time zone")]
    [InlineData("log cut short")]
    [InlineData("log replaced by a longer one")]
    [InlineData("log replaced by one as long")]
    [InlineData("more written since than the limit")]
    public void Any_doubt_about_the_kept_summary_reads_the_whole_log(string doubt)
    {
        using var fixture = new AnalyticsFixture(AnalyticsFixture.Text + "\n");
        // The small limit still holds the whole fixture, but not the 60 lines of 75 bytes, 4,500
        // in all, that this case appends.
        var maxBytes = doubt == "more written since than the limit" ? 4 * 1024 : PlayHistory.MaxBytes;
        var kept = KeptSummary.PathFor(fixture.Path);
        GC.KeepAlive(fixture.History(maxBytes).Summary);
        // Without a kept file here the cases below would have nothing to doubt, and would pass for
        // the wrong reason.
        Assert.True(File.Exists(kept));
        var log = File.ReadAllText(fixture.Path);
        // A different last line as long as the old: the kept summary's end is all that tells the logs apart.
        var lastLine = log.TrimEnd('\n')[(log.TrimEnd('\n').LastIndexOf('\n') + 1)..];
        // The golf line is shorter than the last line, so spaces fill it up and the length of the
        // log stays the same.
        var asLong = log.Replace(lastLine, Round.PadRight(lastLine.Length), StringComparison.Ordinal);
        // Only one case changes the zone, but both reads below use it, so they group the days
        // alike.
        var zone = TimeZoneInfo.Utc;
        switch (doubt)
        {
            case "summary damaged": Overwrite(kept, (int)new FileInfo(kept).Length - 12, 0x7f); break;
            case "summary cut short": File.WriteAllBytes(kept, File.ReadAllBytes(kept)[..^3]); break;
            // Under the same name: a zone moved, or a copied zone file every system calls "Local".
            case "summary of another time zone": zone = TimeZoneInfo.CreateCustomTimeZone(TimeZoneInfo.Utc.Id, TimeSpan.FromHours(-11), "test", "test"); break;
            case "log cut short": File.WriteAllText(fixture.Path, log[..(log.Length / 2)]); break;
            case "log replaced by a longer one": File.WriteAllText(fixture.Path, string.Concat(Enumerable.Repeat(Round + "\n", 40))); break;
            case "log replaced by one as long": File.WriteAllText(fixture.Path, asLong); break;
            case "more written since than the limit": File.AppendAllText(fixture.Path, string.Concat(Enumerable.Repeat(Round + "\n", 60))); break;
        }
        // What the whole log says, read with no summary kept.
        File.Copy(fixture.Path, fixture.Path + ".whole");
        // The kept summary's path comes from the log's path, so a copy under a new name is read
        // from its start. The copy is taken after the change, and its summary is what the second
        // start must match.
        var whole = Describe(new PlayHistory(fixture.Path + ".whole", zone: zone, maxBytes: maxBytes).Summary);

        var next = new PlayHistory(fixture.Path, zone: zone, maxBytes: maxBytes).Summary;

        Assert.Equal(whole, Describe(next));
    }

    [Fact]
    public void A_line_half_written_at_one_start_and_finished_before_the_next_is_counted_once_as_sound()
    {
        // The first 40 characters of the line stand at the end of the log with no newline, as if
        // the game had stopped while writing.
        using var fixture = new AnalyticsFixture(AnalyticsFixture.Text + "\n" + Won[..40]);
        // At this start the half line counts as damage, 3 + 1 = 4.
        Assert.Equal(AnalyticsFixture.DamagedLines + 1, fixture.History().Summary.Skipped);
        File.AppendAllText(fixture.Path, Won[40..] + "\n");

        var next = fixture.History().Summary;

        // Once finished the line is sound: 13 + 1 = 14 lines and 3 skipped. The kept summary must
        // not hold on to the fourth damaged line.
        Assert.Equal((14, AnalyticsFixture.DamagedLines), (next.Lines, next.Skipped));
        Assert.Equal(Describe(new PlayHistory(CopyOf(fixture.Path), zone: TimeZoneInfo.Utc).Summary), Describe(next));
    }

    [Fact]
    public void A_summary_that_cannot_be_kept_leaves_the_summary_whole_and_says_why()
    {
        using var fixture = new AnalyticsFixture();
        // A folder in the place of the kept file makes writing it fail, while the log itself stays
        // readable.
        Directory.CreateDirectory(KeptSummary.PathFor(fixture.Path));
        var messages = new List<string>();
        var log = new Logger { MinimumLevel = LogLevel.Info };
        log.AddSink((level, message) => messages.Add(message));

        var summary = new PlayHistory(fixture.Path, log, TimeZoneInfo.Utc).Summary;

        Assert.Equal((13, AnalyticsFixture.DamagedLines), (summary.Lines, summary.Skipped));
        Assert.Contains(messages, m => m.Contains("not kept", StringComparison.Ordinal));
    }

    /// <summary>
    /// File.Copy throws when the target exists, so this works once for each path.
    /// </summary>
    private static string CopyOf(string path)
    {
        File.Copy(path, path + ".copy");
        return path + ".copy";
    }

    /// <summary>
    /// Changes one byte and leaves the length alone. At position 2 of a log line it hits the first
    /// letter of "event".
    /// </summary>
    private static void Overwrite(string path, int at, byte value)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] = value;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Sorts each table by its key, since a dictionary promises no order and equal summaries must
    /// give equal texts. The fixture's begins "13 3; 2026-12-30 2/1/2500".
    /// </summary>
    private static string Describe(PlaySummary summary)
    {
        var text = new StringBuilder($"{summary.Lines} {summary.Skipped};");
        foreach (var (day, play) in summary.Days.OrderBy(d => d.Key))
            text.Append($" {day:yyyy-MM-dd} {play.Wins}/{play.Losses}/{play.BestLevelScore}");
        foreach (var (day, daily) in summary.Dailies.OrderBy(d => d.Key))
            text.Append($" daily {day:yyyy-MM-dd} {daily.BestScore} {daily.Reached}");
        foreach (var (holes, rounds) in summary.RoundsByHoles.OrderBy(r => r.Key))
            text.Append($" {holes} holes {rounds}");
        return text.ToString();
    }
}
