using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// Reseeds the random source with the day's seed just before the board on the same object lays out its
/// fish: added in front of the board, it starts right before it, so nothing else draws in between.
/// </summary>
public sealed class DaySeed : Component
{
    public int seed;

    protected override void Start() => World.Random.Reseed(seed);
}
