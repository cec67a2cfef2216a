using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

/// <summary>The real golf scene played by hand: strikes through the pointer, rests seen by the ball's own test, a ball dropped into the cup.</summary>
internal sealed class GolfPlay
{
    public GolfPlay(GameRun run) => Run = run;

    /// <summary>A fresh golf scene with its round begun by the play button and the ball at rest on the first tee.</summary>
    public static GolfPlay InRound(bool reducedMotion = false)
    {
        var play = new GolfPlay(new GameRun("Main"));
        play.Run.World.Interface.ReducedMotion = reducedMotion;
        play.Run.Click("PlayButton");
        Assert.Equal(GameState.Playing, play.Round.GameState);
        Assert.True(play.AtRest());
        return play;
    }

    public GameRun Run { get; }
    public GameManager Round => GameManager.Instance!;
    public PlayerController Ball => Round.playerController!;
    public Rigidbody2D Body => Ball.GameObject.GetComponent<Rigidbody2D>()!;
    private GroundManager Grounds => Run.World.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>()!;
    public GroundGenerator InPlay => Run.World.FindWithTag(Grounds.currentGround == 1 ? "Ground1" : "Ground2")!.GetComponent<GroundGenerator>()!;
    public CameraFollow Follower => Run.World.MainCamera!.GameObject.GetComponent<CameraFollow>()!;

    /// <summary>The bottom of a ground's cup, in the world.</summary>
    public static Vector3 CupOf(GroundGenerator ground) => ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);

    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / GameRun.Frame && !done(); i++)
            Run.Step();
        return done();
    }

    // Presses above the ball, drags and lets go, as a player does.
    public void Strike(Vector2 drag)
    {
        var from = new Vector2(640f, 200f);
        Run.Input.MovePointer(from);
        Run.Step();
        Run.Input.PressButton();
        Run.Step();
        for (var i = 1; i <= 6; i++)
        {
            Run.Input.MovePointer(from + drag * i / 6f);
            Run.Step();
        }
        Run.Input.ReleaseButton();
        Run.Step();
    }

    // Still, and seen still by the ball's own rest test across a whole check.
    public bool AtRest()
    {
        var still = 0f;
        return StepUntil(() => (still = Ball.canDrag && Body.Velocity.Length() < 0.01f ? still + GameRun.Frame : 0f) > Ball.checkRate * 1.5f, 12f);
    }

    /// <summary>Puts the ball just over the cup of the hole in play, to drop in.</summary>
    public void DropIntoCup()
    {
        var cup = CupOf(InPlay);
        Body.MovePosition(new Vector2(cup.X, cup.Y + 1f));
        Body.Velocity = Vector2.Zero;
    }
}
