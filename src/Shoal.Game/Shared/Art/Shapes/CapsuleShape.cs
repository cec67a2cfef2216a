/*
 * Measures the signed distance to a tapered stroke. The constructor prepares the axis and the
 * slope of the sides. Distance folds the point onto one side of the axis, then measures to the
 * start circle, the end circle or the straight side between them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A segment swept by a circle whose radius changes from one end to the other (a tapered stroke).</summary>
internal sealed class CapsuleShape : Shape
{
    private readonly Vector2 _start;
    private readonly Vector2 _axis;
    private readonly float _startRadius;
    private readonly float _endRadius;
    private readonly float _lengthSquared;
    private readonly Vector2 _cone;

    public CapsuleShape(Vector2 start, Vector2 end, float startRadius, float endRadius)
    {
        _start = start;
        _axis = end - start;
        _startRadius = startRadius;
        _endRadius = endRadius;
        // The floor avoids dividing by zero when both ends coincide.
        _lengthSquared = MathF.Max(_axis.LengthSquared(), 1e-6f);
        var taper = startRadius - endRadius;
        // when one end swallows the other, the shape is just the bigger circle
        var side = MathF.Sqrt(MathF.Max(_lengthSquared - taper * taper, 1e-6f));
        _cone = new Vector2(side, taper);
        var reach = MathF.Max(startRadius, endRadius);
        Bounds = new BoundingBox(Vector2.Min(start, end) - new Vector2(reach), Vector2.Max(start, end) + new Vector2(reach));
    }

    public CapsuleShape(Vector2 start, Vector2 end, float radius)
        : this(start, end, radius, radius)
    {
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var w = p - _start;
        // X is the distance from the axis and Y the position along it, both as fractions of the
        // length, so Y runs from 0 at the start to 1 at the end.
        var q = new Vector2(MathF.Abs(w.X * _axis.Y - w.Y * _axis.X), Vector2.Dot(w, _axis)) / _lengthSquared;
        var k = _cone.X * q.Y - _cone.Y * q.X;
        if (k < 0f)
        {
            return MathF.Sqrt(_lengthSquared * q.LengthSquared()) - _startRadius;
        }

        if (k > _cone.X)
        {
            return MathF.Sqrt(_lengthSquared * (q.LengthSquared() + 1f - 2f * q.Y)) - _endRadius;
        }

        // For length 10, both radii 3 and a point 4 off the middle, q is (0.4, 0.5) and the cone
        // (10, 0), giving 4 - 3 = 1.
        return Vector2.Dot(_cone, q) - _startRadius;
    }
}
