using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// Marks the interface under its object as controls the keyboard works: Tab and Shift+Tab step through
/// them in reading order, the arrows go to the nearest one in their direction, Enter or Space presses
/// the one in focus, which wears a ring. Controls outside every group are left to the pointer alone.
/// Only controls the pointer could reach take the focus, so those under an open panel are skipped.
/// </summary>
public sealed class FocusGroup : Component
{
    public FocusArrows Arrows { get; set; } = FocusArrows.All;

    /// <summary>The ring around the control in focus; the host draws it over a dark edge, so it reads on any background.</summary>
    public Color RingColor { get; set; } = Color.White;

    /// <summary>The group whose subtree holds <paramref name="element"/>: the nearest one on it or above it, if any.</summary>
    public static FocusGroup? Of(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<FocusGroup>() is { IsActiveAndEnabled: true } group)
                return group;
        }
        return null;
    }
}
