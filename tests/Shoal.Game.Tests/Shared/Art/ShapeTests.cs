/*
 * Checks the signed distances of the shape classes, which are negative inside, zero on the edge
 * and positive outside. Simple shapes are held to hand-worked values and their bounds to their own
 * distances. Unions are compared with the minimum over their parts, and baked shapes with the
 * shapes they were built from. The theories name their shapes as strings, and Make builds a new
 * one for each case.
 */
using System.Numerics;
using Shoal.Game.Shared.Art.Fish.Plans;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Tests.Shared.Art;

public class ShapeTests
{
    private static readonly Vector2 Origin = new(50f, 50f);

    /// <summary>
    /// Attribute arguments must be constants, so the cases carry a name and this turns it into a
    /// shape. The two squares have the same corners in opposite order, which shows that the sign
    /// does not depend on winding. An unknown name throws, so a misspelt case fails.
    /// </summary>
    private static Shape Make(string name) => name switch
    {
        "circle" => new CircleShape(Origin, 10f),
        "square" => new PolygonShape(new(40f, 40f), new(60f, 40f), new(60f, 60f), new(40f, 60f)),
        "square backwards" => new PolygonShape(new(40f, 60f), new(60f, 60f), new(60f, 40f), new(40f, 40f)),
        "ellipse" => new EllipseShape(Origin, new Vector2(20f, 10f)),
        "turned ellipse" => new EllipseShape(Origin, new Vector2(20f, 10f), 90f),
        "taper" => new CapsuleShape(new(30f, 50f), new(70f, 50f), 8f, 2f),
        "hexagon" => new HexagonShape(Origin, 20f),
        "tube" => new TubeShape([new(30f, 50f), new(50f, 50f), new(50f, 70f)], [2f, 4f, 6f]),
        "grown circle" => new CircleShape(Origin, 10f).Grow(3f),
        "ring" => new CircleShape(Origin, 10f).Shell(2f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Worked examples: (63, 64) is 3 past the square's right side and 4 past its bottom, so 5 from
    /// the corner. The hexagon's flat side lies 20 * 0.866 = 17.3205 from its centre, so (50, 20)
    /// is 30 - 17.3205 = 12.6795 away. The taper's radius is 8 at x = 30 and 2 at x = 70, so it
    /// ends at x = 22 and x = 72. The ring is 2 wide and centred on the circle's edge: its middle
    /// is |-10| - 1 = 9 away and (61, 50) lies on its rim.
    /// </summary>
    [Theory]
    [InlineData("circle", 50, 50, -10)]
    [InlineData("circle", 65, 50, 5)]
    [InlineData("square", 50, 50, -10)]
    [InlineData("square", 70, 50, 10)]
    [InlineData("square", 63, 64, 5)]
    [InlineData("square backwards", 50, 50, -10)]
    [InlineData("square backwards", 63, 64, 5)]
    [InlineData("ellipse", 70, 50, 0)]
    [InlineData("ellipse", 50, 60, 0)]
    [InlineData("ellipse", 50, 65, 5)]
    [InlineData("turned ellipse", 50, 70, 0)]
    [InlineData("turned ellipse", 60, 50, 0)]
    [InlineData("taper", 22, 50, 0)]
    [InlineData("taper", 72, 50, 0)]
    [InlineData("taper", 30, 60, 2)]
    [InlineData("hexagon", 70, 50, 0)]
    [InlineData("hexagon", 50, 50 - 17.3205, 0)]
    [InlineData("hexagon", 50, 20, 12.6795)]
    [InlineData("tube", 30, 55, 3)]
    [InlineData("tube", 50, 50, -4)]
    [InlineData("tube", 60, 70, 4)]
    [InlineData("grown circle", 63, 50, 0)]
    [InlineData("ring", 50, 50, -9 + 18)]
    [InlineData("ring", 61, 50, 0)]
    public void Distances_match_hand_measured_values(string shape, double x, double y, double expected)
    {
        Assert.Equal(expected, Make(shape).Distance(new Vector2((float)x, (float)y)), 0.02);
    }

    [Theory]
    [InlineData("circle")]
    [InlineData("square")]
    [InlineData("turned ellipse")]
    [InlineData("taper")]
    [InlineData("hexagon")]
    [InlineData("tube")]
    public void Bounds_hold_every_inside_point(string name)
    {
        var shape = Make(name);
        var box = shape.Bounds;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Only points strictly inside are tested, so a box larger than the shape still
                // passes. The rule matters because code that skips by bounds would otherwise lose
                // part of the shape.
                if (shape.Distance(p) < 0f)
                {
                    Assert.Equal(0f, box.DistanceOutside(p));
                }
            }
        }
    }

    // (with exact parts: the ellipse's cheap estimate undershoots far away, where skipping may differ)
    [Fact]
    public void Union_skipping_far_parts_gives_the_plain_minimum()
    {
        Shape[] parts = [new CircleShape(new(20f, 20f), 6f), new CapsuleShape(new(70f, 20f), new(90f, 45f), 9f, 3f), new PolygonShape(new(30f, 70f), new(70f, 90f), new(40f, 95f))];
        var union = new UnionShape(parts);
        // The fixed seed gives the same 500 points on each run, so a failure can be repeated.
        var random = new Random(3);
        for (var i = 0; i < 500; i++)
        {
            var p = new Vector2(random.NextSingle() * 100f, random.NextSingle() * 100f);
            Assert.Equal(parts.Min(part => part.Distance(p)), union.Distance(p), 0.0001);
        }
    }

    [Fact]
    public void Smooth_union_fills_the_crease_between_parts()
    {
        var left = new CircleShape(new(40f, 50f), 10f);
        var right = new CircleShape(new(60f, 50f), 10f);
        // The circles touch at (50, 50). This point is sqrt(10² + 4.5²) ≈ 10.97 from both centres,
        // so it lies about 0.97 outside each, near enough for a join of 6 to cover it.
        var crease = new Vector2(50f, 54.5f);

        var hard = new UnionShape(left, right).Distance(crease);
        var soft = new UnionShape(6f, left, right).Distance(crease);

        Assert.True(hard > 0f, "the point lies in the notch between two circles");
        Assert.True(soft < 0f, "a smooth join swells over it");
    }

    [Fact]
    public void Baked_shape_agrees_with_its_source_at_the_edge_and_closely_around_it()
    {
        // fins are polygons and capsules, whose distances are exact, so any error is the baking's
        var fish = FishBodyPlans.Build(5).BackFins;
        var area = new BoundingBox(Vector2.Zero, new Vector2(128f));
        var baked = new BakedShape(fish, area, 12f);
        for (var y = 0; y < 128; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                // Samples at pixel centres.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var exact = fish.Distance(p);
                // anti-aliasing needs the edge exact; outlines, glows and bevels need it within a pixel;
                // deeper inside nothing reads the values closely
                if (MathF.Abs(exact) < 1.5f)
                {
                    Assert.Equal(exact, baked.Distance(p), 0.05);
                }
                else if (MathF.Abs(exact) < 8f)
                {
                    // Allows a whole unit of error from 1.5 up to 8 away from the edge. Points
                    // farther off are not compared.
                    Assert.Equal(exact, baked.Distance(p), 1.0);
                }
            }
        }
    }

    [Fact]
    public void Baked_union_is_the_nearer_of_its_parts()
    {
        var area = new BoundingBox(Vector2.Zero, new Vector2(100f));
        var a = new BakedShape(new CircleShape(new(30f, 30f), 10f), area, 8f);
        var b = new BakedShape(new CircleShape(new(70f, 60f), 15f), area, 8f);
        // Joins two shapes that were baked over the same area and with the same settings.
        var both = new BakedShape([a, b]);

        // The points lie near the middle of each circle, between the two, and just inside the
        // first one's edge.
        foreach (var p in new Vector2[] { new(30.5f, 30.5f), new(70.5f, 60.5f), new(50.5f, 45.5f), new(38.5f, 30.5f) })
        {
            // Compares with the baked parts and not with the exact circles, so baking error cannot
            // hide or cause a failure here.
            Assert.Equal(MathF.Min(a.Distance(p), b.Distance(p)), both.Distance(p), 0.001);
        }
    }
}
