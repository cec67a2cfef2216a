namespace Shoal.Engine.Services;

/// <summary>A rectangle of the frame in pixels of the screen's size, from its top-left corner.</summary>
public readonly record struct FrameRegion(int X, int Y, int Width, int Height)
{
    /// <summary>The largest part of a <paramref name="screenWidth"/> x <paramref name="screenHeight"/> frame with the shape of <paramref name="width"/> x <paramref name="height"/>, centred.</summary>
    public static FrameRegion CentredOfShape(int screenWidth, int screenHeight, int width, int height)
    {
        var cropWidth = Math.Min(screenWidth, (int)Math.Round(screenHeight * (double)width / height));
        var cropHeight = Math.Min(screenHeight, (int)Math.Round(screenWidth * (double)height / width));
        return new FrameRegion((screenWidth - cropWidth) / 2, (screenHeight - cropHeight) / 2, cropWidth, cropHeight);
    }
}
