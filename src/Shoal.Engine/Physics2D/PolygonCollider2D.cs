using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// A closed outline, concave or convex, in the object's local x/y plane. Replacing <see cref="Points"/>
/// rebuilds the shape at once. On a static body the outline is a loop of edges, which keeps a concave
/// ground with a cup exact; on a moving body it is split into convex pieces, which have mass.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    // Points closer than this are one point to the library, which rejects edges of almost no length.
    private const float WeldDistance = 0.01f;

    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline's points; setting it replaces the outline.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = (Vector2[])value.Clone();
            RebuildFixtures();
        }
    }

    internal override void CreateFixtures(Body body, List<Fixture> created)
    {
        var outline = Weld(_points, Offset);
        if (outline.Count < 3)
            return;
        if (!IsOnMovingBody)
        {
            created.Add(body.CreateFixture(new ChainShape(outline, createLoop: true)));
            return;
        }
        if (!outline.IsCounterClockWise())
            outline.Reverse();
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, discardAndFixInvalid: true, tolerance: 0.001f, skipSanityChecks: false))
            created.Add(body.CreateFixture(new PolygonShape(piece, 1f)));
    }

    internal static Vertices Weld(Vector2[] points, Vector2 offset)
    {
        var welded = new Vertices(points.Length);
        foreach (var point in points)
        {
            var placed = point + offset;
            if (welded.Count == 0 || Vector2.Distance(welded[^1].ToNumerics(), placed) >= WeldDistance)
                welded.Add(placed.ToAether());
        }
        while (welded.Count > 1 && Vector2.Distance(welded[^1].ToNumerics(), welded[0].ToNumerics()) < WeldDistance)
            welded.RemoveAt(welded.Count - 1);
        return welded;
    }
}
