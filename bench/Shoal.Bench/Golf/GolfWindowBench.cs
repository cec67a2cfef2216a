using Shoal.Bench.Window;
using Shoal.Bench.Window.Baselines;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Golf;

/// <summary>
/// Frame times in the window for "Main" in play under the striker, beside its honest baseline and the
/// old bare golf loop (the course as it stood at one frame, without interface), in one process.
/// </summary>
public static class GolfWindowBench
{
    public sealed record Result(int Frames, int Triangles, int BackgroundQuads, int Particles, BareLoopFigures Old, WindowScenarioResult Round);

    public static Result Run(int frames)
    {
        WindowBench.WaitForMusic();
        var frame = GolfFrame.Of(InPlay());
        var old = BareLoopFigures.Of(() => BareGolfLoop.Run(frame, frames));
        var round = new WindowScenario("\"Main\" (golf) in play under the striker", InPlay).Run(frames);
        return new Result(frames, frame.Triangles.Count, frame.Backgrounds.Count, frame.Particles.Count, old, round);
    }

    // Into play for a while, so the falling particles fill the view and a stroke or two is under way.
    private static World InPlay()
    {
        var world = GolfBench.CreateWorld();
        for (var i = 0; i < 300; i++)
            world.Step(GolfBench.Frame);
        return world;
    }
}
