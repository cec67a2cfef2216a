namespace Shoal.Desktop.Rendering;

/// <summary>
/// Box-filtered mipmaps of premultiplied RGBA pictures, built on the CPU. Software GL compiles a
/// shader the first time it is asked to build mipmaps, which costs more than doing it here.
/// </summary>
internal static class Mipmaps
{
    /// <summary>Levels down to 1x1, the full picture included.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2)
            levels++;
        return levels;
    }

    public static int LevelSize(int size, int level) => Math.Max(1, size >> level);

    /// <summary>
    /// Writes rows [<paramref name="firstRow"/>, <paramref name="endRow"/>) of the half-size level below
    /// <paramref name="source"/>, each pixel the mean of the 2x2 block above it.
    /// </summary>
    public static void Downsample(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int firstRow, int endRow)
    {
        for (var y = firstRow; y < endRow; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min(2 * y + 1, height - 1) * width;
            var output = y * targetWidth * 4;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min(2 * x + 1, width - 1);
                var a = (top + left) * 4;
                var b = (top + right) * 4;
                var c = (bottom + left) * 4;
                var d = (bottom + right) * 4;
                for (var channel = 0; channel < 4; channel++)
                    target[output + channel] = (byte)((source[a + channel] + source[b + channel] + source[c + channel] + source[d + channel] + 2) >> 2);
                output += 4;
            }
        }
    }

    /// <summary>Every level of the picture, one after another, as Raylib uploads them.</summary>
    public static byte[] Chain(byte[] level0, int width, int height, out int levels)
    {
        levels = LevelCount(width, height);
        var total = 0;
        for (var level = 0; level < levels; level++)
            total += LevelSize(width, level) * LevelSize(height, level) * 4;
        var chain = new byte[total];
        level0.CopyTo(chain, 0);
        var offset = 0;
        for (var level = 1; level < levels; level++)
        {
            int w = LevelSize(width, level - 1), h = LevelSize(height, level - 1);
            int nextW = LevelSize(width, level), nextH = LevelSize(height, level);
            var source = chain.AsSpan(offset, w * h * 4);
            offset += w * h * 4;
            Downsample(source, w, h, chain.AsSpan(offset, nextW * nextH * 4), nextW, 0, nextH);
        }
        return chain;
    }
}
