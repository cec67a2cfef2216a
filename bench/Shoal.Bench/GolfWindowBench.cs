using Shoal.Desktop;
using Shoal.Engine.Scenes;

namespace Shoal.Bench;

/// <summary>Median frame times in the window: the bare golf baseline, then "Main" in play under the striker, in one process.</summary>
public static class GolfWindowBench
{
    public sealed record Result(int Frames, int Triangles, int BackgroundQuads, int Particles, double BaselineMs, double GameMs);

    public static Result Run(int frames)
    {
        WindowBench.WaitForMusic();
        var world = GolfBench.CreateWorld();
        // Into play for a while, so the falling particles fill the view and a stroke or two is under way.
        for (var i = 0; i < 300; i++)
            world.Step(GolfBench.Frame);
        var frame = GolfFrame.Of(world);
        var baseline = Median(BareGolfLoop.Run(frame, frames).Skip(10));
        var game = RunGame(world, frames);
        return new Result(frames, frame.Triangles.Count, frame.Backgrounds.Count, frame.Particles.Count, baseline, game);
    }

    private static double RunGame(World world, int frames)
    {
        world.Time.TargetFrameRate = 0;
        var host = new DesktopHost(new DesktopHostOptions { FrameLimit = frames, Audio = false });
        var result = host.Run(world);
        // The first frames upload textures; leave them out as the baseline's uploads are.
        return Median(result.FrameMilliseconds.Skip(10));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => v > 0).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
