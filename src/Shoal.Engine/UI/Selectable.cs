using System.Numerics;

namespace Shoal.Engine.UI;

/// <summary>
/// A control the pointer works: it is hovered, pressed and released, and takes the press from
/// everything behind it. While not <see cref="Interactable"/> it still blocks the pointer but ignores it.
/// Inside a <see cref="FocusGroup"/> the keyboard works it too: it takes the focus, and Enter or Space submits it.
/// </summary>
public abstract class Selectable : UiElement
{
    protected Selectable() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>In the keyboard's focus with the ring showing: it looks hovered.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Takes the focus when its panel opens, before the first control in reading order (the safe answer of a question).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Enter or Space pressed while this control has the focus.</summary>
    protected internal virtual void OnSubmit() { }

    /// <summary>
    /// An arrow pressed while this control has the focus (<paramref name="direction"/> a unit step, y down).
    /// True when the control used it, as a slider uses Left and Right; false lets the focus move on.
    /// </summary>
    protected internal virtual bool OnNavigate(Vector2 direction) => false;

    /// <summary>The press began on this control; <paramref name="screenPoint"/> is in window pixels.</summary>
    protected internal virtual void OnPointerDown(Vector2 screenPoint) { }

    /// <summary>The pointer moved (or stayed) while this control holds the press.</summary>
    protected internal virtual void OnPointerDrag(Vector2 screenPoint) { }

    /// <summary>The press ended; <paramref name="over"/> says whether the pointer was still over the control.</summary>
    protected internal virtual void OnPointerUp(Vector2 screenPoint, bool over) { }
}
