/*
 * Checks that AnalyticsLine.TryParse takes a whole, well-formed log line and refuses a damaged
 * one. One test compares the parsed fields as a short text; the other breaks the bytes of a single
 * field.
 */
using System.Text;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Progress;

public sealed class AnalyticsLineTests
{
    /// <summary>
    /// The expected text is outcome, score, daily date or a dash, and holes; null means the line is
    /// refused. An unknown event is still a sound line with outcome None, and a Daily that is no
    /// date is dropped while the rest of the line counts.
    /// </summary>
    [Theory]
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Levels":3,"Scores":70,"win":"WIN"}}""", "Won 70 - 0")]
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Levels":3,"Scores":70,"Loss":"LOSE","Daily":"2026-12-31"}}""",
        "Lost 70 2026-12-31 0")]
    [InlineData("""{"event":"golfRound","time":"2027-01-01T08:00:00.000Z","data":{"Holes":4}}""", "RoundEnded 0 - 4")]
    [InlineData("""{"extra":[1,{"a":2}],"event":"shared","time":"2027-01-01T08:00:00.000Z","data":{"x":{"y":[]}}}""", "None 0 - 0")]
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Scores":70,"win":"WIN","Daily":"someday"}}""", "Won 70 - 0")]
    // Damaged: cut short, something after the object, a figure that is not a count, no outcome, no time, not an object.
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Scores":70,"win":"WI""", null)]
    [InlineData("""{"event":"golfRound","time":"2027-01-01T08:00:00.000Z","data":{"Holes":4}}}""", null)]
    [InlineData("""{"event":"golfRound","time":"2027-01-01T08:00:00.000Z","data":{"Holes":4}} {}""", null)]
    [InlineData("""{"event":"golfRound","time":"2027-01-01T08:00:00.000Z","data":{"Holes":-4}}""", null)]
    [InlineData("""{"event":"golfRound","time":"2027-01-01T08:00:00.000Z","data":{"Holes":"4"}}""", null)]
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Scores":1e99,"win":"WIN"}}""", null)]
    [InlineData("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Scores":70}}""", null)]
    [InlineData("""{"event":"gameOver","time":"yesterday","data":{"Scores":70,"win":"WIN"}}""", null)]
    [InlineData("""[{"event":"gameOver"}]""", null)]
    [InlineData("", null)]
    public void A_line_reads_as_its_writer_made_it_or_not_at_all(string line, string? expected)
    {
        var read = AnalyticsLine.TryParse(Encoding.UTF8.GetBytes(line), out var parsed);

        // The parsed value is only looked at when TryParse returned true.
        Assert.Equal(expected, read ? $"{parsed.Outcome} {parsed.Score} {parsed.Daily?.ToString("yyyy-MM-dd", null) ?? "-"} {parsed.Holes}" : null);
    }

    [Theory]
    [InlineData("event")]
    [InlineData("Daily")]
    [InlineData("time")]
    public void A_text_that_is_not_utf8_makes_the_line_damaged(string field)
    {
        var line = Encoding.UTF8.GetBytes("""{"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Scores":1,"win":"WIN","Daily":"2027-01-01"}}""");
        // Finds the first letter of the field's value: the name plus two quotes, a colon and the
        // opening quote is its length + 4. For "event" that is 1 + 5 + 4 = 10, the g of gameOver.
        // The line is plain ASCII, so letter and byte positions agree.
        var at = Encoding.UTF8.GetString(line).IndexOf($"\"{field}\":\"", StringComparison.Ordinal) + field.Length + 4;
        // The byte 0xff does not occur in UTF-8 at all.
        line[at] = 0xff;

        // This holds for Daily too, although a readable Daily that is no date is forgiven.
        Assert.False(AnalyticsLine.TryParse(line, out _));
    }
}
