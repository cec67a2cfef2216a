using System.Collections;
using System.Numerics;
using Shoal.Engine.Routines;

namespace Shoal.Game.Golf;

public sealed partial class PlayerController
{
    /// <summary>How far the ball may move over one test period and still count as at rest.</summary>
    public const float RestDistance = 0.0008f;

    /// <summary>A pixel in world units when no orthographic camera says otherwise.</summary>
    public const float DefaultPixel = 0.05f;

    /// <summary>Seconds a held ball that woke with no force on it (the ground rebuilt under it) is watched before it is held again.</summary>
    public const float WakeGrace = 0.1f;

    private readonly StillnessWatch _stillness = new();
    private bool _held;
    private Vector2 _heldAt;
    private float _wokenFor = -1f;

    /// <summary>
    /// The ball looked still long enough and is held where it lies, asleep, until it is struck or moved
    /// (a new tee, the ground rebuilt under it). A held ball cannot drift off once it may be played.
    /// </summary>
    public bool IsHeldAtRest => _held;

    /// <summary>The rest test, once every <see cref="checkRate"/> seconds: a ball is at rest only while held and unmoved.</summary>
    public void CheckObjectMoving()
    {
        var now = Time.Time;
        if (!(now > startTime))
            return;
        var position = Transform.Position;
        // How far the ball went, not how its distance from the origin changed: a ball rolling
        // round the origin keeps that distance and is anything but at rest.
        if (_held && Vector3.Distance(currentPlayerPosition, position) < RestDistance)
            TakeRest();
        else
            canDrag = false;
        currentPlayerPosition = position;
        startTime = now + checkRate;
    }

    // Each physics step: a free ball that has looked still long enough is stopped dead and held; a
    // held one is let go when it is struck or moved. One woken by something else (a ground rebuilt
    // under it) is let go only if it starts to move: on unchanged ground it is held again at once.
    private void WatchForRest()
    {
        var position = Transform.Position;
        var place = new Vector2(position.X, position.Y);
        if (!_held)
        {
            _stillness.Observe(place, Time.FixedDeltaTime, PixelSize());
            if (_stillness.LooksStill)
                Hold(place);
            return;
        }
        var body = myRB is { IsActiveAndEnabled: true } enabled ? enabled : null;
        if (Vector2.Distance(place, _heldAt) >= RestDistance || body is { IsForcePending: true })
        {
            LetGo();
            return;
        }
        if (body is null || body.IsSleeping)
            return;
        _wokenFor = _wokenFor < 0f ? 0f : _wokenFor + Time.FixedDeltaTime;
        if (_wokenFor >= WakeGrace)
            Hold(_heldAt);
    }

    private void Hold(Vector2 place)
    {
        _held = true;
        _heldAt = place;
        _wokenFor = -1f;
        if (myRB is { IsActiveAndEnabled: true } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.PutToSleep();
        }
        // The check period starts where the ball now lies, so the next check agrees with the hold.
        currentPlayerPosition = Transform.Position;
        TakeRest();
    }

    private void LetGo()
    {
        _held = false;
        _stillness.Restart();
        canDrag = false;
    }

    // At rest: playable, unless a pan is under way; a press held into the pan is swallowed.
    private void TakeRest()
    {
        if (!CameraIsPanning)
        {
            canDrag = true;
            return;
        }
        canDrag = false;
        if (Input.GetButton(FireButton))
            isHoldingMouse = true;
    }

    /// <summary>A pixel in world units, as the rest test measures stillness through the main camera.</summary>
    public float PixelSize() => World.MainCamera is { Orthographic: true } camera
        ? StillnessWatch.PixelFor(camera.OrthographicSize)
        : DefaultPixel;

    /// <summary>Out of strokes: the round ends if the ball is still at rest and no hole gave strokes back a second later.</summary>
    public IEnumerator CheckHitCount()
    {
        yield return new WaitForSeconds(0.5f);
        if (!canDrag)
            yield break;
        yield return new WaitForSeconds(0.5f);
        if (hitcount == 0 && !checkTwo)
        {
            checkTwo = true;
            Die();
        }
    }

    public void Die() => RaisePlayerDied();

    public void DisableTrail() => StartRoutine(DisableTrail_IEnum());

    /// <summary>Switches the trail off for as long as it lasts, so the jump back to the tee leaves no streak.</summary>
    public IEnumerator DisableTrail_IEnum()
    {
        if (trailRender is null)
            yield break;
        trailRender.Time = 0f;
        yield return new WaitForSeconds(timeTrail + 0.03f);
        trailRender.Time = timeTrail;
    }
}
