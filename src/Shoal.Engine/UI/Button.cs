using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A clickable control: a press on it belongs to it, and a release over it clicks. The host draws it
/// as a rounded panel in <see cref="CurrentColor"/> with its <see cref="Text"/>.
/// </summary>
public sealed class Button : UiElement
{
    public Button() => BlocksPointer = true;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Sprite? Sprite { get; set; }
    public Color NormalColor { get; set; } = new(0.1f, 0.45f, 0.75f, 0.92f);
    public Color HoverColor { get; set; } = new(0.18f, 0.56f, 0.88f, 0.95f);
    public Color PressedColor { get; set; } = new(0.06f, 0.32f, 0.58f, 1f);
    public Color TextColor { get; set; } = Color.White;
    public float CornerRadius { get; set; } = 14f;
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public Color CurrentColor => !Interactable ? NormalColor.WithAlpha(NormalColor.A * 0.5f)
        : IsPressed ? PressedColor
        : IsHovered ? HoverColor
        : NormalColor;

    internal void RaisePressed() => Pressed?.Invoke();
    internal void RaiseReleased() => Released?.Invoke();
    internal void RaiseClicked() => Clicked?.Invoke();

    /// <summary>Clicks from code, as a script or a keyboard shortcut does.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }
}
