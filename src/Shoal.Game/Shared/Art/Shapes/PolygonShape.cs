/*
 * Measures the signed distance to a closed polygon. The constructor precomputes the edges, and
 * Distance walks them once, tracking both the nearest edge and whether the point is inside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A simple polygon (either winding), exact distance.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _points;
    private readonly Vector2[] _edges;
    private readonly float[] _inverseEdgeLengthsSquared;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        // The caller's array is kept, not copied; changing it later would leave the edges and
        // bounds out of step.
        _points = points;
        _edges = new Vector2[points.Length];
        _inverseEdgeLengthsSquared = new float[points.Length];
        // j trails i and starts at the last point, so each edge runs back to the previous point
        // and the outline closes.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            _edges[i] = points[j] - points[i];
            _inverseEdgeLengthsSquared[i] = 1f / MathF.Max(_edges[i].LengthSquared(), 1e-9f);
        }

        Bounds = BoundingBox.Of(points);
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var v = _points;
        var first = p - v[0];
        var best = Vector2.Dot(first, first);
        var sign = 1f;
        for (var i = 0; i < v.Length; i++)
        {
            var edge = _edges[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, edge) * _inverseEdgeLengthsSquared[i], 0f, 1f);
            var b = w - edge * t;
            best = MathF.Min(best, Vector2.Dot(b, b));

            var above = p.Y >= v[i].Y;
            var below = p.Y < v[i].Y + edge.Y;
            var left = edge.X * w.Y > edge.Y * w.X;
            // Each edge crossed towards positive x flips the sign, so an odd count means inside.
            // From (1, 2) in a 4 by 4 square at the origin, only the edge at x = 4 counts. Pairing
            // >= with < counts a shared corner once.
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(best);
    }
}
