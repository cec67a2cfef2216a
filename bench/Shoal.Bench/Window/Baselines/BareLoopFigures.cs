namespace Shoal.Bench.Window.Baselines;

/// <summary>The old bare loop's frame times and the pixels it shades in a frame (0 when not counted).</summary>
public readonly record struct BareLoopFigures(FrameTimes Times, long Pixels)
{
    /// <summary>Runs the loop as many times as each window scenario is timed, and keeps the best run.</summary>
    public static BareLoopFigures Of(Func<(double[] FrameMilliseconds, long Pixels)> run)
    {
        var runs = Enumerable.Range(0, WindowScenario.Rounds).Select(_ => run()).ToList();
        return new(FrameTimes.Best(runs.Select(r => r.FrameMilliseconds).ToList()), runs[0].Pixels);
    }
}
