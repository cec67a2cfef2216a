/*
 * Measures the signed distance to a thick arc, negative inside the stroke. The constructor turns
 * the two angles into a middle and a half sweep, plus the two end points. Distance then picks
 * between the ring and the end caps by the point's angle from that middle.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A stroked circular arc with round caps, for mouths, gills and rims.</summary>
internal sealed class ArcShape : Shape
{
    private readonly Vector2 _centre;
    private readonly float _radius;
    private readonly float _halfThickness;
    private readonly float _middleAngle;
    private readonly float _halfSweep;
    private readonly Vector2 _startCap;
    private readonly Vector2 _endCap;

    /// <param name="fromDegrees">Start angle; 0 points right, 90 points down (screen y grows down).</param>
    public ArcShape(Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness)
    {
        _centre = centre;
        _radius = radius;
        _halfThickness = thickness * 0.5f;
        var from = fromDegrees * MathF.PI / 180f;
        var to = toDegrees * MathF.PI / 180f;
        _middleAngle = (from + to) * 0.5f;
        // The absolute value lets the two angles come in either order.
        _halfSweep = MathF.Abs(to - from) * 0.5f;
        _startCap = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        _endCap = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        // Covers the full circle whatever the sweep, so it can be larger than the arc needs.
        Bounds = BoundingBox.Around(centre, new Vector2(radius + _halfThickness));
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var d = p - _centre;
        var angle = MathF.Atan2(d.Y, d.X) - _middleAngle;
        // Wraps to the nearest turn: with the middle at 180 degrees, a point at -170 gives -350,
        // which becomes 10.
        angle = MathF.IEEERemainder(angle, MathF.Tau);
        if (MathF.Abs(angle) <= _halfSweep)
        {
            return MathF.Abs(d.Length() - _radius) - _halfThickness;
        }

        return MathF.Min(Vector2.Distance(p, _startCap), Vector2.Distance(p, _endCap)) - _halfThickness;
    }
}
