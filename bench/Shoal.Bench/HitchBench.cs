using Shoal.Desktop;
using Shoal.Engine.Scenes;

namespace Shoal.Bench;

/// <summary>
/// The worst frame of each window scenario once its first second is over, beside the scenario's median:
/// a level that loads a font or a picture mid-game shows here, where a median hides it.
/// </summary>
public static class HitchBench
{
    public const double SettlingMilliseconds = 1000;

    public sealed record Result(string Name, double MedianMs, double WorstMs, int WorstFrame)
    {
        public double Ratio => MedianMs > 0 ? WorstMs / MedianMs : 0;
    }

    public static IEnumerable<Result> Run(int frames)
    {
        WindowBench.WaitForMusic();
        yield return Measure("\"Game1\" idle", HeadlessBoardBench.CreateWorld((_, _) => { }), frames);
        yield return Measure("\"Game1\" with every line re-sorted", HeadlessBoardBench.CreateBusyWorld(rebuild: false), frames);
        yield return Measure("\"Game1\" with a group cleared every 0.15 s", HeadlessBoardBench.CreateBurstWorld(), frames);
        yield return Measure("\"Game1\" ruby burst with the celebration", HeadlessBoardBench.CreateCelebrationWorld(), frames);
        yield return Measure("\"Main\" with the striker", GolfBench.CreateWorld(), frames);
    }

    /// <summary>The median after the first ten frames and the worst frame after the first second, as the frames were drawn.</summary>
    public static Result Of(string name, IReadOnlyList<double> frameMs)
    {
        var elapsed = 0.0;
        var worst = 0.0;
        var worstFrame = -1;
        for (var i = 0; i < frameMs.Count; i++)
        {
            if (elapsed >= SettlingMilliseconds && frameMs[i] > worst)
                (worst, worstFrame) = (frameMs[i], i);
            elapsed += frameMs[i];
        }
        var steady = frameMs.Skip(10).ToArray();
        return new Result(name, Spread.Of(steady).Median, worst, worstFrame);
    }

    private static Result Measure(string name, World world, int frames)
    {
        world.Time.TargetFrameRate = 0;
        var host = new DesktopHost(new DesktopHostOptions { FrameLimit = frames, Audio = false });
        return Of(name, host.Run(world).FrameMilliseconds);
    }
}
