using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// A clickable control: a press on it belongs to it, and a release over it clicks. The host draws it
/// as a rounded panel in <see cref="CurrentColor"/> (with a soft shadow), then its <see cref="Icon"/>,
/// then its <see cref="Text"/>; it shrinks a little while pressed. An <see cref="Image"/> on the same
/// object is tinted and shrunk with it, so a picture button needs no panel of its own.
/// </summary>
public sealed class Button : Selectable
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color TextColor { get; set; } = Color.White;

    /// <summary>A picture filling the whole button instead of the plain panel.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A picture drawn centred on the panel, kept in proportion; swap it at any time.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>The icon's size in reference pixels; zero fits it inside the button with a margin.</summary>
    public System.Numerics.Vector2 IconSize { get; set; }

    public Color IconColor { get; set; } = Color.White;

    /// <summary>The panel's colour at rest; clear draws no panel (icon or text only).</summary>
    public Color NormalColor { get; set; } = new(0.1f, 0.45f, 0.75f, 0.95f);

    /// <summary>Null lightens <see cref="NormalColor"/>.</summary>
    public Color? HoverColor { get; set; }

    /// <summary>Null darkens <see cref="NormalColor"/>.</summary>
    public Color? PressedColor { get; set; }

    public float CornerRadius { get; set; } = 14f;

    /// <summary>Draws a soft shadow under the panel.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Draws the panel raised, on a darker lip with a soft sheen, sinking when pressed; false draws it flat.</summary>
    public bool Raised { get; set; } = true;

    /// <summary>How big the button looks while held down.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>How big the button looks under the pointer.</summary>
    public float HoverScale { get; set; } = 1.04f;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>The panel's colour in the button's current state.</summary>
    public Color CurrentColor
    {
        get
        {
            if (!Interactable)
            {
                // Greyed towards its own brightness, so a disabled button reads as one at a glance.
                var grey = 0.3f * NormalColor.R + 0.59f * NormalColor.G + 0.11f * NormalColor.B;
                var muted = Color.Lerp(NormalColor, new Color(grey, grey, grey, NormalColor.A), 0.7f);
                return muted.WithAlpha(NormalColor.A * 0.7f);
            }
            if (IsPressed)
                return PressedColor ?? NormalColor * PressedTint;
            if (IsHovered || IsFocused)
                return HoverColor ?? Color.Lerp(NormalColor, Color.White.WithAlpha(NormalColor.A), 0.18f);
            return NormalColor;
        }
    }

    /// <summary>The multiplier for the button's current state, for its icon and any image beside it.</summary>
    public Color StateTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    private static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.55f);
    private static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);

    protected override float StateScale => !Interactable ? 1f : IsPressed ? PressedScale : IsHovered || IsFocused ? HoverScale : 1f;

    /// <summary>Clicks from code, as a script or a keyboard shortcut does.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }

    protected internal override void OnSubmit() => Click();

    protected internal override void OnPointerDown(System.Numerics.Vector2 screenPoint) => Pressed?.Invoke();

    protected internal override void OnPointerUp(System.Numerics.Vector2 screenPoint, bool over)
    {
        Released?.Invoke();
        if (over && IsActiveAndEnabled && Interactable)
            Clicked?.Invoke();
    }
}
