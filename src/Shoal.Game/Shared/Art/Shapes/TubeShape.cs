using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// A thick polyline whose radius varies along it. Unlike a union of capsules it measures to the
/// single nearest point of the whole line, so a lit tube shows no seams at its joints.
/// </summary>
internal sealed class TubeShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float[] _radii;

    public TubeShape(Vector2[] points, float[] radii)
    {
        if (points.Length < 2 || radii.Length != points.Length)
        {
            throw new ArgumentException("A tube needs two or more points, each with a radius.", nameof(points));
        }

        _points = points;
        _radii = radii;
        Bounds = BoundingBox.Of(points).Inflate(radii.Max());
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        var radius = 0f;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            // the vertical gap to a segment's span already rules most segments out
            var below = MathF.Max(MathF.Max(MathF.Min(a.Y, b.Y) - p.Y, p.Y - MathF.Max(a.Y, b.Y)), 0f);
            if (below * below >= best)
            {
                continue;
            }

            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            var gap = Vector2.DistanceSquared(p, a + edge * t);
            if (gap < best)
            {
                best = gap;
                radius = _radii[i] + (_radii[i + 1] - _radii[i]) * t;
            }
        }

        return MathF.Sqrt(best) - radius;
    }
}
