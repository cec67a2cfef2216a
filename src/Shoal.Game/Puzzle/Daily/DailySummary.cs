using System.Globalization;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>The one line the menu card and the end card show about a day: its best score and the run of days, while there is one.</summary>
public static class DailySummary
{
    public const string NotPlayed = "A new board every day";

    public static string Of(DailyRecord record, DateOnly today)
    {
        var streak = record.StreakOn(today);
        var run = streak == 1 ? "1 day in a row" : string.Format(CultureInfo.InvariantCulture, "{0} days in a row", streak);
        var first = record.WasPlayed(today)
            ? string.Format(CultureInfo.InvariantCulture, "Best today {0:N0}", record.BestOf(today))
            : NotPlayed;
        // No run yet, or a broken one, is left unsaid rather than counted as nought.
        return streak > 0 ? first + "  \u2022  " + run : first;
    }
}
