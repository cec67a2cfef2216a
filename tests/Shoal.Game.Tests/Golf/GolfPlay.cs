using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Game.Golf;
using Shoal.Game.Progress;

namespace Shoal.Game.Tests.Golf;

/// <summary>The real golf scene with a round under way: strikes through the pointer, the ball at rest, the cup in play.</summary>
internal sealed class GolfPlay
{
    public GolfPlay(bool reducedMotion = false)
    {
        GameManager.isRestart = false;
        Run = new GameRun("Main");
        Run.World.Interface.ReducedMotion = reducedMotion;
        Run.Click("PlayButton");
        Assert.Equal(GameState.Playing, Round.GameState);
        Assert.True(AtRest());
    }

    public GameRun Run { get; }
    public GameManager Round => GameManager.Instance!;
    public PlayerController Ball => Round.playerController!;
    public Rigidbody2D Body => Ball.GameObject.GetComponent<Rigidbody2D>()!;
    public CameraFollow Follower => Run.World.MainCamera!.GameObject.GetComponent<CameraFollow>()!;
    public GroundManager Grounds => Run.World.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>()!;

    public GroundGenerator InPlay =>
        Run.World.FindWithTag(Grounds.currentGround == 1 ? "Ground1" : "Ground2")!.GetComponent<GroundGenerator>()!;

    public static Vector3 CupOf(GroundGenerator ground) => ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);

    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / GameRun.Frame && !done(); i++)
            Run.Step();
        return done();
    }

    // Still, and seen still by the ball's own rest test across a whole check.
    public bool AtRest()
    {
        var still = 0f;
        return StepUntil(() => (still = Ball.canDrag && Body.Velocity.Length() < 0.01f ? still + GameRun.Frame : 0f) > Ball.checkRate * 1.5f, 12f);
    }

    /// <summary>Presses above the ball, drags and lets go, as a player does.</summary>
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

    /// <summary>Puts the ball at rest just over the cup in play, so it drops in.</summary>
    public void DropInCup()
    {
        var cup = CupOf(InPlay);
        Body.MovePosition(new Vector2(cup.X, cup.Y + 1f));
        Body.Velocity = Vector2.Zero;
    }
}
