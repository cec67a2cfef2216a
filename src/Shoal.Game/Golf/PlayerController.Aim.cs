using System.Numerics;
using Shoal.Engine.Rendering;
using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class PlayerController
{
    public const string FireButton = "Fire1";

    /// <summary>At rest, with strokes left, out of the cup and no pan under way.</summary>
    public bool CanStrike => canDrag && hitcount >= 1 && canHit;

    /// <summary>A drag shorter than this share of the window's height is a click, not an aim: its release strikes nothing.</summary>
    public const float ShortestDragShare = 0.03f;

    /// <summary>The arrow's colour while the drag is too short to strike: a faded slate, so a click reads as no stroke.</summary>
    public Color tooShort = new(0.32f, 0.38f, 0.47f, 0.6f);

    /// <summary>The drag now shown is long enough to see on screen, so its release (or Space) would strike.</summary>
    public bool IsDragLongEnough => DragOnScreen() >= ShortestDragShare * World.Screen.Height;

    /// <summary>The strike the current drag would give: toward <see cref="targetInArrow"/>, growing with the drag length.</summary>
    public Vector2 StrikeForce()
    {
        if (targetInArrow is null)
            return Vector2.Zero;
        var ball = Transform.Position;
        var target = targetInArrow.Transform.Position;
        var toward = new Vector2(target.X - ball.X, target.Y - ball.Y);
        // A target on the ball has no direction; a strike along nothing is no strike.
        if (toward.LengthSquared() < 1e-12f)
            return Vector2.Zero;
        return Vector2.Normalize(toward) * force * Vector3.Distance(newPosition, lastPosition);
    }

    public void MouseInput()
    {
        if (isHoldingMouse)
            return;
        if (Input.GetButtonDown(FireButton) && !Input.IsPointerCapturedByInterface)
        {
            // A press made during a pan, or so soon after it that it was meant to end it, aims nothing until it is let go.
            if (Follower is { ClaimsPress: true })
            {
                isHoldingMouse = true;
                return;
            }
            // The mouse takes over an aim the keys were making.
            trackKeys = false;
            Press();
        }
        // A release that follows no aimed press (a press on a button, say) must not strike with an old drag.
        if (Input.GetButtonUp(FireButton) && trackMouse)
            Release();
        if (trackMouse)
            Aim();
    }

    /// <summary>An aim is shown: the mouse is held, or the keys are aiming.</summary>
    public bool IsAiming => trackMouse || trackKeys;

    private void Press()
    {
        trackMouse = true;
        arrow?.SetActive(true);
        lastPosition = PointerInBallPlane();
        newPosition = lastPosition;
        invisibleArrow?.Transform.Position = Transform.Position;
        arrow?.Transform.Position = lastPosition;
    }

    private void Release()
    {
        trackMouse = false;
        Strike();
    }

    /// <summary>Strikes with the aim shown, if a strike can be made now, and puts the arrow away.</summary>
    private void Strike()
    {
        // Too short a drag puts the aim away and keeps the stroke: a click or a slip is not a shot.
        if (CanStrike && IsDragLongEnough)
        {
            var force = StrikeForce();
            myRB?.AddForce(force);
            hitcount--;
            GameManager.Instance?.Tally.CountStroke(new Vector2(Transform.Position.X, Transform.Position.Y), force);
            // The ball is about to move: no second strike before the rest test has seen it settle again.
            canDrag = false;
            currentPlayerPosition = Transform.Position;
            startTime = Time.Time + checkRate;
            SoundManager.Instance?.PlaySound(SoundManager.Instance.hit);
        }
        arrow?.SetActive(false);
    }

    private void Aim()
    {
        newPosition = PointerInBallPlane();
        ShowAim();
    }

    /// <summary>Turns the arrow and the strike's target to the drag from <see cref="lastPosition"/> to <see cref="newPosition"/>.</summary>
    private void ShowAim()
    {
        var drag = newPosition - lastPosition;
        var angle = MathF.Atan2(drag.Y, drag.X) * 57.29578f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        if (invisibleArrow is not null)
        {
            invisibleArrow.Transform.Rotation = turn;
            invisibleArrow.Transform.Position = Transform.Position;
        }
        if (arrow is null)
            return;
        arrow.Transform.Rotation = turn;
        var body = arrow.Transform.Find("Body");
        var head = arrow.Transform.Find("Head");
        if (body is not null)
            body.LocalScale = new Vector3(drag.Length(), body.LocalScale.Y, 1f);
        if (head is not null && targetArrow is not null)
            head.Position = targetArrow.Transform.Position;
        var colour = canDrag && hitcount >= 1 ? isMoving : isNotMoving;
        if (!IsDragLongEnough)
            colour = tooShort;
        Paint(body, colour);
        Paint(head, colour);
    }

    private static void Paint(Engine.Scenes.Transform? part, Color colour)
    {
        if (part?.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = colour;
    }

    /// <summary>The drag's length in window pixels, from the press to the pointer (or to the point the keys stand for).</summary>
    private float DragOnScreen()
    {
        if (World.MainCamera is not { } camera)
            return 0f;
        var from = camera.WorldToScreenPoint(lastPosition);
        var to = camera.WorldToScreenPoint(newPosition);
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
    }

    /// <summary>The world point under the pointer, at the ball's depth, so the drag is measured in the ball's plane.</summary>
    private Vector3 PointerInBallPlane()
    {
        var camera = World.MainCamera;
        if (camera is null)
            return Transform.Position;
        var depth = camera.WorldToScreenPoint(Transform.Position).Z;
        var pointer = Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
    }
}
