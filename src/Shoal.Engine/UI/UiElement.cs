using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// A user-interface control placed by anchors in its parent's rectangle (or the canvas's reference
/// area), in reference pixels: <see cref="Anchor"/> picks the point of the parent, <see cref="Pivot"/>
/// the point of this element that sits there, offset by <see cref="Offset"/>.
/// <see cref="Alpha"/> and <see cref="Scale"/> act on the whole subtree below the element: children
/// are faded with it and shrink towards its pivot, for drawing and for the pointer alike.
/// </summary>
public abstract class UiElement : Component, IRegistered, IWorldListed
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100f, 40f);

    /// <summary>Fill the parent's rectangle (inset by <see cref="Offset"/> on every side) instead of a fixed size.</summary>
    public bool Stretch { get; set; }

    /// <summary>Takes pointer presses, so they do not reach the board or the ball behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Opacity of this element and everything below it, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Size factor of this element and everything below it, about its pivot.</summary>
    public float Scale { get; set; } = 1f;

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Interface.Elements.Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Interface.Elements.Remove(this);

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

    /// <summary>Where the layout puts the element, in its canvas's reference pixels, before any <see cref="Scale"/>.</summary>
    public UiRect ReferenceRect
    {
        get
        {
            var parent = ParentElement() is { } element ? element.ReferenceRect : ParentAreaWithoutElement();
            return Place(parent);
        }
    }

    /// <summary>Where the element appears in reference pixels, with its own and its parents' scales applied.</summary>
    public UiRect DisplayRect => MapLayout(withStateScale: true);

    /// <summary>Where the element appears in window pixels.</summary>
    public UiRect ScreenRect => ToScreen(DisplayRect);

    /// <summary>Where the pointer finds the element: as displayed, but without its own hover or press size change,
    /// so a button shrinking under a press still counts the pointer as over it.</summary>
    public UiRect HitRect => ToScreen(MapLayout(withStateScale: false));

    /// <summary>The product of the scales from the canvas down to this element: how much bigger it looks than laid out.</summary>
    public float DisplayScale => DisplayMapping(withStateScale: true).Scale;

    /// <summary>The product of the alphas from the canvas down to this element.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                // Indexed: this runs for every element in every frame, and an interface enumerator would allocate.
                var components = t.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is UiElement element && !element.IsDestroyed)
                        alpha *= Math.Clamp(element.Alpha, 0f, 1f);
                }
            }
            return alpha;
        }
    }

    /// <summary>The scale this element adds on top of <see cref="Scale"/>, such as a pressed button's shrink.</summary>
    protected virtual float StateScale => 1f;

    // The mapping from layout to display coordinates: display = layout * Scale + Shift.
    private (float Scale, Vector2 Shift) DisplayMapping(bool withStateScale)
    {
        var (scale, shift) = ParentElement() is { } parent ? parent.DisplayMapping(withStateScale: true) : (1f, Vector2.Zero);
        // Every element on this object scales the object's subtree, about its own pivot.
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement element || element.IsDestroyed)
                continue;
            var own = withStateScale ? element.Scale * element.StateScale : element.Scale;
            if (own == 1f)
                continue;
            var rect = element.ReferenceRect;
            var pivot = rect.Position + rect.Size * element.Pivot;
            // p -> pivot + own * (p - pivot), then the parents' mapping.
            shift += scale * pivot * (1f - own);
            scale *= own;
        }
        return (scale, shift);
    }

    private UiRect MapLayout(bool withStateScale)
    {
        var (scale, shift) = DisplayMapping(withStateScale);
        var rect = ReferenceRect;
        return new UiRect(rect.Position * scale + shift, rect.Size * scale);
    }

    private UiRect ToScreen(UiRect local)
    {
        var canvas = Canvas;
        if (canvas is null)
            return local;
        var area = canvas.ScreenRect;
        var scale = canvas.ScaleFactor;
        return new UiRect(area.Position + local.Position * scale, local.Size * scale);
    }

    private UiRect Place(UiRect parent)
    {
        if (Stretch)
            return new UiRect(parent.Position + Offset, parent.Size - 2f * Offset);
        var anchorPoint = parent.Position + parent.Size * Anchor;
        return new UiRect(anchorPoint + Offset - Size * Pivot, Size);
    }

    private UiElement? ParentElement()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiElement>() is { } element)
                return element;
            if (t.GameObject.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    // An element on a canvas's own object lays out in that canvas, the one it is drawn through.
    private UiRect ParentAreaWithoutElement()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                return canvas.WindowRect;
        }
        return new UiRect(Vector2.Zero, Canvas?.ReferenceResolution ?? new Vector2(1280f, 720f));
    }
}
