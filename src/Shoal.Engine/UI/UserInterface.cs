using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// Routes the pointer to the interface before any frame step runs: the topmost element under a
/// press takes it, and the input says so from the press to the release, so the board ignores the
/// whole gesture; the pressed control follows the pointer until the release, and a release over a pressed button clicks it. Elements are ordered by
/// canvas, then by creation: later ones lie on top. Elements faded out entirely are not hit.
/// The keys come next, to the keyboard's <see cref="Focus"/>.
/// </summary>
public sealed class UserInterface
{
    private readonly List<UiElement> _ordered = new();
    private Selectable? _pressed;
    private bool _holdsPointer;

    public ComponentRegistry<UiElement> Elements { get; } = new();

    public FocusNavigator Focus { get; } = new();

    /// <summary>
    /// The player's interface size: every canvas lays out in its reference resolution divided by this, so
    /// above 1 everything is drawn larger while edge-anchored elements keep to the window's edges.
    /// </summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>
    /// On a window too small for the zoom, the canvases that follow it are drawn at least this many window pixels per
    /// reference unit, as far as the window still holds <see cref="SmallestLayout"/>; 0 for no such floor.
    /// </summary>
    public float MinimumScale { get; set; }

    /// <summary>The area, in reference units, that the window keeps holding when <see cref="MinimumScale"/> zooms in.</summary>
    public Vector2 SmallestLayout { get; set; }

    /// <summary>Text is never laid out below this height in window pixels, however small the window; 0 for no floor.</summary>
    public float MinimumTextHeight { get; set; }

    /// <summary>The player asked for calmer motion: transitions fade instead of growing and bouncing.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Live elements in drawing order, bottom first.</summary>
    public IReadOnlyList<UiElement> InDrawingOrder()
    {
        _ordered.Clear();
        foreach (var element in Elements)
            _ordered.Add(element);
        _ordered.Sort(static (a, b) =>
        {
            var order = (a.Canvas?.SortOrder ?? 0).CompareTo(b.Canvas?.SortOrder ?? 0);
            if (order == 0)
                order = a.GameObject.Serial.CompareTo(b.GameObject.Serial);
            // Two elements on one object (a picture and its button) keep the order they were added in.
            return order != 0 ? order : IndexOn(a).CompareTo(IndexOn(b));
        });
        return _ordered;
    }

    private static int IndexOn(UiElement element)
    {
        var components = element.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == element)
                return i;
        }
        return -1;
    }

    /// <summary>The topmost element that takes the pointer at <paramref name="screenPoint"/>, if any.</summary>
    public UiElement? TopmostAt(Vector2 screenPoint) => TopmostIn(InDrawingOrder(), screenPoint);

    internal static UiElement? TopmostIn(IReadOnlyList<UiElement> ordered, Vector2 screenPoint)
    {
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var element = ordered[i];
            if (element.BlocksPointer && element.HitRect.Contains(screenPoint) && element.EffectiveAlpha > 0.01f)
                return element;
        }
        return null;
    }

    /// <summary>The pointer, then the keys; both read one drawing order, taken once. <paramref name="seconds"/> is the frame's real time.</summary>
    internal void Route(InputState input, float seconds)
    {
        if (Elements.Count == 0 && _pressed is null && !_holdsPointer && Focus.Focused is null)
            return;
        InDrawingOrder();
        RoutePointer(input);
        Focus.Route(_ordered, input, seconds);
    }

    private void RoutePointer(InputState input)
    {
        var pointer = input.PointerPosition;
        var top = TopmostIn(_ordered, pointer);
        foreach (var element in _ordered)
        {
            if (element is Selectable selectable)
                selectable.IsHovered = selectable == top && selectable.Interactable && (_pressed is null || _pressed == selectable);
        }
        if (input.GetPointerButtonDown(0))
            _holdsPointer = top is not null;
        if (_holdsPointer)
            input.IsPointerCapturedByInterface = true;
        if (input.GetPointerButtonDown(0) && top is not null)
        {
            if (top is Selectable { Interactable: true } pressed)
            {
                _pressed = pressed;
                pressed.IsPressed = true;
                Focus.OnPointerPressed(pressed);
                pressed.OnPointerDown(pointer);
            }
        }
        else if (_pressed is { IsActiveAndEnabled: true } held && input.GetPointerButton(0))
        {
            held.OnPointerDrag(pointer);
        }
        if (input.GetPointerButtonUp(0) || !input.GetPointerButton(0))
            _holdsPointer = false;
        if (input.GetPointerButtonUp(0) && _pressed is { } released)
        {
            _pressed = null;
            released.IsPressed = false;
            released.OnPointerUp(pointer, released == top);
        }
        if (_pressed is { IsActiveAndEnabled: false } gone)
        {
            gone.IsPressed = false;
            _pressed = null;
        }
    }
}
