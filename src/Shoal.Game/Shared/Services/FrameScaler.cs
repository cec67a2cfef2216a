/*
 * Resamples a picture by giving each target pixel a box of source pixels and writing their average
 * colour. The overload taking a size only allocates the target; the other does the work and
 * overwrites every pixel of the picture it is given.
 */
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Game.Shared.Services;

/// <summary>Scales a frame to a clip's size: the middle of the frame cut to the clip's shape, then averaged down (or sampled up).</summary>
public static class FrameScaler
{
    public static PixelImage Scale(PixelImage source, int width, int height) => Scale(source, new PixelImage(width, height));

    /// <summary>Scales into <paramref name="result"/>, at its size, and returns it.</summary>
    public static PixelImage Scale(PixelImage source, PixelImage result)
    {
        var (width, height) = (result.Width, result.Height);
        var (left, top, cropWidth, cropHeight) = FrameRegion.CentredOfShape(source.Width, source.Height, width, height);
        var src = source.Pixels;
        var dst = result.Pixels;
        for (var y = 0; y < height; y++)
        {
            var y0 = top + y * cropHeight / height;
            // Each box ends where the next begins, so shrinking skips no row: 5 rows into 2 give
            // rows 0-1 and 2-4. When enlarging, the box could be empty, so Max keeps one row: 2
            // into 4 reads 0, 0, 1, 1. This also keeps count above zero.
            var y1 = Math.Max(y0 + 1, top + (y + 1) * cropHeight / height);
            for (var x = 0; x < width; x++)
            {
                var x0 = left + x * cropWidth / width;
                var x1 = Math.Max(x0 + 1, left + (x + 1) * cropWidth / width);
                int r = 0, g = 0, b = 0, count = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    var row = sy * source.Width * 4;
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = row + sx * 4;
                        r += src[i];
                        g += src[i + 1];
                        b += src[i + 2];
                        count++;
                    }
                }
                var o = (y * width + x) * 4;
                dst[o] = (byte)(r / count);
                dst[o + 1] = (byte)(g / count);
                dst[o + 2] = (byte)(b / count);
                // Source alpha is never read; the result is opaque.
                dst[o + 3] = 255;
            }
        }
        return result;
    }
}
