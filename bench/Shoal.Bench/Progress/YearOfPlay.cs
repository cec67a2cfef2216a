/*
 * Generates a synthetic analytics log from a fixed random seed, so the same last day yields the
 * same events. Write goes through the days oldest first and passes each event to Line, which
 * formats it and ends it with a newline.
 */
using System.Text;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Bench.Progress;

/// <summary>
/// A year of a heavy player's analytics log, written as the game writes it: every day thirty levels (about one in
/// four lost), the daily board, and five golf rounds.
/// </summary>
public static class YearOfPlay
{
    public const int Days = 365;
    public const int LevelsADay = 30;
    public const int RoundsADay = 5;

    public static long Write(string path, DateOnly lastDay)
    {
        var random = new Random(5);
        // Runs on across the whole year; a lost level logs the total unchanged.
        var score = 0;
        using var file = new StreamWriter(path, append: false, new UTF8Encoding(false));
        for (var d = Days - 1; d >= 0; d--)
        {
            // Kind Utc matters: Line's DateTimeOffset would otherwise take the machine's local
            // offset.
            var day = lastDay.AddDays(-d).ToDateTime(new TimeOnly(8, 0), DateTimeKind.Utc);
            for (var level = 0; level < LevelsADay; level++)
            {
                var won = random.Next(4) != 0;
                if (won)
                    score += random.Next(300, 900);
                KeyValuePair<string, object> outcome = won ? new("win", "WIN") : new("Loss", "LOSE");
                // Levels run from 08:00 to 09:27, the daily is at 12:00 and golf starts at 13:00,
                // so timestamps only rise.
                Line(file, AnalyticsLine.LevelEndEvent, [new("Levels", level + 1), new("Scores", score), outcome], day.AddMinutes(level * 3));
            }
            var daily = DateOnly.FromDateTime(day).ToString("yyyy-MM-dd", null);
            Line(file, AnalyticsLine.LevelEndEvent, [new("Levels", 1), new("Scores", random.Next(200, 1500)), new("win", "WIN"), new("Daily", daily)],
                day.AddHours(4));
            for (var round = 0; round < RoundsADay; round++)
                Line(file, AnalyticsLine.GolfRoundEvent, [new("Holes", random.Next(0, 12))], day.AddHours(5).AddMinutes(round * 4));
        }
        // The writer buffers, so without this the length would miss the tail.
        file.Flush();
        return file.BaseStream.Length;
    }

    private static void Line(StreamWriter file, string name, KeyValuePair<string, object>[] entries, DateTime time)
    {
        file.Write(JsonLinesAnalytics.Format(name, entries, new DateTimeOffset(time)));
        file.Write('\n');
    }
}
