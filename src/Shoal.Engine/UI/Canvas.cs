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

    /// <summary>The most this canvas zooms, for screens beside a picture that a larger zoom would reach over.</summary>
    public float MaximumZoom { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The zoom this canvas is drawn at: the interface's, raised on a small window to the interface's minimum scale
    /// where the window still holds its smallest layout, and held to <see cref="MaximumZoom"/>.
    /// </summary>
    public float Zoom
    {
        get
        {
            if (!FollowsInterfaceZoom)
                return 1f;
            var ui = World.Interface;
            var zoom = ui.Zoom;
            var screen = World.Screen;
            var unzoomed = MathF.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y);
            // A minimised window has no size to raise for.
            if (ui.MinimumScale > 0f && unzoomed > 0f)
            {
                var fits = ui.SmallestLayout.X > 0f && ui.SmallestLayout.Y > 0f
                    ? MathF.Min(screen.Width / ui.SmallestLayout.X, screen.Height / ui.SmallestLayout.Y)
                    : float.PositiveInfinity;
                zoom = MathF.Max(zoom, MathF.Min(ui.MinimumScale, fits) / unzoomed);
            }
            return MathF.Max(0.1f, MathF.Min(zoom, MaximumZoom));
        }
    }

    /// <summary>The area laid out in, in reference units: the reference resolution at this canvas's zoom.</summary>
    public Vector2 LayoutResolution => ReferenceResolution / Zoom;

    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            var layout = LayoutResolution;
            return MathF.Min(screen.Width / layout.X, screen.Height / layout.Y);
        }
    }

    /// <summary>The height in window pixels that text of <paramref name="fontSize"/> reference units is laid out at here.</summary>
    public float TextPixelSize(float fontSize) => MathF.Max(fontSize * ScaleFactor, World.Interface.MinimumTextHeight);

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
