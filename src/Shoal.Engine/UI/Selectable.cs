using System.Numerics;

namespace Shoal.Engine.UI;

/// <summary>
/// A control the pointer works: it is hovered, pressed and released, and takes the press from
/// everything behind it. While not <see cref="Interactable"/> it still blocks the pointer but ignores it.
/// </summary>
public abstract class Selectable : UiElement
{
    protected Selectable() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>The press began on this control; <paramref name="screenPoint"/> is in window pixels.</summary>
    protected internal virtual void OnPointerDown(Vector2 screenPoint) { }

    /// <summary>The pointer moved (or stayed) while this control holds the press.</summary>
    protected internal virtual void OnPointerDrag(Vector2 screenPoint) { }

    /// <summary>The press ended; <paramref name="over"/> says whether the pointer was still over the control.</summary>
    protected internal virtual void OnPointerUp(Vector2 screenPoint, bool over) { }
}
