using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Charts;

namespace Shoal.Game.Scenes;

/// <summary>
/// What the progress page's four charts show, worked out once from the analytics summary and the store's daily
/// record: the best level score won on each day played, the last fortnight's wins and losses, five weeks of the
/// daily, and golf's rounds by their holes.
/// </summary>
public sealed class ProgressFigures
{
    public const int RecentDayCount = 14;
    public const int CalendarWeeks = 5;

    // Past this many bars the histogram puts several hole counts in one.
    private const int MostBins = 16;

    private ProgressFigures() { }

    public IReadOnlyList<(DateOnly Day, int Score)> LevelScores { get; private init; } = [];
    public IReadOnlyList<(DateOnly Day, int Wins, int Losses)> RecentDays { get; private init; } = [];
    public IReadOnlyList<CalendarDay> Calendar { get; private init; } = [];
    public int Streak { get; private init; }

    /// <summary>Rounds by holes, in bins from the fewest holes up; a bin holds <c>From</c> to <c>To</c> holes, both included.</summary>
    public IReadOnlyList<(int From, int To, int Rounds)> Rounds { get; private init; } = [];

    public bool IsEmpty { get; private init; }

    public static ProgressFigures From(PlaySummary summary, DailyRecord daily, DateOnly today)
    {
        var calendar = CalendarOf(summary, daily, today);
        return new ProgressFigures
        {
            LevelScores = [.. summary.Days.Where(static d => d.Value.BestLevelScore >= 0).OrderBy(static d => d.Key)
                .Select(static d => (d.Key, d.Value.BestLevelScore))],
            RecentDays = [.. Enumerable.Range(0, RecentDayCount).Select(i => today.AddDays(i - RecentDayCount + 1))
                .Select(day => summary.Days.TryGetValue(day, out var play) ? (day, play.Wins, play.Losses) : (day, 0, 0))],
            Calendar = calendar,
            Streak = daily.StreakOn(today),
            Rounds = Bins(summary.RoundsByHoles),
            IsEmpty = summary.IsEmpty && !calendar.Any(static d => d.Played),
        };
    }

    private static List<CalendarDay> CalendarOf(PlaySummary summary, DailyRecord daily, DateOnly today)
    {
        var sinceMonday = ((int)today.DayOfWeek + 6) % 7;
        var first = today.AddDays(-sinceMonday - 7 * (CalendarWeeks - 1));
        var days = new List<CalendarDay>(7 * CalendarWeeks);
        for (var day = first; days.Count < 7 * CalendarWeeks; day = day.AddDays(1))
        {
            var runs = summary.Dailies.GetValueOrDefault(day);
            // The store keeps the day's best even from before the log did; the log says which runs reached the target.
            var played = daily.WasPlayed(day) || runs is not null;
            var score = Math.Max(daily.BestOf(day), runs?.BestScore ?? 0);
            days.Add(new CalendarDay(day, played, runs?.Reached ?? false, score, day == today, day > today));
        }
        return days;
    }

    private static List<(int From, int To, int Rounds)> Bins(IReadOnlyDictionary<int, int> rounds)
    {
        if (rounds.Count == 0)
            return [];
        var most = rounds.Keys.Max();
        var width = (most + MostBins) / MostBins;
        var bins = new List<(int From, int To, int Rounds)>();
        for (var from = 0; from <= most; from += width)
        {
            var to = from + width - 1;
            var count = rounds.Where(r => r.Key >= from && r.Key <= to).Sum(static r => r.Value);
            bins.Add((from, to, count));
        }
        return bins;
    }
}
