using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>The free-coins card pays at most once an interval, so coins keep their worth against the prices.</summary>
public static class FreeCoinsWait
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    public static StoredWait For(World world) => new(world, GolfStoreKeys.NextFreeCoinsTime, Interval);
}
