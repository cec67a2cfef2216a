namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// The analytics log boiled down to what the progress page draws: puzzle play per day (by the player's own
/// calendar), the daily's runs per board day, and how many golf rounds ended with each number of holes.
/// Kept up as lines are written, so the log is read once a run.
/// </summary>
public sealed class PlaySummary
{
    private readonly Dictionary<DateOnly, PlayDay> _days = new();
    private readonly Dictionary<DateOnly, DailyDay> _dailies = new();
    private readonly Dictionary<int, int> _roundsByHoles = new();
    private readonly TimeZoneInfo _zone;

    // Lines come in time order, many a quarter hour, and every zone is a whole number of quarter hours off UTC:
    // a quarter hour's calendar day is worked out once.
    private (long Quarter, DateOnly Day) _lastQuarter = (-1, default);

    public PlaySummary(TimeZoneInfo? zone = null) => _zone = zone ?? TimeZoneInfo.Local;

    public IReadOnlyDictionary<DateOnly, PlayDay> Days => _days;
    public IReadOnlyDictionary<DateOnly, DailyDay> Dailies => _dailies;
    public IReadOnlyDictionary<int, int> RoundsByHoles => _roundsByHoles;

    /// <summary>Lines that were read and used, and lines skipped as damaged.</summary>
    public int Lines { get; private set; }
    public int Skipped { get; private set; }

    public bool IsEmpty => _days.Count == 0 && _dailies.Count == 0 && _roundsByHoles.Count == 0;

    /// <summary>Adds one line as written to the log; a damaged one is counted and left out.</summary>
    public void Add(ReadOnlySpan<byte> line)
    {
        if (!AnalyticsLine.TryParse(line, out var parsed))
        {
            Skipped++;
            return;
        }
        Lines++;
        switch (parsed.Outcome)
        {
            case PlayOutcome.Won or PlayOutcome.Lost:
                Get(_days, DayOf(parsed.Time)).Add(parsed);
                if (parsed.Daily is { } board)
                    Get(_dailies, board).Add(parsed);
                break;
            case PlayOutcome.RoundEnded:
                _roundsByHoles[parsed.Holes] = _roundsByHoles.GetValueOrDefault(parsed.Holes) + 1;
                break;
        }
    }

    private DateOnly DayOf(DateTimeOffset time)
    {
        var quarter = time.UtcTicks / (15 * TimeSpan.TicksPerMinute);
        if (quarter != _lastQuarter.Quarter)
            _lastQuarter = (quarter, DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(time, _zone).DateTime));
        return _lastQuarter.Day;
    }

    private static T Get<T>(Dictionary<DateOnly, T> days, DateOnly day) where T : new()
    {
        if (!days.TryGetValue(day, out var value))
            days[day] = value = new T();
        return value;
    }
}
