using System.Numerics;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>Short constructors so that a body plan reads like a sketch in canvas coordinates.</summary>
internal static class Sketch
{
    public static Shape Ellipse(float x, float y, float rx, float ry, float degrees = 0f) =>
        new EllipseShape(new Vector2(x, y), new Vector2(rx, ry), degrees);

    public static Shape Circle(float x, float y, float r) => new CircleShape(new Vector2(x, y), r);

    public static Shape Capsule(float x0, float y0, float x1, float y1, float r0, float r1) =>
        new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), r0, r1);

    /// <summary>A polygon from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }

        return new PolygonShape(points);
    }

    /// <summary>
    /// A closed outline of quadratic curves from x, y pairs: corner, control, corner, control, ...
    /// with the last control bending back to the first corner.
    /// </summary>
    public static Shape Curves(params float[] xy)
    {
        const int steps = 3;
        var count = xy.Length / 4;
        var points = new Vector2[count * steps];
        for (var i = 0; i < count; i++)
        {
            var start = new Vector2(xy[4 * i], xy[4 * i + 1]);
            var control = new Vector2(xy[4 * i + 2], xy[4 * i + 3]);
            var end = new Vector2(xy[(4 * i + 4) % xy.Length], xy[(4 * i + 5) % xy.Length]);
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var u = 1f - t;
                points[i * steps + s] = u * u * start + 2f * u * t * control + t * t * end;
            }
        }

        return new PolygonShape(points);
    }

    public static Shape Join(float smoothness, params Shape[] parts) => new UnionShape(smoothness, parts);

    public static Shape Join(params Shape[] parts) => new UnionShape(parts);

    public static Vector2 At(float x, float y) => new(x, y);
}
