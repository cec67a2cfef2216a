using System.Collections;
using System.Numerics;
using Shoal.Engine.Routines;

namespace Shoal.Game.Golf;

public sealed partial class PlayerController
{
    /// <summary>How far the ball may move over one test period and still count as at rest.</summary>
    public const float RestDistance = 0.0008f;

    /// <summary>The rest test, once every <see cref="checkRate"/> seconds.</summary>
    public void CheckObjectMoving()
    {
        var now = Time.Time;
        if (!(now > startTime))
            return;
        var position = Transform.Position;
        // How far the ball went, not how its distance from the origin changed: a ball rolling
        // round the origin keeps that distance and is anything but at rest.
        if (Vector3.Distance(currentPlayerPosition, position) < RestDistance)
        {
            if (!CameraIsPanning)
            {
                canDrag = true;
            }
            else
            {
                canDrag = false;
                if (Input.GetButton(FireButton))
                    isHoldingMouse = true;
            }
        }
        else
        {
            canDrag = false;
        }
        currentPlayerPosition = position;
        startTime = now + checkRate;
    }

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
