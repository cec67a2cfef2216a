namespace Shoal.Desktop.Windowing;

/// <summary>How the window finds its place and size when it opens.</summary>
public enum WindowPlacement
{
    /// <summary>The design size, wherever the system puts it.</summary>
    Fixed,

    /// <summary>The design size, shrunk with its aspect kept to fit the screen: for scripted runs, which remember nothing.</summary>
    FitScreen,

    /// <summary>Where the player left it, on a screen that is there; else the design size within 90 % of the screen. Kept at close.</summary>
    Remembered,
}
