/*
 * Builds a small world for ball tests without loading a scene: camera, optional ground, ball,
 * arrow parts and the GameManager that ties them together. The constructor wires everything, runs
 * one frame and starts the round, so a test gets a ball already in play. Tests then act through
 * the scripted input or set the body directly, and time passes only when Step, or a method that
 * calls it, runs the world. PressAndDrag leaves the button down, so a strike needs Release after
 * it.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Input;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

/// <summary>
/// A ball on a flat ground under an orthographic camera (72 pixels a unit), with the aiming arrow,
/// a ground probe just under the ball and the strike aimed against the drag, in play.
/// </summary>
internal sealed class BallRig
{
    public const float Frame = 1f / 60f;
    public const int GroundLayer = 8;
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);

    /// <param name="floor">The ground's outline; a flat floor with its top at y = -1 when null.</param>
    public BallRig(Vector2? ballAt = null, bool ground = true, Vector2[]? floor = null)
    {
        // Input is set by its property initializer, which runs before this body, so the world gets
        // the same object the tests script.
        World = new World(new MemoryStore(), Input, seed: 3);
        var camera = World.CreateObject("Main Camera");
        // A half height of 5 shows 10 units, which over 720 pixels gives the 72 pixels a unit that
        // PressAndDrag relies on.
        camera.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f });
        camera.Transform.Position = new Vector3(0f, 0f, 20f);
        Follower = camera.AddComponent<CameraFollow>();

        if (ground)
        {
            Floor = World.CreateObject("Ground").AddComponent(new PolygonCollider2D
            {
                Points = floor ?? [new(-50f, -1f), new(50f, -1f), new(50f, -3f), new(-50f, -3f)],
                Layer = GroundLayer,
            });
        }

        var ball = World.CreateObject("Ball");
        ball.Tag = GameManager.PlayerTag;
        // The default centre is one radius above the floor's top, -1 + 0.25, so the ball starts in
        // contact.
        ball.Transform.Position = new Vector3(ballAt ?? new Vector2(0f, -0.75f), 0f);
        Body = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider2D { Radius = 0.25f });
        Trail = ball.AddComponent(new TrailRenderer { Time = 0.4f });
        Ball = ball.AddComponent<PlayerController>();
        var probe = World.CreateObject("CheckGround", ball);
        // At 0.3 below the centre the probe sits 0.05 under the ball's lower edge, inside the
        // ground while the ball rests on the flat.
        probe.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);

        var aim = World.CreateObject("InviArrow");
        var inward = World.CreateObject("TargetInArrow", aim);
        inward.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var arrow = World.CreateObject("DragArrow");
        var shaft = World.CreateObject("Body", arrow);
        shaft.AddComponent<SpriteRenderer>();
        World.CreateObject("Head", arrow).AddComponent<SpriteRenderer>();
        var tip = World.CreateObject("TargetArrow", shaft);
        tip.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The manager finds the ground by a bit mask, not by a layer number: layer 8 becomes 1 <<
        // 8 = 256, the layer given to the floor.
        Round = World.CreateObject("GameManager").AddComponent(new GameManager
        {
            dragArrow = arrow,
            inviArrow = aim,
            targetInArrow = inward,
            targetArrow = tip,
            checkGround = probe,
            groundLayer = 1 << GroundLayer,
            isMoving = Green,
            isNotMoving = Red,
        });
        // The new objects go through one world step before the round starts, so a test's first own
        // frame is already the second.
        World.Step(Frame);
        Round.StartGame();
    }

    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public GameManager Round { get; }
    public PlayerController Ball { get; }
    public Rigidbody2D Body { get; }
    public TrailRenderer Trail { get; }
    public CameraFollow Follower { get; }
    /// <summary>
    /// Null when the rig was made without ground.
    /// </summary>
    public PolygonCollider2D? Floor { get; }
    public GameObject Arrow => Round.dragArrow!;

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public Vector2 BallOnScreen => ScreenOf(Ball.Transform.Position);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>
    /// Rounds to whole frames, as a plain cast could lose one to float error: 0.3 seconds is 18
    /// frames.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Waits until the rest test has seen the ball lie still.</summary>
    public void Settle() => Run(0.8f);

    /// <summary>Presses on the ball and drags by <paramref name="drag"/> world units (y up), without releasing.</summary>
    public void PressAndDrag(Vector2 drag)
    {
        // Read once before any step, so the drag is measured from the press point even if the ball
        // or camera moves.
        var from = BallOnScreen;
        Input.MovePointer(from);
        Input.PressButton();
        Step();
        // Screen y grows downward, so the world's y is negated. A drag of (0.5, 0) moves the
        // pointer 36 pixels to the right.
        Input.MovePointer(from + new Vector2(drag.X, -drag.Y) * 72f);
        Step();
    }

    public void Release()
    {
        Input.ReleaseButton();
        Step();
    }
}
