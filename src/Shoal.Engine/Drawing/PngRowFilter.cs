namespace Shoal.Engine.Drawing;

/// <summary>
/// Picks a PNG row filter per scanline by the usual heuristic (smallest sum of absolute
/// filtered bytes); smooth procedural art shrinks several times over with Sub, Up or Paeth.
/// </summary>
internal static class PngRowFilter
{
    public const byte None = 0;
    public const byte Sub = 1;
    public const byte Up = 2;
    public const byte Average = 3;
    public const byte Paeth = 4;

    /// <summary>Filters <paramref name="row"/> into <paramref name="best"/> and returns the filter type used.</summary>
    /// <param name="above">The previous unfiltered row, or empty for the first row.</param>
    public static byte ChooseBest(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel, Span<byte> scratch, Span<byte> best)
    {
        var bestType = None;
        var bestScore = long.MaxValue;
        for (byte type = None; type <= Paeth; type++)
        {
            Apply(type, row, above, bytesPerPixel, scratch);
            var score = Score(scratch);
            if (score < bestScore)
            {
                bestScore = score;
                bestType = type;
                scratch.CopyTo(best);
            }
        }

        return bestType;
    }

    public static void Apply(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel, Span<byte> output)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0;
            int up = above.IsEmpty ? 0 : above[i];
            int upLeft = !above.IsEmpty && i >= bytesPerPixel ? above[i - bytesPerPixel] : 0;
            var predicted = type switch
            {
                Sub => left,
                Up => up,
                Average => (left + up) >> 1,
                Paeth => PaethPredictor(left, up, upLeft),
                _ => 0,
            };
            output[i] = (byte)(row[i] - predicted);
        }
    }

    public static int PaethPredictor(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }

        return toUp <= toUpLeft ? up : upLeft;
    }

    // Filtered bytes are read as signed so that small negative residuals count as small.
    private static long Score(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        foreach (var b in filtered)
        {
            int residual = (sbyte)b;
            sum += residual < 0 ? -residual : residual;
        }

        return sum;
    }
}
