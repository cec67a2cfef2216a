using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>Copies pictures into atlas pages: premultiplied alpha, edges repeated into the padding.</summary>
internal static class AtlasPixels
{
    /// <summary>
    /// Writes <paramref name="image"/> with its top-left at (<paramref name="x"/> + padding, <paramref name="y"/> + padding)
    /// and fills the padding ring around it with copies of its edge pixels, so filtering and
    /// mipmaps at the picture's border sample the picture, not a neighbour.
    /// </summary>
    public static void Blit(PixelImage image, byte[] page, int pageWidth, int x, int y, int padding)
    {
        var source = image.Pixels;
        var width = image.Width;
        var height = image.Height;
        for (var row = -padding; row < height + padding; row++)
        {
            var sourceRow = Math.Clamp(row, 0, height - 1);
            var target = ((y + padding + row) * pageWidth + x) * 4;
            for (var column = -padding; column < width + padding; column++)
            {
                var from = (sourceRow * width + Math.Clamp(column, 0, width - 1)) * 4;
                var alpha = source[from + 3];
                page[target] = Premultiply(source[from], alpha);
                page[target + 1] = Premultiply(source[from + 1], alpha);
                page[target + 2] = Premultiply(source[from + 2], alpha);
                page[target + 3] = alpha;
                target += 4;
            }
        }
    }

    /// <summary>The whole picture, premultiplied, with no padding: for pictures that get a texture of their own.</summary>
    public static byte[] Premultiplied(PixelImage image)
    {
        var source = image.Pixels;
        var result = new byte[source.Length];
        for (var i = 0; i < source.Length; i += 4)
        {
            var alpha = source[i + 3];
            result[i] = Premultiply(source[i], alpha);
            result[i + 1] = Premultiply(source[i + 1], alpha);
            result[i + 2] = Premultiply(source[i + 2], alpha);
            result[i + 3] = alpha;
        }
        return result;
    }

    public static bool IsOpaque(PixelImage image)
    {
        var pixels = image.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
                return false;
        }
        return true;
    }

    private static byte Premultiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
