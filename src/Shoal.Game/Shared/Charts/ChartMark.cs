namespace Shoal.Game.Shared.Charts;

/// <summary>A label under a chart's bottom axis, at <see cref="X"/> (a fraction of the plot's width).</summary>
public readonly record struct ChartMark(float X, string Text);
