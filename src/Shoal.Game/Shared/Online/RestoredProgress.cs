using System.Globalization;
using Shoal.Engine.Storage;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Shared.Online;

/// <summary>
/// The puzzle progress a restore puts in the store, with the level's target and time limit derived as
/// playing from level 1 would have grown them. Everything is worked out before <see cref="WriteTo"/>
/// runs, so its writes go out together.
/// </summary>
public sealed record RestoredProgress(string Score, string Level, float TimeToCross, string MinValueToCross)
{
    public static RestoredProgress ForLevel(int score, int level) => ForLevel(Text(score), level);

    public static RestoredProgress ForLevel(string score, int level) =>
        new(score, Text(level), LevelGrowth.TimeLimitOf(level), Text(LevelGrowth.TargetOf(level)));

    /// <summary>The one place a restore writes: all its keys in one group of the store, so a crash keeps the old record or the new one, never a mix.</summary>
    public void WriteTo(IKeyValueStore store)
    {
        using var group = store.Batch();
        store.SetString(StoreKeys.Score, Score);
        store.SetString(StoreKeys.Level, Level);
        store.SetFloat(StoreKeys.LevelTimeToCross, TimeToCross);
        store.SetString(StoreKeys.LevelMinValueToCross, MinValueToCross);
        store.SetString(StoreKeys.LastScoreRegistered, Score);
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
