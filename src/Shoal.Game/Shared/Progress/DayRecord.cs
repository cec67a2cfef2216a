using System.Globalization;
using Shoal.Engine.Storage;

namespace Shoal.Game.Shared.Progress;

/// <summary>
/// What the store keeps of a daily: the best score of each day, under a key per day, and the run of days in
/// a row that counted (each daily says which do), with the last such day. Each daily has keys of its own.
/// </summary>
public class DayRecord
{
    public const string DateFormat = "yyyy-MM-dd";

    private readonly IKeyValueStore _store;
    private readonly string _bestKeyPrefix;
    private readonly string _runKey;
    private readonly string _lastDayKey;

    protected DayRecord(IKeyValueStore store, string bestKeyPrefix, string runKey, string lastDayKey)
    {
        _store = store;
        _bestKeyPrefix = bestKeyPrefix;
        _runKey = runKey;
        _lastDayKey = lastDayKey;
    }

    public int BestOf(DateOnly day) => Math.Max(0, _store.GetInt(_bestKeyPrefix + Text(day)));

    public bool WasPlayed(DateOnly day) => _store.HasKey(_bestKeyPrefix + Text(day));

    /// <summary>The run as it stands on <paramref name="today"/>: kept while its last day is today or yesterday, else broken.</summary>
    public int StreakOn(DateOnly today) =>
        LastCounted is { } last && (last == today || last == today.AddDays(-1)) ? Math.Max(1, _store.GetInt(_runKey)) : 0;

    /// <summary>
    /// Keeps a score as the day's best when it beats it; a day that <paramref name="counts"/> also extends the run of days.
    /// A day is counted once however often it counts, and a replay of a day before the last counted one leaves the run alone.
    /// </summary>
    public void Record(DateOnly day, int score, bool counts)
    {
        using var group = _store.Batch();
        if (!WasPlayed(day) || score > BestOf(day))
            _store.SetInt(_bestKeyPrefix + Text(day), Math.Max(0, score));
        if (!counts)
            return;
        var last = LastCounted;
        if (last is { } previous && day <= previous)
            return;
        var streak = last == day.AddDays(-1) ? Math.Max(1, _store.GetInt(_runKey)) + 1 : 1;
        _store.SetInt(_runKey, streak);
        _store.SetString(_lastDayKey, Text(day));
    }

    /// <summary>
    /// The one line a menu and an end card show about a day: its best, worded by <paramref name="best"/>, or
    /// <paramref name="notPlayed"/>, and the run of days while there is one.
    /// </summary>
    public string Summary(DateOnly today, string notPlayed, Func<int, string> best)
    {
        var streak = StreakOn(today);
        var run = streak == 1 ? "1 day in a row" : string.Format(CultureInfo.InvariantCulture, "{0} days in a row", streak);
        var first = WasPlayed(today) ? best(BestOf(today)) : notPlayed;
        // No run yet, or a broken one, is left unsaid rather than counted as nought.
        return streak > 0 ? first + "  \u2022  " + run : first;
    }

    private DateOnly? LastCounted =>
        DateOnly.TryParseExact(_store.GetString(_lastDayKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : null;

    public static string Text(DateOnly day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);
}
