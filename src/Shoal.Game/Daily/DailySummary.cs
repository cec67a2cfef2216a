using System.Globalization;

namespace Shoal.Game.Daily;

/// <summary>The one line the menu card and the end card show about a day: its best score and the run of days.</summary>
public static class DailySummary
{
    public const string NotPlayed = "A new board every day";

    public static string Of(DailyRecord record, DateOnly today)
    {
        var streak = record.StreakOn(today);
        var run = streak == 1 ? "1 day in a row" : string.Format(CultureInfo.InvariantCulture, "{0} days in a row", streak);
        if (!record.WasPlayed(today))
            return streak > 0 ? NotPlayed + "  \u2022  " + run : NotPlayed;
        return string.Format(CultureInfo.InvariantCulture, "Best today {0:N0}  \u2022  {1}", record.BestOf(today), run);
    }
}
