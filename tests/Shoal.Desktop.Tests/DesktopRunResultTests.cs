/*
 * Checks the median: no frames give 0, and an even count averages the middle two, so 4, 1, 2, 30
 * sorts to 1, 2, 4, 30 and gives 3.
 */
namespace Shoal.Desktop.Tests;

public class DesktopRunResultTests
{
    [Theory]
    [InlineData(new double[0], 0)]
    [InlineData(new[] { 9.0 }, 9)]
    [InlineData(new[] { 30.0, 1.0, 2.0 }, 2)]
    [InlineData(new[] { 4.0, 1.0, 2.0, 30.0 }, 3)]
    public void The_median_frame_time_ignores_outliers(double[] frames, double median)
    {
        var result = new DesktopRunResult(frames.Length, TimeSpan.Zero, frames);

        Assert.Equal(median, result.MedianFrameMilliseconds);
        Assert.Equal(frames, result.FrameMilliseconds);
    }
}
