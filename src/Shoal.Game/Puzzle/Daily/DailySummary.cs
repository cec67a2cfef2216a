using System.Globalization;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>The one line the menu card and the end card show about a day: its best score and the run of days, while there is one.</summary>
public static class DailySummary
{
    public const string NotPlayed = "A new board every day";

    public static string Of(DailyRecord record, DateOnly today) =>
        record.Summary(today, NotPlayed, static best => string.Format(CultureInfo.InvariantCulture, "Best today {0:N0}", best));
}
