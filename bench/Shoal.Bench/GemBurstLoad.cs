using Shoal.Engine.Scenes;
using Shoal.Game.Board;

namespace Shoal.Bench;

/// <summary>The load a gem burst puts on the board: a random tile's group cleared every 0.15 s of game time.</summary>
public sealed class GemBurstLoad : Component
{
    public const float Interval = 0.15f;

    public Grid? grid;

    private float _untilNext = Interval;

    protected override void Update()
    {
        if (grid is null || grid.items.Length == 0)
            return;
        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f)
            return;
        _untilNext += Interval;
        grid.DoAutoClear(grid.items[World.Random.Range(0, grid.items.Length)]);
    }
}
