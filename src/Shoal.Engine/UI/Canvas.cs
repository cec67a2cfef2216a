using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// The root of a screen-space interface, laid out in a reference resolution and scaled to the window
/// so it keeps its layout at any size: uniformly, by the smaller of the two axis ratios, centred.
/// The interface's zoom shrinks the resolution laid out in, which draws everything larger.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>Canvases with a higher order draw over, and take the pointer before, lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// False keeps this canvas at its designed size whatever the interface's zoom: for a layout that already
    /// fills the window edge to edge, which could only grow by crowding itself.
    /// </summary>
    public bool FollowsInterfaceZoom { get; set; } = true;

    /// <summary>The area laid out in, in reference units: the reference resolution at the interface's zoom.</summary>
    public Vector2 LayoutResolution => FollowsInterfaceZoom ? ReferenceResolution / MathF.Max(0.1f, World.Interface.Zoom) : ReferenceResolution;

    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            var layout = LayoutResolution;
            return MathF.Min(screen.Width / layout.X, screen.Height / layout.Y);
        }
    }

    /// <summary>The reference area on screen, in window pixels (letterboxed when the aspect differs).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var screen = World.Screen;
            var size = LayoutResolution * ScaleFactor;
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
            return new UiRect(-(size - LayoutResolution) / 2f, size);
        }
    }
}
