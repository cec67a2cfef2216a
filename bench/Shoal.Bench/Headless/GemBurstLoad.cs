using Shoal.Engine.Scenes;
using Shoal.Game.Board;
using Shoal.Game.Gems;

namespace Shoal.Bench.Headless;

/// <summary>The load a gem burst puts on the board: a random tile's group cleared every 0.15 s of game time.</summary>
public sealed class GemBurstLoad : Component
{
    public Grid? grid;

    private float _untilNext = FetchAllFishesConversion.BurstInterval;

    protected override void Update()
    {
        if (grid is null || grid.items.Length == 0)
            return;
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f)
            return;
        _untilNext += FetchAllFishesConversion.BurstInterval;
        grid.DoAutoClear(grid.items[World.Random.Range(0, grid.items.Length)]);
    }
}
