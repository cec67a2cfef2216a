/*
 * Estimates the signed distance to a turned ellipse. The constructor stores the rotation and
 * inverted radii, so both radii must be non-zero. Distance turns the point into the ellipse's own
 * axes and scales it there.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// A rotated ellipse. The distance is the cheap first-order estimate, exact on the edge,
/// which is all anti-aliasing and shallow bevels need.
/// </summary>
internal sealed class EllipseShape : Shape
{
    private readonly Vector2 _centre;
    private readonly Vector2 _radii;
    private readonly Vector2 _inverseRadiiSquared;
    private readonly Vector2 _inverseRadii;
    private readonly float _cos;
    private readonly float _sin;

    public EllipseShape(Vector2 centre, Vector2 radii, float rotationDegrees = 0f)
    {
        _centre = centre;
        _radii = radii;
        _inverseRadii = Vector2.One / radii;
        _inverseRadiiSquared = _inverseRadii * _inverseRadii;
        var angle = rotationDegrees * MathF.PI / 180f;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        // Half-width of the turned ellipse: radii 4 and 2 turned by 90 degrees give 2 here and 4
        // for the height.
        var extentX = MathF.Sqrt(radii.X * radii.X * _cos * _cos + radii.Y * radii.Y * _sin * _sin);
        var extentY = MathF.Sqrt(radii.X * radii.X * _sin * _sin + radii.Y * radii.Y * _cos * _cos);
        Bounds = BoundingBox.Around(centre, new Vector2(extentX, extentY));
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var d = p - _centre;
        var local = new Vector2(d.X * _cos + d.Y * _sin, -d.X * _sin + d.Y * _cos);
        var k0 = (local * _inverseRadii).Length();
        var k1 = (local * _inverseRadiiSquared).Length();
        // At the centre both lengths are zero and the quotient below would be 0/0, so the smaller
        // radius is used as the depth.
        if (k1 < 1e-6f)
        {
            return -MathF.Min(_radii.X, _radii.Y);
        }

        // k0 is 1 on the edge, making the result zero. For a circle of radius 5 and a point 8
        // away, 1.6 * 0.6 / 0.32 = 3.
        return k0 * (k0 - 1f) / k1;
    }
}
