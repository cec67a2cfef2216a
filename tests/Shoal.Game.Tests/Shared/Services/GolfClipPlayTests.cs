using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

/// <summary>The round's clip in the real golf scene: strikes through the pointer, real physics, a restart by its button.</summary>
public sealed class GolfClipPlayTests
{
    private readonly GameRun _run;
    private readonly SteadyFrameCapture _capture = new(1280, 720);

    public GolfClipPlayTests()
    {
        _run = new GameRun("Main");
        _run.World.Services.FrameCapture = _capture;
    }

    private static GameManager Round => GameManager.Instance!;
    private static PlayerController Ball => Round.playerController!;
    private static Rigidbody2D Body => Ball.GameObject.GetComponent<Rigidbody2D>()!;
    private static ScreenshotSharer Sharer => ScreenshotSharer.Instance!;

    private bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / GameRun.Frame && !done(); i++)
            _run.Step();
        return done();
    }

    private void Strike(Vector2 drag)
    {
        var from = new Vector2(640f, 200f);
        _run.Input.MovePointer(from);
        _run.Step();
        _run.Input.PressButton();
        _run.Step();
        for (var i = 1; i <= 6; i++)
        {
            _run.Input.MovePointer(from + drag * i / 6f);
            _run.Step();
        }
        _run.Input.ReleaseButton();
        _run.Step();
    }

    private bool AtRest()
    {
        var still = 0f;
        return StepUntil(() => (still = Ball.canDrag && Body.Velocity.Length() < 0.01f ? still + GameRun.Frame : 0f) > Ball.checkRate * 1.5f, 12f);
    }

    private void DropIntoTheCup()
    {
        var grounds = _run.World.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>()!;
        var ground = _run.World.FindWithTag(grounds.currentGround == 1 ? "Ground1" : "Ground2")!.GetComponent<GroundGenerator>()!;
        var cup = ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);
        Body.MovePosition(new Vector2(cup.X, cup.Y + 1f));
        Body.Velocity = Vector2.Zero;
    }

    private List<int> ClipFrames() => [.. Sharer.RecordedClip!.GetFramesAsync().Result.Select(SteadyFrameCapture.NumberOf)];

    [Fact]
    public void The_clip_is_the_holing_flight_of_each_round_or_its_last_flight_after_a_restart()
    {
        _run.Click("PlayButton");
        Assert.True(AtRest());
        Assert.Equal(0, _capture.Requests);

        // Struck, and on its way dropped into the cup.
        Strike(new Vector2(-120f, 40f));
        _run.Step(20);
        DropIntoTheCup();
        Assert.True(StepUntil(() => Round.Tally.Holes == 1, 4f));
        var holed = _capture.Requests;
        _run.Step(60);
        Round.GameOver();

        var frames = ClipFrames();
        Assert.Equal(Enumerable.Range(1, frames.Count), frames);
        Assert.InRange(frames[^1] - holed, 2, (int)(Sharer.holeTail * Sharer.gifFps) + 2);
        Assert.True(Sharer.RecordedClip!.Width >= 480);

        // The next round has a tally of its own, and the sharer listens to it.
        Assert.True(StepUntil(() => GameRun.IsShown(_run.World.Find("RestartButton")), 2f));
        var ended = Round;
        _run.Click("RestartButton");
        Assert.True(StepUntil(() => GameManager.Instance is { } next && next != ended && next.GameState == GameState.Playing, 2f));
        Assert.Null(Sharer.RecordedClip);
        Assert.True(AtRest());
        var before = _capture.Requests;
        Strike(new Vector2(-30f, 10f));
        Assert.True(AtRest());
        var rested = _capture.Requests;
        _run.Step(60);
        Round.GameOver();

        frames = ClipFrames();
        Assert.Equal(before + 1, frames[0]);
        Assert.Equal(Enumerable.Range(before + 1, frames.Count), frames);
        Assert.InRange(frames[^1], rested - 1, rested);
        Assert.Equal(rested, _capture.Requests);
    }
}
