/*
 * Writes a sample play log into a temporary folder and builds PlayHistory readers on it. Tests
 * take the default text or pass their own, may append to or damage the file at Path, and dispose
 * the fixture to remove the folder with all that was put in it.
 */
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Progress;

/// <summary>
/// Three days of play as the game writes them, with two damaged lines in the middle and a last line cut short,
/// in a folder of its own that goes with the fixture.
/// </summary>
internal sealed class AnalyticsFixture : IDisposable
{
    /// <summary>
    /// Sixteen lines: eight sound game ends, four golf rounds and one share make 13, and three are
    /// damaged. The text has no newline at its end, so a test that appends raw lines must add one
    /// first.
    /// </summary>
    public const string Text = """
        {"event":"gameOver","time":"2026-12-30T09:00:00.000Z","data":{"Levels":1,"Scores":1200,"win":"WIN"}}
        {"event":"gameOver","time":"2026-12-30T09:10:00.000Z","data":{"Levels":2,"Scores":1200,"Loss":"LOSE"}}
        {"event":"gameOver","time":"2026-12-30T09:20:00.000Z","data":{"Levels":2,"Scores":2500,"win":"WIN"}}
        {"event":"gameOver","time":"2026-12-31T08:00:00.000Z","data":{"Levels":3,"Scores":3100,"win":"WIN"}}
        {"event":"gameOver","time":"2026-12-31T10:00:00.000Z","data":{"Levels":4,"Scores":9999,"win"
        not json at all
        {"event":"gameOver","time":"2026-12-31T12:00:00.000Z","data":{"Levels":1,"Scores":840,"win":"WIN","Daily":"2026-12-31"}}
        {"event":"golfRound","time":"2026-12-31T13:00:00.000Z","data":{"Holes":3}}
        {"event":"gameOver","time":"2027-01-01T08:00:00.000Z","data":{"Levels":4,"Scores":3100,"Loss":"LOSE"}}
        {"event":"gameOver","time":"2027-01-01T09:00:00.000Z","data":{"Levels":1,"Scores":400,"Loss":"LOSE","Daily":"2027-01-01"}}
        {"event":"gameOver","time":"2027-01-01T09:30:00.000Z","data":{"Levels":1,"Scores":950,"win":"WIN","Daily":"2027-01-01"}}
        {"event":"golfRound","time":"2027-01-01T10:00:00.000Z","data":{"Holes":0}}
        {"event":"golfRound","time":"2027-01-01T10:10:00.000Z","data":{"Holes":3}}
        {"event":"golfRound","time":"2027-01-01T10:20:00.000Z","data":{"Holes":6}}
        {"event":"shared","time":"2027-01-01T10:30:00.000Z","data":{"what":"picture"}}
        {"event":"gameOver","time":"2027-01-01T20:00:00.000Z","data":{"Levels":6,"Scores":99
        """;

    /// <summary>
    /// The line cut after "win", the one that is not JSON and the unfinished last one. Change this
    /// together with the text.
    /// </summary>
    public const int DamagedLines = 3;

    /// <summary>Noon on the fixture's last day, when the page is opened.</summary>
    public static readonly DateTime Today = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public AnalyticsFixture(string text = Text)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path, text);
    }

    /// <summary>
    /// Set once for each fixture, and the random name keeps tests that run side by side apart.
    /// System.IO.Path is written out because the Path property below hides the class.
    /// </summary>
    public string Folder { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "shoal-progress-" + Guid.NewGuid().ToString("N"));

    public string Path => System.IO.Path.Combine(Folder, JsonLinesAnalytics.FileName);

    /// <summary>
    /// Each call makes a new reader, which stands for a new start of the game. UTC keeps the days
    /// the same on every machine.
    /// </summary>
    public PlayHistory History(int maxBytes = PlayHistory.MaxBytes) => new(Path, zone: TimeZoneInfo.Utc, maxBytes: maxBytes);

    public void Dispose()
    {
        // Deleting a folder that is gone would throw, so it is looked for first.
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
