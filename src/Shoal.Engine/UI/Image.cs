using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A picture, or a plain tinted panel when it has no sprite: rounded corners, an optional border and
/// an optional soft shadow. Stretched over a canvas it makes a full-screen tint.
/// </summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Fits the sprite inside the rectangle in its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds a plain panel's corners, in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of the edge line in reference pixels; zero for none.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = new(1f, 1f, 1f, 0.9f);

    /// <summary>How far the soft shadow spreads, in reference pixels; zero for none.</summary>
    public float ShadowSize { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Where the shadow falls, in reference pixels (y down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 6f);
}
