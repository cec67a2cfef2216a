using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>A picture, or a plain tinted rectangle when it has no sprite.</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Rounds a plain rectangle's corners, in reference pixels.</summary>
    public float CornerRadius { get; set; }
}
