using System.Numerics;
using Shoal.Engine.Mathematics;

namespace Shoal.Game.Puzzle.Board;

/// <summary>Turning the tube by hand: the mouse wheel, and a grab on the water beside it.</summary>
public sealed partial class Grid
{
    private readonly TubeSpin _spin = new();
    private bool _spinLetGoTurned;

    /// <summary>While the pointer holds the water beside the tube to turn it: a hand that is not on the fish.</summary>
    public bool IsSpinning => _spin.IsHeld;

    /// <summary>An exact turn about the tube's axis, in degrees; positive brings the line on the left round to the front.</summary>
    public void TurnBy(float degrees)
    {
        if (!isTube || degrees == 0f)
            return;
        Transform.LocalRotation = Transform.LocalRotation * Orientation.AngleAxis(degrees, Vector3.UnitZ);
    }

    // Before the tap and the drag of the same frame, so they know whether this press took hold of the water.
    private void SpinByHand()
    {
        _spinLetGoTurned = false;
        if (!isTube)
            return;
        var paused = _levelManagerActivate is { _paused: true };
        // One notch is one line's worth; a notch away from the player brings the lines on the left round, as Left does.
        var wheel = Input.ScrollDelta.Y;
        if (wheel != 0f && !paused)
            _spin.Wheel(wheel * angle);
        if (Input.GetPointerButtonDown(0) && !Input.IsPointerCapturedByInterface && !paused && TileUnderPointer() is null)
        {
            _spin.Grab(Input.PointerPosition.X, DegreesPerPixel());
        }
        else if (_spin.IsHeld)
        {
            if (Input.GetPointerButton(0) && !paused)
            {
                TurnBy(_spin.Drag(Input.PointerPosition.X, Time.DeltaTime));
            }
            else
            {
                _spin.Release(glide: !World.Interface.ReducedMotion);
                _spinLetGoTurned = _spin.HasTurned;
            }
        }
        TurnBy(_spin.Step(Time.DeltaTime));
    }

    // How far the line facing the camera moves across the screen for a degree of turn, so the front follows the hand.
    private float DegreesPerPixel()
    {
        var camera = cam?.GetComponent<Shoal.Engine.Cameras.Camera>();
        if (camera is null)
            return 0f;
        // The point of the axis level with the camera, which looks at the middle of the slots.
        var axis = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Transform.Rotation));
        var toCamera = camera.Transform.Position - Transform.Position;
        var centre = Transform.Position + axis * Vector3.Dot(toCamera, axis);
        toCamera = camera.Transform.Position - centre;
        if (toCamera.LengthSquared() < 1e-6f)
            return 0f;
        var front = Transform.InverseTransformPoint(centre + Vector3.Normalize(toCamera) * TubeRadius);
        var turned = Vector3.Transform(front, Orientation.AngleAxis(1f, Vector3.UnitZ));
        var before = camera.WorldToScreenPoint(Transform.TransformPoint(front)).X;
        var after = camera.WorldToScreenPoint(Transform.TransformPoint(turned)).X;
        var pixels = after - before;
        return MathF.Abs(pixels) < 1e-3f ? 0f : 1f / pixels;
    }
}
