using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>The seed of a day's board: the day's seed with no salt, as the boards of earlier releases were laid out.</summary>
public static class DailySeed
{
    public static int Of(DateOnly day) => DateSeed.Of(day, 0u);
}
