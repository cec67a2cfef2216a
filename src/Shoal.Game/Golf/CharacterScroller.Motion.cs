/*
 * Sizes, slides and turns the carousel's characters through routines that advance once a frame. A
 * caller first stops the current character's turn, which sends that character back to its rest
 * pose, then starts a snap; when the snap ends, it starts the turn of whichever character is now
 * in the middle. The handles of the running routines are kept so that a new one can replace the
 * old, and isCurrentCharacterRotating tells the swipe code whether there is a turn left to stop.
 */
using System.Collections;
using System.Numerics;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class CharacterScroller
{
    private const float Degrees = MathF.PI / 180f;

    /// <summary>
    /// Yaw in degrees last set for each character. Poses are rebuilt from this number, never read
    /// back from the quaternion.
    /// </summary>
    private readonly Dictionary<GameObject, float> _turns = new();
    private Routine? _turning;
    private Routine? _resetting;
    private GameObject? _resettingCharacter;
    private Routine? _snapping;

    private Quaternion RestPose => Pose(originalRotation.Y);

    /// <summary>Moves a character and sizes it by how near the middle it is: biggest and most forward right there.</summary>
    public void MoveAndScale(Transform tf, Vector3 moveVector)
    {
        tf.Position += moveVector;
        var position = tf.Position;
        var dist = MathF.Abs(position.X - centerPoint.X);
        var half = characterSpace * 0.5f;
        // Inside half a spacing, f rises from 0 at the edge to 1 at the centre. With a spacing of
        // 3 and scales 1 to 1.5, a character 0.75 away has f = 0.5 and scale 1.25. At the edge
        // both branches agree, so nothing jumps.
        if (dist < half)
        {
            var f = 1f - dist / half;
            tf.LocalScale = originalScale * float.Lerp(minScale, maxScale, f);
            tf.Position = position with { Z = centerPoint.Z + float.Lerp(0f, moveForwardAmount, f) };
        }
        else
        {
            tf.LocalScale = originalScale * minScale;
            tf.Position = position with { Z = centerPoint.Z };
        }
    }

    private void StartSnap(float distance)
    {
        StopSnap();
        _snapping = StartRoutine(Snap(distance));
    }

    private void StopSnap()
    {
        if (_snapping is { } snap)
            StopRoutine(snap);
        _snapping = null;
    }

    private IEnumerator Snap(float distance)
    {
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.tick);
        // Speed is derived from the distance, so near and far snaps both take about snapTime. A
        // distance of zero skips the loop and goes straight to the turn.
        var length = MathF.Abs(distance);
        var speed = length / snapTime;
        var sign = MathF.Sign(distance);
        var moved = 0f;
        while (moved < length)
        {
            // The last step is cut to what remains, so the row doesn't overshoot on a long frame.
            var step = MathF.Min(speed * Time.DeltaTime, length - moved);
            moved += step;
            foreach (var character in listCharacter)
                MoveAndScale(character.Transform, new Vector3(sign * step, 0f, 0f));
            yield return null;
        }
        _snapping = null;
        // Turn on when a different character arrived, or when a drag stopped the turn and the same
        // one came back.
        if (currentCharacter != lastCurrentCharacter || !isCurrentCharacterRotating)
            StartTurning(currentCharacter!);
    }

    private void StartTurning(GameObject character)
    {
        if (_turning is { } turning)
            StopRoutine(turning);
        // A reset still running on this character would write its yaw against the new turn. A
        // reset of another character may finish alongside.
        if (_resettingCharacter == character && _resetting is { } resetting)
            StopRoutine(resetting);
        _turning = StartRoutine(Turn(character));
        isCurrentCharacterRotating = true;
    }

    // Stops the current character's turn and sends it back to its rest pose.
    private void StopTurningCurrent()
    {
        if (_turning is { } turning)
            StopRoutine(turning);
        _turning = null;
        isCurrentCharacterRotating = false;
        if (currentCharacter is null)
            return;
        if (_resetting is { } resetting)
            StopRoutine(resetting);
        _resettingCharacter = currentCharacter;
        _resetting = StartRoutine(ResetTurn(currentCharacter));
    }

    private IEnumerator Turn(GameObject character)
    {
        while (true)
        {
            SetTurn(character, Turned(character) + rotateSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    // Back the short way round, at the reset speed.
    private IEnumerator ResetTurn(GameObject character)
    {
        // Measured from rest and wrapped, the way back is at most 180 degrees. With rest at 90 and
        // a yaw of -170, the difference -260 becomes 100, so it runs from 190 down to 90.
        var from = Wrapped(Turned(character) - originalRotation.Y) + originalRotation.Y;
        var to = originalRotation.Y;
        var duration = MathF.Abs(to - from) / resetRotateSpeed;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            SetTurn(character, float.Lerp(from, to, elapsed / duration));
            yield return null;
        }
        // The loop ends without drawing the final value, so the exact rest yaw is set here; this
        // also covers a duration of zero.
        SetTurn(character, to);
    }

    private float Turned(GameObject character) => _turns.TryGetValue(character, out var y) ? y : originalRotation.Y;

    private void SetTurn(GameObject character, float y)
    {
        // Wrapping keeps the stored yaw from growing without end while Turn runs.
        y = Wrapped(y);
        _turns[character] = y;
        character.Transform.Rotation = Pose(y);
    }

    private Quaternion Pose(float y) =>
        Quaternion.CreateFromYawPitchRoll(y * Degrees, originalRotation.X * Degrees, originalRotation.Z * Degrees);

    private static float Wrapped(float degrees)
    {
        // The remainder keeps its sign and lies between -360 and 360, so one shift is enough to
        // reach the range above -180 up to 180: 270 becomes -90, and -180 becomes 180.
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
