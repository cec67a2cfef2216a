/*
 * Draws grouped bars on a card. Build finds the largest value, has ChartPlot lay out the axes for
 * it, then places each bar by a fraction of the plot's width and adds the marks along the bottom.
 * ValueOver hangs a number on a bar as its child.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.Charts;

/// <summary>Groups of bars side by side, one colour per series, evenly along the bottom axis; optionally each bar's value over it.</summary>
public static class BarChart
{
    public static List<Image> Build(World world, GameObject card, Vector2 cardSize, IReadOnlyList<float[]> groups, IReadOnlyList<Color> colors,
        IReadOnlyList<ChartMark> marks, string valueUnit, string bottomUnit, bool valuesOverBars = false)
    {
        // Max throws on an empty sequence, so no groups, or a group without values, counts as 0.
        var largest = groups.Count == 0 ? 0f : groups.Max(static g => g.Length == 0 ? 0f : g.Max());
        var plot = ChartPlot.Build(world, card, cardSize, largest, valueUnit, bottomUnit);
        var bars = new List<Image>();
        var slot = groups.Count == 0 ? 0f : plot.Size.X / groups.Count;
        for (var g = 0; g < groups.Count; g++)
        {
            var values = groups[g];
            // A group's bars share 72% of its slot, at most 60 wide each: in a 200 slot, four bars
            // get 36, while two would get 72 and are held to 60.
            var width = MathF.Min(60f, slot * 0.72f / Math.Max(1, values.Length));
            for (var s = 0; s < values.Length; s++)
            {
                // Centres the group in its slot. With two groups, two bars of 60 and a plot 600
                // wide, the first group's bars sit at 0.2 and 0.3.
                var x = (g + 0.5f) / groups.Count + (s - (values.Length - 1) / 2f) * width / plot.Size.X;
                bars.Add(plot.Bar("Bar", x, width, values[s], colors[s % colors.Count]));
                if (valuesOverBars && values[s] > 0f)
                    ValueOver(world, bars[^1], values[s]);
            }
        }
        foreach (var mark in marks)
            plot.BottomLabel("Mark", mark.Text, mark.X, MathF.Min(110f, plot.Size.X / Math.Max(1, marks.Count)));
        return bars;
    }

    private static void ValueOver(World world, Image bar, float value) =>
        world.CreateObject("Value", bar.GameObject).AddComponent(new Label
        {
            Text = value.ToString("N0", CultureInfo.InvariantCulture), Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 1f),
            Offset = new Vector2(0f, -4f), Size = new Vector2(70f, 24f), FontSize = ChartStyle.SmallPrint, OutlineColor = Color.Clear,
        });
}
