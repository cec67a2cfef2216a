namespace Shoal.Engine.UI;

/// <summary>Which arrow keys a <see cref="FocusGroup"/> moves its focus with; the others stay with the scene.</summary>
public enum FocusArrows
{
    /// <summary>All four arrows move the focus: a screen of buttons.</summary>
    All,

    /// <summary>Up and Down move the focus; Left and Right belong to the scene (a carousel turned by them).</summary>
    UpAndDown,

    /// <summary>No arrow moves it: controls over a board played by the arrows, reached with Tab only.</summary>
    None,
}
