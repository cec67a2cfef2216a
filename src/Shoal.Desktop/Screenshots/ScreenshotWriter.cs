using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Screenshots;

/// <summary>
/// Reads back the frame being drawn. Call after drawing and before the frame is shown: once shown,
/// the back buffer holds nothing defined.
/// </summary>
public static unsafe class ScreenshotWriter
{
    private static readonly IntPtr ReadPixels = OpenGlLibrary.TryGetExport("glReadPixels", out var address) ? address : IntPtr.Zero;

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

    /// <summary>
    /// The frame drawn so far as a picture, rows top first, opaque: the whole frame, or only
    /// <paramref name="region"/> of it (in the screen's pixels, clipped to the frame); read into
    /// <paramref name="into"/> when that has the size of the part read.
    /// </summary>
    public static PixelImage Capture(FrameRegion? region = null, PixelImage? into = null)
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (width <= 0 || height <= 0)
            throw new InvalidOperationException("There is no window to read a screenshot from.");
        var area = InRenderPixels(region, width, height);
        if (area.Width <= 0 || area.Height <= 0)
            return new PixelImage(Math.Max(1, area.Width), Math.Max(1, area.Height));
        var picture = into is not null && into.Width == area.Width && into.Height == area.Height ? into : new PixelImage(area.Width, area.Height);
        return ReadPixels != IntPtr.Zero ? Read(area, height, picture) : CaptureThroughImage(area, picture);
    }
    // The region asked for in the window's pixels, which differ from the screen's on a scaled display.
    private static FrameRegion InRenderPixels(FrameRegion? region, int width, int height)
    {
        if (region is not { } wanted)
            return new FrameRegion(0, 0, width, height);
        var scaleX = (double)width / Math.Max(1, Raylib.GetScreenWidth());
        var scaleY = (double)height / Math.Max(1, Raylib.GetScreenHeight());
        var left = Math.Clamp((int)Math.Round(wanted.X * scaleX), 0, width);
        var top = Math.Clamp((int)Math.Round(wanted.Y * scaleY), 0, height);
        var right = Math.Clamp((int)Math.Round((wanted.X + wanted.Width) * scaleX), left, width);
        var bottom = Math.Clamp((int)Math.Round((wanted.Y + wanted.Height) * scaleY), top, height);
        return new FrameRegion(left, top, right - left, bottom - top);
    }

    // Straight into the picture: no copy of the whole screen made, turned and handed over first.
    private static PixelImage Read(FrameRegion area, int frameHeight, PixelImage picture)
    {
        var read = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)ReadPixels;
        // Blue first, as the window stores it: software GL copies that straight, where it would convert
        // every pixel one by one to red first.
        const uint Bgra = 0x80E1;
        const uint UnsignedByte = 0x1401;
        var pixels = picture.Pixels;
        fixed (byte* data = pixels)
            read(area.X, frameHeight - area.Y - area.Height, area.Width, area.Height, Bgra, UnsignedByte, data);
        // GL gives the bottom row first.
        var rowBytes = area.Width * 4;
        Span<byte> row = rowBytes <= 16384 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (int top = 0, bottom = area.Height - 1; top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * rowBytes, rowBytes);
            var lower = pixels.AsSpan(bottom * rowBytes, rowBytes);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
        // Red first, and opaque: what blending left in the window's alpha says nothing about the picture.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 2]) = (pixels[i + 2], pixels[i]);
            pixels[i + 3] = 255;
        }
        return picture;
    }

    private static PixelImage CaptureThroughImage(FrameRegion area, PixelImage picture)
    {
        var image = ReadScreen();
        try
        {
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (var y = 0; y < area.Height; y++)
                source.Slice(((area.Y + y) * image.Width + area.X) * 4, area.Width * 4).CopyTo(picture.Pixels.AsSpan(y * area.Width * 4));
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
