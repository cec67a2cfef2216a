using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// Routes the pointer to the interface before any frame step runs: the topmost element under a
/// press takes it (and the input says so, so the board ignores it); a release over the pressed
/// button clicks it. Elements are ordered by canvas, then by creation: later ones lie on top.
/// </summary>
public sealed class UserInterface
{
    private readonly List<UiElement> _ordered = new();
    private Button? _pressed;

    public ComponentRegistry<UiElement> Elements { get; } = new();

    /// <summary>Live elements in drawing order, bottom first.</summary>
    public IReadOnlyList<UiElement> InDrawingOrder()
    {
        _ordered.Clear();
        foreach (var element in Elements)
            _ordered.Add(element);
        _ordered.Sort(static (a, b) =>
        {
            var order = (a.Canvas?.SortOrder ?? 0).CompareTo(b.Canvas?.SortOrder ?? 0);
            return order != 0 ? order : a.GameObject.Serial.CompareTo(b.GameObject.Serial);
        });
        return _ordered;
    }

    internal void RoutePointer(InputState input)
    {
        if (Elements.Count == 0 && _pressed is null)
            return;
        var pointer = input.PointerPosition;
        var top = TopmostAt(pointer);
        var ordered = _ordered;
        foreach (var element in ordered)
        {
            if (element is Button button)
                button.IsHovered = button == top && button.Interactable;
        }
        if (input.GetPointerButtonDown(0) && top is not null)
        {
            input.IsPointerCapturedByInterface = true;
            if (top is Button { Interactable: true } pressed)
            {
                _pressed = pressed;
                pressed.IsPressed = true;
                pressed.RaisePressed();
            }
        }
        if (input.GetPointerButtonUp(0) && _pressed is { } released)
        {
            _pressed = null;
            released.IsPressed = false;
            released.RaiseReleased();
            if (released == top && released.IsActiveAndEnabled && released.Interactable)
                released.RaiseClicked();
        }
        if (_pressed is { IsActiveAndEnabled: false })
        {
            _pressed.IsPressed = false;
            _pressed = null;
        }
    }

    private UiElement? TopmostAt(System.Numerics.Vector2 pointer)
    {
        var ordered = InDrawingOrder();
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var element = ordered[i];
            if (element.BlocksPointer && element.ScreenRect.Contains(pointer))
                return element;
        }
        return null;
    }
}
