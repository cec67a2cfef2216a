using Shoal.Bench.Window.Baselines;
using Shoal.Desktop;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Window;

/// <summary>
/// One window scenario: the game run timed through the real host, and its honest baseline drawing
/// what a recorded run of the same scenario drew. Each run builds its world afresh from
/// <see cref="Create"/>, so the recording and the timed run start alike.
/// </summary>
/// <param name="OldRatioGoal">The goal against the old bare loop, where the scenario has one; 0 when not.</param>
public sealed record WindowScenario(string Name, Func<World> Create, double OldRatioGoal = 0)
{
    /// <summary>Frames recorded for the baseline to draw again, in turn.</summary>
    public const int RecordedFrames = 300;

    /// <summary>Timed runs of each side; the one with the lowest median counts, as the machine may be busy with others' work.</summary>
    public const int Rounds = 3;

    public WindowScenarioResult Run(int frames)
    {
        var recording = FrameRecording.Of(Create(), RecordedFrames);
        // The sides take turns, so a spell of load from elsewhere on the machine falls on both.
        var honest = new List<HonestBareLoop.Result>();
        var game = new List<double[]>();
        var timedPixels = new List<long>();
        var collections = new List<int>();
        for (var round = 0; round < Rounds; round++)
        {
            honest.Add(HonestBareLoop.Run(recording, frames));
            game.Add(RunGame(frames, timedPixels, collections));
        }
        return new WindowScenarioResult(Name, recording, FrameTimes.Best(game), FrameTimes.Best(honest.Select(h => h.FrameMilliseconds).ToList()),
            honest[0].ScenePixels, honest[0].InterfacePixels, timedPixels.Count > 0 ? timedPixels.Average() : 0,
            collections.Sum(), game.Sum(g => Math.Max(0, g.Length - FrameTimes.UploadFrames - 1)));
    }

    // Collections are counted from frame to frame once the first frames' uploads are done.
    private double[] RunGame(int frames, List<long> pixels, List<int> collections)
    {
        var world = Create();
        world.Time.TargetFrameRate = 0;
        var counter = new TimedRunPixels();
        var drawn = 0;
        var counted = 0;
        var collectedBefore = 0;
        var run = new DesktopHost(new DesktopHostOptions
        {
            FrameLimit = frames,
            Audio = false,
            FrameDrawn = _ =>
            {
                counter.FrameDrawn();
                var collected = GC.CollectionCount(0);
                if (drawn++ > FrameTimes.UploadFrames && collected != collectedBefore)
                    counted++;
                collectedBefore = collected;
            },
        }).Run(world);
        pixels.AddRange(counter.Counts);
        collections.Add(counted);
        return run.FrameMilliseconds;
    }
}
