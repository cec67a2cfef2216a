using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// The root of a screen-space interface, laid out in a reference resolution and scaled to the window
/// so it keeps its layout at any size: uniformly, by the smaller of the two axis ratios, centred.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>Canvases with a higher order draw over, and take the pointer before, lower ones.</summary>
    public int SortOrder { get; set; }

    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            return MathF.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y);
        }
    }

    /// <summary>The reference area on screen, in window pixels (letterboxed when the aspect differs).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var screen = World.Screen;
            var size = ReferenceResolution * ScaleFactor;
            var origin = (new Vector2(screen.Width, screen.Height) - size) / 2f;
            return new UiRect(origin, size);
        }
    }

    /// <summary>The whole window in this canvas's reference units, for elements that stretch edge to edge.</summary>
    public UiRect WindowRect
    {
        get
        {
            var screen = World.Screen;
            var scale = ScaleFactor;
            var size = new Vector2(screen.Width, screen.Height) / scale;
            return new UiRect(-(size - ReferenceResolution) / 2f, size);
        }
    }
}
