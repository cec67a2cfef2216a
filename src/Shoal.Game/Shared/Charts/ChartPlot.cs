using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Charts;

/// <summary>
/// The frame of a chart on its card: the value axis with round ticks, grid lines and its unit above it, the
/// bottom axis with its unit under the labels, and the plot area between, where marks are placed as fractions.
/// </summary>
public sealed class ChartPlot
{
    // Room around the plot for the tick labels and the units.
    private const float Left = 100f;
    private const float Right = 34f;
    private const float Top = 84f;
    private const float Bottom = 78f;
    private const float LabelWidth = 96f;

    private readonly World _world;

    private ChartPlot(World world, GameObject area, Vector2 size, ChartScale scale)
    {
        _world = world;
        Area = area;
        Size = size;
        Scale = scale;
    }

    /// <summary>The plot's rectangle; children placed in it by anchors.</summary>
    public GameObject Area { get; }

    /// <summary>The plot's size in reference units.</summary>
    public Vector2 Size { get; }

    public ChartScale Scale { get; }

    public static ChartPlot Build(World world, GameObject card, Vector2 cardSize, float largest, string valueUnit, string bottomUnit)
    {
        var size = new Vector2(cardSize.X - Left - Right, cardSize.Y - Top - Bottom);
        var area = world.CreateObject("Plot", card);
        area.AddComponent(new Image
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(Left, Top), Size = size, Color = Color.Clear,
        });
        var plot = new ChartPlot(world, area, size, ChartScale.For(largest));
        plot.BuildValueAxis(valueUnit);
        Rule(world, area, "BottomAxis", new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(size.X, 2.5f), ChartStyle.Axis);
        Rule(world, area, "ValueAxis", new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(2.5f, size.Y), ChartStyle.Axis);
        Text(world, area, "BottomUnit", bottomUnit, new Vector2(0f, 44f), new Vector2(size.X, 26f), ChartStyle.SmallPrint, Caption,
            anchor: new Vector2(0.5f, 1f)).Pivot = new Vector2(0.5f, 0f);
        return plot;
    }

    /// <summary>
    /// A label under the bottom axis, centred on <paramref name="x"/> (a fraction of the plot's width), or moved
    /// in as far as it must to stay on the card at either end.
    /// </summary>
    public Label BottomLabel(string name, string text, float x, float width = LabelWidth)
    {
        var centre = x * Size.X;
        var shift = Math.Clamp(centre, width / 2f - Left + 8f, Size.X + Right - 8f - width / 2f) - centre;
        return Place(Text(_world, Area, name, text, Vector2.Zero, new Vector2(width, 26f), ChartStyle.SmallPrint, Color.White), new Vector2(x, 1f),
            new Vector2(0.5f, 0f), new Vector2(shift, 10f));
    }

    /// <summary>A bar standing on the bottom axis, centred on <paramref name="x"/>, <paramref name="width"/> reference units wide.</summary>
    public Image Bar(string name, float x, float width, float value, Color color)
    {
        var height = Scale.Fraction(value) * Size.Y;
        return _world.CreateObject(name, Area).AddComponent(new Image
        {
            Anchor = new Vector2(x, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(width, height), Color = color,
            CornerRadius = MathF.Min(6f, width / 2f),
        });
    }

    /// <summary>Where a value falls, as a fraction of the plot's height from its top.</summary>
    public float Down(float value) => 1f - Scale.Fraction(value);

    private void BuildValueAxis(string unit)
    {
        foreach (var tick in Scale.Ticks())
        {
            var y = Down(tick);
            if (tick > 0f)
                Rule(_world, Area, "Grid", new Vector2(0f, y), new Vector2(0f, 0.5f), new Vector2(Size.X, 1.5f), ChartStyle.Grid);
            var label = Text(_world, Area, "Tick", tick.ToString("N0", CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(LabelWidth - 10f, 26f),
                ChartStyle.SmallPrint, Color.White, TextAlignment.Right);
            Place(label, new Vector2(0f, y), new Vector2(1f, 0.5f), new Vector2(-10f, 0f));
        }
        var caption = Text(_world, Area, "ValueUnit", unit, Vector2.Zero, new Vector2(Size.X / 2f, 26f), ChartStyle.SmallPrint, Caption, TextAlignment.Left);
        Place(caption, Vector2.Zero, new Vector2(0f, 1f), new Vector2(-LabelWidth + 10f, -12f));
    }

    private static Label Place(Label label, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        (label.Anchor, label.Pivot, label.Offset) = (anchor, pivot, offset);
        return label;
    }

    private static void Rule(World world, GameObject area, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Color color) =>
        world.CreateObject(name, area).AddComponent(new Image { Anchor = anchor, Pivot = pivot, Size = size, Color = color });
}
