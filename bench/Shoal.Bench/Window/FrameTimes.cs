namespace Shoal.Bench.Window;

/// <summary>
/// A run's median frame and its worst frame once the first second is over (when a level's fonts,
/// pictures and first effects are in place), leaving out the first frames' uploads.
/// </summary>
public readonly record struct FrameTimes(int Frames, double Median, double WorstAfterFirstSecond)
{
    public const int UploadFrames = 10;

    public double WorstToMedian => Median > 0 ? WorstAfterFirstSecond / Median : 0;

    /// <summary>The run with the lowest median, whole: its worst frame with it.</summary>
    public static FrameTimes Best(IReadOnlyList<double[]> runs) => runs.Select(r => Of(r)).MinBy(t => t.Median);

    public static FrameTimes Of(IReadOnlyList<double> milliseconds)
    {
        var steady = Spread.Of(milliseconds.Skip(UploadFrames).Where(t => t > 0).ToArray());
        if (steady.Count == 0)
            return default;
        var elapsed = 0.0;
        var worst = 0.0;
        foreach (var time in milliseconds)
        {
            if (elapsed >= 1000.0)
                worst = Math.Max(worst, time);
            elapsed += time;
        }
        return new FrameTimes(steady.Count, steady.Median, worst);
    }
}
