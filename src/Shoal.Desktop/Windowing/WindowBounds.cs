namespace Shoal.Desktop.Windowing;

/// <summary>A window's or a screen's place and size, in screen pixels.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>How many pixels of this lie within <paramref name="other"/>.</summary>
    public long OverlapArea(WindowBounds other)
    {
        var width = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var height = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return width <= 0 || height <= 0 ? 0 : (long)width * height;
    }
}
