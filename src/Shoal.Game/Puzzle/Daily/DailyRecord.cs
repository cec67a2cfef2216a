using Shoal.Engine.Storage;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// What the store keeps of the daily challenge: the best score of each day, and the run of days in a row
/// on which the challenge was finished (its target reached), with the last such day.
/// </summary>
public sealed class DailyRecord : DayRecord
{
    public const string BestKeyPrefix = "dailyBest.";
    public const string StreakKey = "dailyStreak";
    public const string LastFinishedKey = "dailyLastFinished";

    public DailyRecord(IKeyValueStore store)
        : base(store, BestKeyPrefix, StreakKey, LastFinishedKey)
    {
    }
}
