using System.Collections;
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Input;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// The main camera's follower: it sets the camera over ground 2, tells the round how wide a screen
/// is (which fixes every ground's width), and after each hole pans across to the new tee and then up
/// or down to the new ground. The ball cannot be struck until the pan ends. With reduced motion it cuts
/// straight to where the pan would end.
/// </summary>
public sealed class CameraFollow : Component
{
    public const string FirstGroundTag = "Ground2";

    /// <summary>The vertical phase's speed, in world units a second.</summary>
    private const float VerticalSpeed = 30f;

    public GroundManager? groundManager;
    public Camera? cam;

    /// <summary>Where the next horizontal pan starts.</summary>
    public Vector3 start;

    public GameObject? player;

    /// <summary>A pan is under way: the ball cannot be struck and does not count as at rest.</summary>
    public bool isMoving;

    public float height;
    public float width;

    /// <summary>How long after a pan a press still counts as the click that meant to end it.</summary>
    public const float LateSkipSeconds = 0.3f;

    /// <summary>The game time the last pan ended, on its own or skipped.</summary>
    public float PanEndedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>A press now belongs to the pan, not to the ball: it came while the pan ran or just after it ended.</summary>
    public bool ClaimsPress => isMoving || Time.Time - PanEndedAt < LateSkipSeconds;

    // Play begins on ground 2 and every hole moves it to the other ground.
    private int _panGround = 2;

    protected override void Start()
    {
        player = World.FindWithTag(GameManager.PlayerTag);
        cam = GameObject.GetComponent<Camera>() ?? World.MainCamera;
        if (cam is null)
            return;
        var round = GameManager.Instance;
        var x = World.FindWithTag(FirstGroundTag)?.Transform.Position.X ?? cam.Transform.Position.X;
        // The camera keeps its own depth: one pulled onto the ground's plane would clip it away.
        var z = cam.Transform.Position.Z;
        cam.Transform.Position = new Vector3(x, cam.OrthographicSize * 0.5f + (round?.len ?? 0) / 2, z);
        start = cam.Transform.Position;
        height = 2f * cam.OrthographicSize;
        width = height * cam.Aspect;
        if (round is not null)
            round.width = width;
    }

    /// <summary>Starts the pan to the next ground; the terrain calls it right after putting the ball on the new tee.</summary>
    public void Move()
    {
        if (cam is null || player is null || GameManager.Instance is not { } round)
            return;
        _panGround = _panGround == 1 ? 2 : 1;
        var cal = width * 0.5f + (player.Transform.Position.X - cam.Transform.Position.X) - round.startPointSize * 0.5f;
        StartRoutine(CRMoving(round.smoothTime, cal));
    }

    /// <summary>Across, bringing the tee to half a tee's width from the left edge; then up or down to the new ground.</summary>
    public IEnumerator CRMoving(float moveTime, float cal)
    {
        if (cam is null)
            yield break;
        isMoving = true;
        var startTime = Time.Time;
        var skipped = false;
        var cut = World.Interface.ReducedMotion;
        if (cut)
            cam.Transform.Position = start with { X = start.X + cal };
        while (!cut && Time.Time - startTime < moveTime)
        {
            // Only x is blended: a blend of all three would let rounding nudge the height.
            cam.Transform.Position = start with { X = start.X + cal * ((Time.Time - startTime) / moveTime) };
            isMoving = true;
            yield return null;
            skipped = SkipAsked();
            if (skipped)
                break;
        }

        if (skipped)
            cam.Transform.Position = start with { X = start.X + cal };
        var position = cam.Transform.Position;
        var centre = groundManager?.GetCenterY(_panGround) ?? 0f;
        var target = new Vector3(position.X, centre + (GameManager.Instance?.distanceBottoCam ?? 0f), position.Z);
        while (true)
        {
            // A click or key ends the pan where it would have ended.
            if (skipped)
            {
                cam.Transform.Position = target;
                EndSkippedAim();
            }
            if (cam.Transform.Position.Y == target.Y)
            {
                isMoving = false;
                PanEndedAt = Time.Time;
                start = cam.Transform.Position;
                if (player?.GetComponent<PlayerController>() is { } ball)
                    ball.canHit = true;
                yield break;
            }
            cam.Transform.Position = cut ? target : Motion.MoveTowards(cam.Transform.Position, target, VerticalSpeed * Time.DeltaTime);
            yield return null;
            skipped = SkipAsked();
        }
    }

    // Escape is the pause's and a press on a button or keys on a card are the interface's; while the
    // clock stands (the pause card is up) the pan waits with it.
    private bool SkipAsked() =>
        Time.TimeScale > 0f && !Input.IsPointerCapturedByInterface && !Input.IsNavigationCapturedByInterface
        && !Input.GetKeyDown(Key.Escape) && Shared.Flow.SkipPress.Seen(Input);

    // The press that ended the pan is not the start of a stroke, and the ball must pass the rest test
    // again, as it would have during the pan.
    private void EndSkippedAim()
    {
        if (player?.GetComponent<PlayerController>() is not { } ball)
            return;
        ball.DropAim();
        ball.canDrag = false;
    }
}
