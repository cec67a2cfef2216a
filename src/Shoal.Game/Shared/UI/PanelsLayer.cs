namespace Shoal.Game.Shared.UI;

/// <summary>
/// The object that carries the menu's and the puzzle's panels, and the canvas layer they draw on. The
/// core knows it because the promotion banner sits just under it.
/// </summary>
public static class PanelsLayer
{
    public const string ObjectName = "UI";
    public const int SortOrder = 20;
}
