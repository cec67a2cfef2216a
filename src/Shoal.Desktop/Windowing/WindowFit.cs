namespace Shoal.Desktop.Windowing;

/// <summary>
/// Where the window opens: on the screen it last stood on, at the size it was left at, or, the first time
/// or when that screen is gone, centred on the first screen at the design size, shrunk with its aspect
/// kept until it fits the given share of the screen.
/// </summary>
public static class WindowFit
{
    /// <summary>The smallest window the game lays out in.</summary>
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    /// <summary>A saved window counts as on a screen when this much of it shows there.</summary>
    public const float VisibleShare = 0.5f;

    /// <summary>The design size, shrunk with its aspect kept to fit <paramref name="share"/> of the screen, never under the minimum.</summary>
    public static (int Width, int Height) Size(int designWidth, int designHeight, WindowBounds screen, float share)
    {
        var scale = MathF.Min(1f, MathF.Min(screen.Width * share / designWidth, screen.Height * share / designHeight));
        return (Math.Max(MinimumWidth, (int)MathF.Floor(designWidth * scale)), Math.Max(MinimumHeight, (int)MathF.Floor(designHeight * scale)));
    }

    /// <summary>The window to open on <paramref name="screens"/> (the first is the primary one); <paramref name="saved"/> is where it was left, if anywhere.</summary>
    public static WindowBounds Place(int designWidth, int designHeight, IReadOnlyList<WindowBounds> screens, float share, WindowBounds? saved)
    {
        if (screens.Count == 0)
            return new WindowBounds(0, 0, designWidth, designHeight);
        if (saved is { Width: >= MinimumWidth, Height: >= MinimumHeight } last && ScreenShowing(last, screens) is { } home)
            return Clamp(last, home);
        var primary = screens[0];
        var (width, height) = Size(designWidth, designHeight, primary, share);
        return Clamp(new WindowBounds(primary.X + (primary.Width - width) / 2, primary.Y + (primary.Height - height) / 2, width, height), primary);
    }

    // The screen that shows most of the window, if it shows enough of it to be found there.
    private static WindowBounds? ScreenShowing(WindowBounds window, IReadOnlyList<WindowBounds> screens)
    {
        WindowBounds? best = null;
        long bestArea = 0;
        foreach (var screen in screens)
        {
            var area = window.OverlapArea(screen);
            if (area > bestArea)
                (best, bestArea) = (screen, area);
        }
        return bestArea >= (long)(VisibleShare * window.Width * window.Height) ? best : null;
    }

    // No bigger than the screen, and wholly on it.
    private static WindowBounds Clamp(WindowBounds window, WindowBounds screen)
    {
        var width = Math.Min(window.Width, screen.Width);
        var height = Math.Min(window.Height, screen.Height);
        var x = Math.Clamp(window.X, screen.X, screen.Right - width);
        var y = Math.Clamp(window.Y, screen.Y, screen.Bottom - height);
        return new WindowBounds(x, y, width, height);
    }
}
