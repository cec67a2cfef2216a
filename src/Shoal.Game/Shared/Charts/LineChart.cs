using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.Charts;

/// <summary>A line through values over time, a dot on each, on a chart's frame.</summary>
public static class LineChart
{
    /// <param name="points">Each point's place along the bottom axis (a fraction) and its value, in order.</param>
    public static LineStrip Build(World world, GameObject card, Vector2 cardSize, IReadOnlyList<Vector2> points, IReadOnlyList<ChartMark> marks,
        string valueUnit, string bottomUnit)
    {
        var largest = points.Count == 0 ? 0f : points.Max(static p => p.Y);
        var plot = ChartPlot.Build(world, card, cardSize, largest, valueUnit, bottomUnit);
        foreach (var mark in marks)
            plot.BottomLabel("Mark", mark.Text, mark.X);
        return world.CreateObject("Line", plot.Area).AddComponent(new LineStrip
        {
            Stretch = true, Points = [.. points.Select(p => new Vector2(p.X, plot.Down(p.Y)))], Width = 3f, Color = ChartStyle.Line,
            // A dot on every point while they stand apart; a long history reads as the line alone.
            DotRadius = points.Count <= 60 ? 5f : 0f,
        });
    }
}
