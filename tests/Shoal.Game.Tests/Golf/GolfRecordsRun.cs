using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Golf;

/// <summary>
/// The real golf scene played as a player does, strikes through the pointer and screens by their buttons,
/// with holes made by dropping the ball into the cup and every toast noted as it comes on screen.
/// </summary>
internal sealed class GolfRecordsRun
{
    private string? _shownToast;

    public GolfRecordsRun(Action<MemoryStore>? prepare = null)
    {
        Run = new GameRun("Main", prepare);
    }

    public GameRun Run { get; }

    /// <summary>Every toast text as it came on screen, in order: a new toast, or the next in turn on the one shown.</summary>
    public List<string> Toasts { get; } = new();

    public GameManager Round => GameManager.Instance!;
    public PlayerController Ball => Round.playerController!;
    public Rigidbody2D Body => Ball.GameObject.GetComponent<Rigidbody2D>()!;
    private GroundManager Grounds => Run.World.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>()!;
    private GroundGenerator InPlay =>
        Run.World.FindWithTag(Grounds.currentGround == 1 ? "Ground1" : "Ground2")!.GetComponent<GroundGenerator>()!;

    public ListPanel List => Run.World.Find(ListPanel.ObjectName)!.GetComponent<ListPanel>()!;

    public void Step()
    {
        Run.Step();
        var text = Run.World.Find(ServiceToast.ObjectName)?.GetComponent<ServiceToast>()?.label?.Text;
        if (text is not null && text != _shownToast)
            Toasts.Add(text);
        _shownToast = text;
    }

    /// <summary>Steps until every toast, those waiting their turn too, has had its time.</summary>
    public List<string> ToastsRead()
    {
        Assert.True(StepUntil(() => Run.World.Find(ServiceToast.ObjectName) is null, 4 * ServiceToast.ShownSeconds));
        return Toasts;
    }

    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / GameRun.Frame && !done(); i++)
            Step();
        return done();
    }

    public void Click(string buttonName)
    {
        var button = Run.World.Find(buttonName)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{buttonName}' on screen");
        Run.Input.MovePointer(button.HitRect.Position + button.HitRect.Size / 2f);
        Step();
        Run.Input.PressButton();
        Step();
        Run.Input.ReleaseButton();
        Step();
    }

    /// <summary>Presses above the ball, drags and lets go.</summary>
    public void Strike(Vector2 drag)
    {
        var from = new Vector2(640f, 200f);
        Run.Input.MovePointer(from);
        Step();
        Run.Input.PressButton();
        Step();
        for (var i = 1; i <= 6; i++)
        {
            Run.Input.MovePointer(from + drag * i / 6f);
            Step();
        }
        Run.Input.ReleaseButton();
        Step();
    }

    /// <summary>Still, and seen still by the ball's own rest test across a whole check.</summary>
    public bool AtRest()
    {
        var still = 0f;
        return StepUntil(() => (still = Ball.canDrag && Body.Velocity.Length() < 0.01f ? still + GameRun.Frame : 0f) > Ball.checkRate * 1.5f, 12f);
    }

    /// <summary>Drops the ball into the cup in play and waits for the hole and the pan to the next tee.</summary>
    public void HoleIt()
    {
        var holes = Round.Tally.Holes;
        var ground = InPlay;
        var cup = ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);
        Body.MovePosition(new Vector2(cup.X, cup.Y + 1f));
        Body.Velocity = Vector2.Zero;
        Assert.True(StepUntil(() => Round.Tally.Holes == holes + 1, 4f));
        var follower = Run.World.MainCamera!.GameObject.GetComponent<CameraFollow>()!;
        Assert.True(StepUntil(() => !follower.isMoving, Round.smoothTime + 3f));
    }

    /// <summary>Small strikes until none is left, then the game-over screen.</summary>
    public void PlayOut()
    {
        var guard = 0;
        while (Ball.hitcount > 0 && guard++ < 30)
        {
            Assert.True(AtRest(), $"drag {Ball.canDrag} hit {Ball.canHit} v {Body.Velocity} at {Body.Position} strokes {Ball.hitcount} state {Round.GameState} lost {Round.Tally.BallsLost}");
            Strike(new Vector2(-30f, 10f));
        }
        Assert.True(StepUntil(() => Round.GameState == GameState.GameOver, 15f));
        Assert.True(StepUntil(() => GameRun.IsShown(Run.World.Find("RestartButton")), 1.5f));
    }

    /// <summary>Ends the round at once, as its last stroke's rest does, and waits for the game-over screen.</summary>
    public void EndRound()
    {
        Round.GameOver();
        Assert.True(StepUntil(() => GameRun.IsShown(Run.World.Find("RestartButton")), 1.5f));
    }

    /// <summary>The game-over screen's restart, into the next round's play with the ball at rest.</summary>
    public void Restart()
    {
        var ended = Round;
        Click("RestartButton");
        Assert.True(StepUntil(() => GameManager.Instance is { } next && next != ended, 1f));
        Step();
        Assert.True(AtRest());
    }
}
