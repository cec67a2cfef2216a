using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// A user-interface control placed by anchors in its parent's rectangle (or the canvas's reference
/// area), in reference pixels: <see cref="Anchor"/> picks the point of the parent, <see cref="Pivot"/>
/// the point of this element that sits there, offset by <see cref="Offset"/>.
/// </summary>
public abstract class UiElement : Component, IRegistered
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100f, 40f);

    /// <summary>Fill the parent's rectangle (inset by <see cref="Offset"/> on every side) instead of a fixed size.</summary>
    public bool Stretch { get; set; }

    /// <summary>Takes pointer presses, so they do not reach the board or the ball behind it.</summary>
    public bool BlocksPointer { get; set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                    return canvas;
            }
            return null;
        }
    }

    /// <summary>Where the element lies, in its canvas's reference pixels.</summary>
    public UiRect ReferenceRect
    {
        get
        {
            var parent = ParentRect();
            if (Stretch)
                return new UiRect(parent.Position + Offset, parent.Size - 2f * Offset);
            var anchorPoint = parent.Position + parent.Size * Anchor;
            return new UiRect(anchorPoint + Offset - Size * Pivot, Size);
        }
    }

    /// <summary>Where the element lies in window pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            var local = ReferenceRect;
            if (canvas is null)
                return local;
            var area = canvas.ScreenRect;
            var scale = canvas.ScaleFactor;
            return new UiRect(area.Position + local.Position * scale, local.Size * scale);
        }
    }

    private UiRect ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiElement>() is { } element)
                return element.ReferenceRect;
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                return canvas.WindowRect;
        }
        return new UiRect(Vector2.Zero, Canvas?.ReferenceResolution ?? new Vector2(1280f, 720f));
    }
}
