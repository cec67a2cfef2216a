using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Shoal.Engine.Drawing;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>Bilinear resampling of straight RGBA pictures (for soft art drawn small and shown big).</summary>
internal static class ImageScaler
{
    private const int One = 256;
    private const uint EvenBytes = 0x00FF00FFu;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Resize(PixelImage source, int width, int height)
    {
        var target = new PixelImage(width, height);
        var src = MemoryMarshal.Cast<byte, uint>(source.Pixels.AsSpan());
        var dst = MemoryMarshal.Cast<byte, uint>(target.Pixels.AsSpan());

        // horizontal sample positions and weights (in 1/256ths) are the same on every row
        var left = new int[width];
        var right = new int[width];
        var weight = new uint[width];
        var scaleX = source.Width / (float)width;
        for (var x = 0; x < width; x++)
        {
            var sx = Math.Clamp((x + 0.5f) * scaleX - 0.5f, 0f, source.Width - 1);
            var whole = (int)sx;
            left[x] = whole;
            right[x] = Math.Min(whole + 1, source.Width - 1);
            weight[x] = (uint)((sx - whole) * One);
        }

        // blend the two source rows first, then across: one blend per source pixel plus one per target pixel
        var blended = new uint[source.Width];
        var scaleY = source.Height / (float)height;
        for (var y = 0; y < height; y++)
        {
            var sy = Math.Clamp((y + 0.5f) * scaleY - 0.5f, 0f, source.Height - 1);
            var top = (int)sy;
            var fy = (uint)((sy - top) * One);
            var upper = src.Slice(top * source.Width, source.Width);
            var lower = src.Slice(Math.Min(top + 1, source.Height - 1) * source.Width, source.Width);
            for (var x = 0; x < blended.Length; x++)
            {
                blended[x] = Lerp(upper[x], lower[x], fy);
            }

            var row = dst.Slice(y * width, width);
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = Lerp(blended[left[x]], blended[right[x]], weight[x]);
            }
        }

        return target;
    }

    // Blends all four 8-bit channels of a packed pixel at once, two at a time in 16-bit lanes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lerp(uint a, uint b, uint t)
    {
        var s = One - t;
        var even = (((a & EvenBytes) * s + (b & EvenBytes) * t + 0x00800080u) >> 8) & EvenBytes;
        var odd = ((((a >> 8) & EvenBytes) * s + ((b >> 8) & EvenBytes) * t + 0x00800080u) >> 8) & EvenBytes;
        return even | (odd << 8);
    }
}
