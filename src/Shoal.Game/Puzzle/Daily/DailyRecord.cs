using System.Globalization;
using Shoal.Engine.Storage;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// What the store keeps of the daily challenge: the best score of each day, and the run of days in a row
/// on which the challenge was finished (its target reached), with the last such day.
/// </summary>
public sealed class DailyRecord
{
    public const string BestKeyPrefix = "dailyBest.";
    public const string StreakKey = "dailyStreak";
    public const string LastFinishedKey = "dailyLastFinished";
    public const string DateFormat = "yyyy-MM-dd";

    private readonly IKeyValueStore _store;

    public DailyRecord(IKeyValueStore store) => _store = store;

    public int BestOf(DateOnly day) => Math.Max(0, _store.GetInt(BestKeyPrefix + Text(day)));

    public bool WasPlayed(DateOnly day) => _store.HasKey(BestKeyPrefix + Text(day));

    /// <summary>The run as it stands on <paramref name="today"/>: kept while its last day is today or yesterday, else broken.</summary>
    public int StreakOn(DateOnly today) =>
        LastFinished is { } last && (last == today || last == today.AddDays(-1)) ? Math.Max(1, _store.GetInt(StreakKey)) : 0;

    /// <summary>
    /// Keeps a run's score as the day's best when it beats it; a finished run also extends the run of days.
    /// A day is counted once however often it is finished, and a replay of a day before the last finished one
    /// leaves the run alone.
    /// </summary>
    public void Record(DateOnly day, int score, bool finished)
    {
        using var group = _store.Batch();
        if (!WasPlayed(day) || score > BestOf(day))
            _store.SetInt(BestKeyPrefix + Text(day), Math.Max(0, score));
        if (!finished)
            return;
        var last = LastFinished;
        if (last is { } previous && day <= previous)
            return;
        var streak = last == day.AddDays(-1) ? Math.Max(1, _store.GetInt(StreakKey)) + 1 : 1;
        _store.SetInt(StreakKey, streak);
        _store.SetString(LastFinishedKey, Text(day));
    }

    private DateOnly? LastFinished =>
        DateOnly.TryParseExact(_store.GetString(LastFinishedKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : null;

    public static string Text(DateOnly day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);
}
