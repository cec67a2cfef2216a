using Shoal.Desktop;
using Shoal.Engine.Scenes;

namespace Shoal.Bench;

/// <summary>
/// One window scenario: the game run timed through the real host, and its honest baseline drawing
/// what a recorded run of the same scenario drew. Each run builds its world afresh from
/// <see cref="Create"/>, so the recording and the timed run start alike.
/// </summary>
public sealed record WindowScenario(string Name, Func<World> Create)
{
    /// <summary>Frames recorded for the baseline to draw again, in turn.</summary>
    public const int RecordedFrames = 300;

    /// <summary>Timed runs of each side; the one with the lowest median counts, as the machine may be busy with others.</summary>
    public const int Rounds = 2;

    public WindowScenarioResult Run(int frames)
    {
        var recording = FrameRecording.Of(Create(), RecordedFrames);
        var honest = HonestBareLoop.Run(recording, frames, Rounds);
        var game = FrameTimes.Best(Enumerable.Range(0, Rounds).Select(_ => RunGame(frames)).ToList());
        return new WindowScenarioResult(Name, recording, game, honest.Times, honest.ScenePixels, honest.InterfacePixels);
    }

    private double[] RunGame(int frames)
    {
        var world = Create();
        world.Time.TargetFrameRate = 0;
        return new DesktopHost(new DesktopHostOptions { FrameLimit = frames, Audio = false }).Run(world).FrameMilliseconds;
    }
}
