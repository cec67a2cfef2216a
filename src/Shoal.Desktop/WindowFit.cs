namespace Shoal.Desktop;

/// <summary>
/// The window's size on a given screen: as asked, but never larger than the screen, so no part of the
/// game is hidden off its edge; the game lays out at any size. A screen of unknown size changes nothing.
/// </summary>
public static class WindowFit
{
    public static (int Width, int Height) Within(int width, int height, int screenWidth, int screenHeight, int minimumWidth, int minimumHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (width, height);
        return (Math.Max(Math.Min(width, screenWidth), minimumWidth), Math.Max(Math.Min(height, screenHeight), minimumHeight));
    }
}
