using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Screenshots;

/// <summary>
/// Reads back the frame being drawn. Call after drawing and before the frame is shown: once shown,
/// the back buffer holds nothing defined.
/// </summary>
public static unsafe class ScreenshotWriter
{
    /// <summary>
    /// Saves the frame drawn so far as a PNG at the window's size; returns the absolute path.
    /// Throws <see cref="IOException"/> with the system's reason when the file cannot be written.
    /// </summary>
    public static string Save(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = Path.GetFullPath(path);
        if (!fullPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"A screenshot is written as PNG; '{path}' does not end in .png.", nameof(path));
        var png = EncodePng();
        try
        {
            // Written here rather than by the window library, which only says that it failed, not why.
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(fullPath, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The screenshot was not saved to '{fullPath}': {e.Message}", e);
        }
        return fullPath;
    }

    /// <summary>The frame drawn so far as a picture, rows top first.</summary>
    public static PixelImage Capture()
    {
        var image = ReadScreen();
        try
        {
            var picture = new PixelImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, picture.Pixels.Length).CopyTo(picture.Pixels);
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] EncodePng()
    {
        var image = ReadScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8)
                data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (data is null || size <= 0)
                throw new InvalidOperationException("The window library could not encode the screenshot as PNG.");
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Image ReadScreen()
    {
        // Quads still waiting in Raylib's batch are not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Data is null || image.Width <= 0 || image.Height <= 0)
            throw new InvalidOperationException("There is no window to read a screenshot from.");
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
