using System.Globalization;
using Shoal.Engine.Storage;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// What the store keeps of the daily course: the most holes of a round on each day, and the run of days in
/// a row on which a daily round was played to its end, with the last such day.
/// </summary>
public sealed class DailyGolfRecord : DayRecord
{
    public const string BestKeyPrefix = "golfDailyBest.";
    public const string StreakKey = "golfDailyStreak";
    public const string LastPlayedKey = "golfDailyLastPlayed";
    public const string NotPlayed = "A new course every day";

    /// <summary>Mixed into the day's seed, so the course of a day is not laid out like the puzzle's board of that day.</summary>
    public const uint SeedSalt = 0x601F_C0DEu;

    public DailyGolfRecord(IKeyValueStore store)
        : base(store, BestKeyPrefix, StreakKey, LastPlayedKey)
    {
    }

    /// <summary>Mixed into the day's seed for its sky and ground, a stream apart so the course's draws stay as they are.</summary>
    public const uint ThemeSalt = 0x7E4E_5EA5u;

    public static int SeedOf(DateOnly day) => DateSeed.Of(day, SeedSalt);

    public static int ThemeSeedOf(DateOnly day) => DateSeed.Of(day, ThemeSalt);

    /// <summary>"Today's best 4  •  3 days in a row", or the line of a day not yet played.</summary>
    public string SummaryOf(DateOnly day) =>
        Summary(day, NotPlayed, static best => "Today's best " + best.ToString(CultureInfo.InvariantCulture));

    public static string Holes(int count) => count == 1 ? "1 hole" : count.ToString(CultureInfo.InvariantCulture) + " holes";
}
