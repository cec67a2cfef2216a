using System.Numerics;

namespace Shoal.Desktop.Rendering;

/// <summary>The eight unit steps, a turn of 45 degrees apart, that text is repeated along to draw its outline.</summary>
internal static class TextOutline
{
    private static readonly Vector2[] DirectionTable = BuildDirections();

    public static ReadOnlySpan<Vector2> Directions => DirectionTable;

    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[8];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = i * MathF.PI / 4f;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }
}
