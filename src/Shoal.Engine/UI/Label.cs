using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>A line of text in its rectangle; the host draws it in the system's TrueType font.</summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A soft dark edge that keeps text readable over busy pictures; clear for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.55f);
}
