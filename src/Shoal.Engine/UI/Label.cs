using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// Text in its rectangle; the host draws it in the system's TrueType font at the size it appears.
/// Line breaks in the text always start a new line; with <see cref="Wrap"/> long lines also break
/// between words to fit the rectangle's width.
/// </summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Breaks lines between words to fit the width, for paragraphs.</summary>
    public bool Wrap { get; set; }

    /// <summary>Distance between baselines as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>A soft dark edge that keeps text readable over busy pictures; clear for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.55f);

    /// <summary>A drop shadow under the letters; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow falls, in reference pixels (y down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, 3f);
}
