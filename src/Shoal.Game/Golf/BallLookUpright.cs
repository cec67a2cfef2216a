using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Sits on the ball's picture, a child of the ball. While the ball moves the character tumbles with
/// its roll; once it slows it stands back up, so it is upright, ears or hat on top, whenever a stroke is aimed.
/// </summary>
public sealed class BallLookUpright : Component
{
    private const float Degrees = MathF.PI / 180f;

    public Rigidbody2D? body;

    /// <summary>Below this speed, in units a second, the character stands up.</summary>
    public float settleSpeed = 0.6f;

    /// <summary>Degrees a second.</summary>
    public float standUpSpeed = 540f;

    // The picture's turn in the world and the ball's at the last frame, in degrees.
    private float _angle;
    private float? _lastBodyAngle;

    public float Angle => _angle;

    protected override void Update()
    {
        if (body is null || Transform.Parent is not { } ball)
            return;
        var bodyAngle = AngleAboutZ(ball.Rotation);
        var turned = _lastBodyAngle is { } last ? Wrapped(bodyAngle - last) : 0f;
        _lastBodyAngle = bodyAngle;
        if (body.Velocity.Length() > settleSpeed)
            _angle = Wrapped(_angle + turned);
        else
            _angle -= MathF.Sign(_angle) * MathF.Min(MathF.Abs(_angle), standUpSpeed * Time.DeltaTime);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Wrapped(_angle - bodyAngle) * Degrees);
    }

    private static float AngleAboutZ(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) / Degrees;

    private static float Wrapped(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
