using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>
/// Gathers coloured triangles of convex parts into one mesh. Each part is wound outwards from its own
/// centre, so the parts can be made in any order and overlap freely.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    public int TriangleCount => _triangles.Count / 3;

    /// <summary>An ellipsoid of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole, coloured per point on the unit sphere.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, Func<Vector3, Color> colour, int segments = 20, int rings = 12, Quaternion? turn = null)
    {
        var rotation = turn ?? Quaternion.Identity;
        var first = _vertices.Count;
        for (var ring = 0; ring <= rings; ring++)
        {
            var theta = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var phi = 2f * MathF.PI * segment / segments;
                var unit = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                _vertices.Add(centre + Vector3.Transform(unit * radii, rotation));
                _colors.Add(colour(unit));
            }
        }
        var row = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var a = first + ring * row + segment;
                var b = a + row;
                if (ring > 0)
                    Triangle(a, a + 1, b, centre);
                if (ring < rings - 1)
                    Triangle(a + 1, b + 1, b, centre);
            }
        }
    }

    public void Sphere(Vector3 centre, float radius, Color colour, int segments = 10, int rings = 6) =>
        Ellipsoid(centre, new Vector3(radius), _ => colour, segments, rings);

    /// <summary>A cone (or a cylinder, or a cut cone) from a base circle to a top circle along <paramref name="axis"/>.</summary>
    public void Frustum(Vector3 baseCentre, Vector3 axis, float baseRadius, float topRadius, Color colour, int segments = 14)
    {
        var up = Vector3.Normalize(axis);
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, up));
        var forward = Vector3.Cross(up, side);
        var top = baseCentre + axis;
        var middle = baseCentre + axis * 0.5f;
        var first = _vertices.Count;
        for (var i = 0; i < segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var around = side * MathF.Cos(angle) + forward * MathF.Sin(angle);
            Add(baseCentre + around * baseRadius, colour);
            Add(top + around * topRadius, colour);
        }
        var bottomCentre = Add(baseCentre, colour);
        var topCentre = Add(top, colour);
        for (var i = 0; i < segments; i++)
        {
            var next = (i + 1) % segments;
            int b0 = first + 2 * i, t0 = b0 + 1, b1 = first + 2 * next, t1 = b1 + 1;
            Triangle(b0, b1, t0, middle);
            if (topRadius > 0f)
            {
                Triangle(b1, t1, t0, middle);
                Triangle(t0, t1, topCentre, middle);
            }
            Triangle(b0, bottomCentre, b1, middle);
        }
    }

    public Mesh ToMesh() => new()
    {
        Vertices = _vertices.ToArray(),
        Colors = _colors.ToArray(),
        Triangles = _triangles.ToArray(),
    };

    private int Add(Vector3 position, Color colour)
    {
        _vertices.Add(position);
        _colors.Add(colour);
        return _vertices.Count - 1;
    }

    // Counter-clockwise seen from outside, which is the side away from the part's centre.
    private void Triangle(int a, int b, int c, Vector3 centre)
    {
        var pa = _vertices[a];
        var normal = Vector3.Cross(_vertices[b] - pa, _vertices[c] - pa);
        var outward = (pa + _vertices[b] + _vertices[c]) / 3f - centre;
        if (Vector3.Dot(normal, outward) < 0f)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
