using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>A whole round in the real golf scene: real physics, strikes through the pointer, the screens by their buttons.</summary>
public sealed class GolfRoundPlayTests
{
    private readonly GameRun _run;
    private readonly GolfPlay _play;

    public GolfRoundPlayTests()
    {
        _run = new GameRun("Main");
        _play = new GolfPlay(_run);
    }

    private GameManager Round => _play.Round;
    private PlayerController Ball => _play.Ball;
    private Rigidbody2D Body => _play.Body;
    private GroundGenerator InPlay => _play.InPlay;

    private bool StepUntil(Func<bool> done, float seconds) => _play.StepUntil(done, seconds);

    private void Strike(Vector2 drag) => _play.Strike(drag);

    private bool AtRest() => _play.AtRest();

    [Fact]
    public void A_round_strikes_rests_holes_pans_runs_out_of_strokes_and_restarts_into_play()
    {
        Assert.Equal(GameState.Prepare, Round.GameState);
        Assert.True(GameRun.IsShown(_run.World.Find("PlayButton")));
        _run.Click("PlayButton");
        Assert.Equal(GameState.Playing, Round.GameState);
        Assert.True(AtRest());
        Assert.Equal(Round.numberOfStroke, Ball.hitcount);

        // A strike: the ball flies, costs a stroke, and comes to rest again.
        var tee = Body.Position;
        Strike(new Vector2(-120f, 40f));
        Assert.Equal(Round.numberOfStroke - 1, Ball.hitcount);
        Assert.True(StepUntil(() => Vector2.Distance(Body.Position, tee) > 1f, 2f));
        Assert.True(AtRest());

        // Dropped into the cup it is holed: a point, three strokes, the pan to the next ground.
        var played = InPlay;
        var cup = played.Transform.TransformPoint(played.vertices[played.middlePoint]);
        var strokes = Ball.hitcount;
        Body.MovePosition(new Vector2(cup.X, cup.Y + 1f));
        Body.Velocity = Vector2.Zero;
        Assert.True(StepUntil(() => ScoreManager.Instance!.Score == 1, 4f));
        Assert.Equal(strokes + Round.strokeAdd, Ball.hitcount);
        var follower = _run.World.MainCamera!.GameObject.GetComponent<CameraFollow>()!;
        Assert.True(follower.isMoving);
        Assert.True(StepUntil(() => !follower.isMoving, Round.smoothTime + 3f));
        Assert.True(Ball.canHit);
        Assert.NotSame(played, InPlay);

        // Clicks on the course, one as the pan ends and one at rest, spend nothing.
        _run.Tap(new Vector2(640f, 200f));
        Assert.True(AtRest());
        _run.Tap(new Vector2(640f, 200f));
        _run.Step();
        Assert.Equal(strokes + Round.strokeAdd, Ball.hitcount);

        // Strikes until none is left: the round ends a second after the last rest, its screen a second later.
        var guard = 0;
        while (Ball.hitcount > 0 && guard++ < 20)
        {
            Assert.True(AtRest(), $"drag {Ball.canDrag} hit {Ball.canHit} v {Body.Velocity} at {Body.Position} strokes {Ball.hitcount} sleeping {Body.IsSleeping}");
            Strike(new Vector2(-30f, 10f));
        }
        Assert.True(StepUntil(() => Round.GameState == GameState.GameOver, 15f));
        var over = _run.World.Find("RestartButton");
        Assert.False(GameRun.IsShown(over));
        Assert.True(StepUntil(() => GameRun.IsShown(_run.World.Find("RestartButton")), 1.5f));
        Assert.Equal("1 hole   \u2022   Best 1   \u2022   1 in all", _run.World.Find("RoundSummary")!.GetComponent<Shoal.Engine.UI.Label>()!.Text);
        Assert.Equal(1, Round.Tally.Holes);

        var ended = Round;
        _run.Click("RestartButton");
        Assert.True(StepUntil(() => GameManager.Instance is { } next && next != ended, 1f));
        _run.Step();
        Assert.Equal(GameState.Playing, GameManager.Instance!.GameState);
        Assert.Equal(0, ScoreManager.Instance!.Score);
        Assert.Equal(1, ScoreManager.Instance.HighScore);
        Assert.False(GameRun.IsShown(_run.World.Find("PlayButton")));

        // The next round counts its own holes from 0; the total goes on, and the best waits to be beaten.
        Assert.True(AtRest());
        var next = InPlay;
        var nextCup = next.Transform.TransformPoint(next.vertices[next.middlePoint]);
        Body.MovePosition(new Vector2(nextCup.X, nextCup.Y + 1f));
        Body.Velocity = Vector2.Zero;
        Assert.True(StepUntil(() => ScoreManager.Instance!.Score == 1, 4f));
        Assert.Equal("2", _run.Store.GetString(ScoreManager.KeylessKey));
        Assert.False(ScoreManager.Instance!.HasNewHighScore);
        Assert.Equal(1, GameManager.Instance!.Tally.Holes);
    }
}
