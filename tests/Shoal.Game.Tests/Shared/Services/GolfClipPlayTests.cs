/*
 * Plays two rounds and works out from frame numbers when recording ran. The capture numbers its
 * frames by request, so ClipFrames tells which requests ended up in a clip, and Requests read
 * before and after a flight gives the bounds to compare with. The first round ends in the cup, the
 * second with the ball merely coming to rest.
 */
using System.Numerics;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Golf;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

/// <summary>The round's clip in the real golf scene: strikes through the pointer, real physics, a restart by its button.</summary>
public sealed class GolfClipPlayTests
{
    private readonly GameRun _run;
    private readonly GolfPlay _play;
    private readonly SteadyFrameCapture _capture = new(1280, 720);

    public GolfClipPlayTests()
    {
        _run = new GameRun("Main");
        _run.World.Services.FrameCapture = _capture;
        _play = new GolfPlay(_run);
    }

    private static GameManager Round => GameManager.Instance!;
    private static ScreenshotSharer Sharer => ScreenshotSharer.Instance!;

    /// <summary>
    /// Result blocks until the clip's frames are ready.
    /// </summary>
    private List<int> ClipFrames() => [.. Sharer.RecordedClip!.GetFramesAsync().Result.Select(SteadyFrameCapture.NumberOf)];

    [Fact]
    public void The_clip_is_the_holing_flight_of_each_round_or_its_last_flight_after_a_restart()
    {
        _run.Click("PlayButton");
        Assert.True(_play.AtRest());
        // Nothing is captured while the ball waits for its first strike.
        Assert.Equal(0, _capture.Requests);

        // Struck, and on its way dropped into the cup.
        _play.Strike(new Vector2(-120f, 40f));
        _run.Step(20);
        _play.DropIntoCup();
        Assert.True(_play.StepUntil(() => Round.Tally.Holes == 1, 4f));
        var holed = _capture.Requests;
        _run.Step(60);
        Round.GameOver();

        var frames = ClipFrames();
        Assert.Equal(Enumerable.Range(1, frames.Count), frames);
        // Recording runs on past the holing for holeTail seconds at gifFps, with two frames of
        // slack, and then stops although the game steps further.
        Assert.InRange(frames[^1] - holed, 2, (int)(Sharer.holeTail * Sharer.gifFps) + 2);
        Assert.True(Sharer.RecordedClip!.Width >= 480);

        // The next round has a tally of its own, and the sharer listens to it.
        Assert.True(_play.StepUntil(() => GameRun.IsShown(_run.World.Find("RestartButton")), 2f));
        var ended = Round;
        _run.Click("RestartButton");
        // The old controller may still be the instance for a while, so the wait needs a different
        // one that is already Playing.
        Assert.True(_play.StepUntil(() => GameManager.Instance is { } next && next != ended && next.GameState == GameState.Playing, 2f));
        Assert.Null(Sharer.RecordedClip);
        Assert.True(_play.AtRest());
        var before = _capture.Requests;
        _play.Strike(new Vector2(-30f, 10f));
        Assert.True(_play.AtRest());
        var rested = _capture.Requests;
        _run.Step(60);
        Round.GameOver();

        frames = ClipFrames();
        // Requests keep counting across rounds, so the second clip must open with the first
        // request after its own strike.
        Assert.Equal(before + 1, frames[0]);
        Assert.Equal(Enumerable.Range(before + 1, frames.Count), frames);
        Assert.InRange(frames[^1], rested - 1, rested);
        // The sixty steps at rest and the end of the round added no capture.
        Assert.Equal(rested, _capture.Requests);
    }
}
