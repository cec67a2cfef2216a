/*
 * Boils generated pictures down to numbers that art tests can compare, such as alpha and luminance
 * at a pixel, mask overlap, colour histograms and a perceptual colour distance. The methods keep
 * no state and read the image either through GetPixel or straight from Pixels, which holds four
 * bytes a pixel with alpha last. Mask feeds OpaqueShare and supplies the input for
 * IntersectionOverUnion, while ColourHistogram supplies the input for HistogramOverlap.
 */
using System.Numerics;
using Shoal.Engine.Drawing;

namespace Shoal.Game.Tests.Shared.Art;

/// <summary>Small measurements on generated pictures, shared by the art tests.</summary>
internal static class PictureProbe
{
    public static byte Alpha(PixelImage image, int x, int y) => image.GetPixel(x, y).A;

    public static float Luminance(PixelImage image, int x, int y)
    {
        var (r, g, b, _) = image.GetPixel(x, y);
        return (0.2126f * r + 0.7152f * g + 0.0722f * b) / 255f;
    }

    /// <summary>Distance from the picture's edge to the nearest pixel with any visible alpha.</summary>
    public static int EmptyBorder(PixelImage image)
    {
        // Stays int.MaxValue when no pixel is visible. A visible pixel in the outermost row or
        // column brings it to 0.
        var border = int.MaxValue;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (Alpha(image, x, y) > 0)
                {
                    border = Math.Min(border, Math.Min(Math.Min(x, y), Math.Min(image.Width - 1 - x, image.Height - 1 - y)));
                }
            }
        }

        return border;
    }

    public static double OpaqueShare(PixelImage image, byte threshold = 250) =>
        Mask(image, threshold).Count(opaque => opaque) / (double)(image.Width * image.Height);

    /// <summary>
    /// The threshold is inclusive: by default alpha 160 is set and 159 is not.
    /// </summary>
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
    /// The loop follows a's length, so both masks should come from pictures of the same size.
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

        // Two empty masks count as identical, which also avoids dividing by zero.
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
                // The top two bits of each channel pick the bin: (200, 100, 30) gives 3 * 16 + 1 *
                // 4 + 0 = 52. Adding alpha keeps transparent pixels from counting.
                histogram[(p[i] >> 6) * 16 + (p[i + 1] >> 6) * 4 + (p[i + 2] >> 6)] += p[i + 3];
            }
        }

        var total = histogram.Sum();
        return histogram.Select(h => h / total).ToArray();
    }

    /// <summary>
    /// Sums the smaller share of each bin, so equal histograms give 1 and histograms with no bin in
    /// common give 0.
    /// </summary>
    public static double HistogramOverlap(double[] a, double[] b) => a.Zip(b, Math.Min).Sum();

    /// <summary>The alpha-weighted mean colour of the pixels within <paramref name="radius"/> of <paramref name="centre"/>, 0..1.</summary>
    public static Vector3 MeanColour(PixelImage image, Vector2 centre, float radius)
    {
        var sum = Vector3.Zero;
        var weight = 0f;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                // Measures from the pixel's centre, hence the half.
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) > radius)
                {
                    continue;
                }

                var (r, g, b, a) = image.GetPixel(x, y);
                sum += new Vector3(r, g, b) / 255f * a;
                weight += a;
            }
        }

        // With no visible pixel in reach the sum is still zero and is returned as black rather
        // than NaN.
        return weight == 0f ? sum : sum / weight;
    }

    /// <summary>How far apart two sRGB colours look: the distance in CIE L*a*b* (about 2 is a just visible step).</summary>
    public static float PerceivedDifference(Vector3 a, Vector3 b) =>
        Vector3.Distance(Lab(a), Lab(b));

    private static Vector3 Lab(Vector3 srgb)
    {
        static float Linear(float c) => c > 0.04045f ? MathF.Pow((c + 0.055f) / 1.055f, 2.4f) : c / 12.92f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        var (r, g, b) = (Linear(srgb.X), Linear(srgb.Y), Linear(srgb.Z));
        // Dividing by the white point makes white come out as (100, 0, 0) and leaves greys without
        // a or b.
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.9505f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.089f);
        return new Vector3(116f * y - 16f, 500f * (x - y), 200f * (y - z));
    }
}
