using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A line through points placed as fractions of the element's rectangle ((0, 0) its top left, (1, 1) its
/// bottom right), so it keeps its shape at any window size: a chart's line, a graph's trace.
/// </summary>
public sealed class LineStrip : UiElement
{
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    /// <summary>Thickness of the line, in reference pixels.</summary>
    public float Width { get; set; } = 3f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Radius of a round dot at every point, in reference pixels; zero for none.</summary>
    public float DotRadius { get; set; }

}
