/*
 * Reduces pictures to numbers the art tests can hold against thresholds. Alpha feeds the border
 * measurement and Mask feeds the opaque share, while masks and histograms are made first and then
 * compared in pairs. Nothing is stored between calls, and pixel data is read as four bytes per
 * pixel with alpha last.
 */
using Shoal.Engine.Drawing;

namespace Shoal.Game.Tests.Art;

/// <summary>Small measurements on generated pictures, shared by the art tests.</summary>
internal static class PictureProbe
{
    public static byte Alpha(PixelImage image, int x, int y) => image.GetPixel(x, y).A;

    /// <summary>
    /// The weights add up to 1, so dividing by 255 gives 0 for black and 1 for white. Alpha plays
    /// no part; callers filter on it first if it matters.
    /// </summary>
    public static float Luminance(PixelImage image, int x, int y)
    {
        var (r, g, b, _) = image.GetPixel(x, y);
        return (0.2126f * r + 0.7152f * g + 0.0722f * b) / 255f;
    }

    /// <summary>Distance from the picture's edge to the nearest pixel with any visible alpha.</summary>
    public static int EmptyBorder(PixelImage image)
    {
        // A wholly transparent picture returns this starting value, so a minimum border alone
        // doesn't prove that anything was drawn.
        var border = int.MaxValue;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (Alpha(image, x, y) > 0)
                {
                    // The nearest of the four edges counts: pixel (2, 5) in a 128 x 128 picture
                    // gives min(2, 5, 125, 122) = 2.
                    border = Math.Min(border, Math.Min(Math.Min(x, y), Math.Min(image.Width - 1 - x, image.Height - 1 - y)));
                }
            }
        }

        return border;
    }

    public static double OpaqueShare(PixelImage image, byte threshold = 250) =>
        Mask(image, threshold).Count(opaque => opaque) / (double)(image.Width * image.Height);

    public static bool[] Mask(PixelImage image, byte threshold = 160)
    {
        var mask = new bool[image.Width * image.Height];
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = image.Pixels[i * 4 + 3] >= threshold;
        }

        return mask;
    }

    /// <summary>
    /// Counts over the length of the first mask, so the second must be at least as long. Two empty
    /// masks count as identical and give 1.
    /// </summary>
    public static double IntersectionOverUnion(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i])
            {
                both++;
            }

            if (a[i] || b[i])
            {
                either++;
            }
        }

        return either == 0 ? 1 : both / (double)either;
    }

    /// <summary>A coarse colour histogram (4 levels a channel) weighted by alpha, summing to 1.</summary>
    public static double[] ColourHistogram(IEnumerable<PixelImage> images)
    {
        var histogram = new double[64];
        foreach (var image in images)
        {
            var p = image.Pixels;
            for (var i = 0; i < p.Length; i += 4)
            {
                // The top two bits of each channel form a base-4 index: (200, 100, 30) becomes 3,
                // 1, 0 and lands in 3 * 16 + 1 * 4 + 0 = 52.
                histogram[(p[i] >> 6) * 16 + (p[i + 1] >> 6) * 4 + (p[i + 2] >> 6)] += p[i + 3];
            }
        }

        // At least one pixel needs some alpha, or the division below gives NaN.
        var total = histogram.Sum();
        return histogram.Select(h => h / total).ToArray();
    }

    /// <summary>
    /// Sums the share both histograms have in each bucket: 1 for equal histograms, 0 when no bucket
    /// is shared.
    /// </summary>
    public static double HistogramOverlap(double[] a, double[] b) => a.Zip(b, Math.Min).Sum();
}
