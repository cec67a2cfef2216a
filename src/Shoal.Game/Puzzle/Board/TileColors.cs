using Shoal.Engine.Rendering;

namespace Shoal.Game.Puzzle.Board;

/// <summary>The hexagon colour of each fish kind, unless a template carries its own table.</summary>
public static class TileColors
{
    public static Color[] CreateDefaultTable() =>
    [
        new(1f, 0f, 0f),
        new(0f, 1f, 0f),
        new(0f, 0f, 1f),
        new(1f, 1f, 1f),
        new(1f, 235f / 255f, 4f / 255f),
        new(0f, 1f, 1f),
        new(1f, 0f, 1f),
        new(0.5f, 0.5f, 0.5f),
        new(0f, 0f, 0f),
    ];
}
