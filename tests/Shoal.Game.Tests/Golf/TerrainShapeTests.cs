/*
 * Pins down the outline, cup, triangles and wind of the two grounds by reading the vertices of a
 * course made for each test. The points run from left to right: start corner, start pad, surface,
 * cup, surface again and right edge, then the two lower corners. Ground2 stands for the walled cup
 * and Ground1 for the open one. The random tests either regenerate a ground many times or replay
 * the draws from a source with the same seed, so the latter depend on the order of draws.
 */
using System.Numerics;
using Shoal.Engine.Randomness;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class TerrainShapeTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Each pair is the number of surface points and the number of steps on each side of the cup. A
    /// single step is the edge case in which no point lies between the wall's foot and the bottom.
    /// </summary>
    public static TheoryData<int, int> Grids => new() { { 10, 5 }, { 10, 1 }, { 6, 3 } };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_walled_ground_has_its_points_in_their_roles_and_a_fan_around_the_bottom_left_corner(int n, int h)
    {
        var course = new GolfCourse(s => (s.levelComplicated, s.complicatedOfHole) = (n, h));
        var settings = course.Round;
        var g = course.Ground2;
        var v = g.vertices;
        var w = settings.width;
        var step = w / (n - 1);
        var s = g.startHolePoint;
        var start = new Vector3(-w / 2f, settings.len / 2, 0f);

        // For n = 10 and h = 5 this makes 23 points, 0 to 22: the cup fills s + 1 to s + 10, the
        // right edge is 20 and the lower corners are 21 and 22.
        Assert.Equal(n + (2 * h) + 3, v.Length);
        Assert.Equal((s + h, s + (2 * h), n + (2 * h)), (g.middlePoint, g.endHolePoint, g.endPoint));
        Assert.Equal(start, v[0]);
        Assert.Equal(start + new Vector3(settings.startPointSize, 0f, 0f), v[1]);
        for (var b = 2; b <= s; b++)
            AssertSurface(start, step * (b - 1), v[b], settings);
        // The cup's 2h points take up indices but no surface steps, so they are subtracted. The
        // first point after the cup then stands at step s, directly following step s - 1 at the
        // rim.
        for (var b = s + (2 * h) + 1; b < n + (2 * h); b++)
            AssertSurface(start, step * (b - 1 - (2 * h)), v[b], settings);
        Assert.Equal(v[s] + new Vector3(0f, -settings.holeHeight / 2f, 0f), v[s + 1]);
        Assert.Equal(v[s] + new Vector3(settings.holeWidth, 0f, 0f), v[s + (2 * h)]);
        // The cup is symmetric about its bottom; with one step per side the wall's foot is the bottom.
        var bottom = h == 1 ? v[s + 1] : v[s] + new Vector3(settings.holeWidth / 2f, -settings.holeHeight, 0f);
        Assert.Equal(bottom, v[g.middlePoint]);
        for (var i = 1; i < h; i++)
        {
            var left = v[g.middlePoint - i] - bottom;
            var right = v[g.middlePoint + i] - bottom;
            Assert.Equal(-left.X, right.X, Tolerance);
            Assert.Equal(left.Y, right.Y, Tolerance);
        }
        Assert.Equal(start + new Vector3(w, 0f, 0f), v[n + (2 * h)]);
        Assert.Equal(start + new Vector3(w, -settings.len, 0f), v[n + (2 * h) + 1]);
        Assert.Equal(start + new Vector3(0f, -settings.len, 0f), v[n + (2 * h) + 2]);

        var triangles = course.Ground2.GameObject.GetComponent<Shoal.Engine.Rendering.MeshRenderer>()!.Mesh!.Triangles;
        Assert.Equal(3 * (n + (2 * h) + 1), triangles.Length);
        // The triangles share the last vertex, the bottom-left corner. With n = 10 and h = 5 they
        // run from 0, 1, 22 to 20, 21, 22.
        for (var t = 0; t <= n + (2 * h); t++)
            Assert.Equal(new[] { t, t + 1, n + (2 * h) + 2 }, triangles[(3 * t)..((3 * t) + 3)]);
        // The collider must follow the drawn outline point for point, or the ball would meet a
        // ground other than the visible one.
        Assert.Equal(v.Select(p => new Vector2(p.X, p.Y)), g.pCollider!.Points);
    }

    [Fact]
    public void With_the_defaults_a_ground_has_23_points_and_21_triangles_and_ground_1_opens_with_a_bare_parabola()
    {
        var course = new GolfCourse();
        var g = course.Ground1;
        var v = g.vertices;
        var s = g.startHolePoint;
        var settings = course.Round;

        Assert.Equal(23, v.Length);
        Assert.Equal(63, g.mesh!.Triangles.Length);
        // The first two points coincide, so this ground has no start pad.
        Assert.Equal(v[0], v[1]);
        // No walls: the last hole point lies on the parabola, at half the depth.
        Assert.Equal(v[s] + new Vector3(settings.holeWidth, -settings.holeHeight / 2f, 0f), v[s + 10], new Vector3Comparer(Tolerance));
        // A wall would put this point exactly half the cup's depth below the rim; without one it
        // lies lower.
        Assert.True(v[s + 1].Y < v[s].Y - (settings.holeHeight / 2f));
    }

    [Fact]
    public void The_walled_cup_is_drawn_from_6_to_9_and_the_open_one_from_5_to_8()
    {
        var course = new GolfCourse();
        var walled = new HashSet<int>();
        var open = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            course.Ground2.GenerateFirst(course.Ground2.a, course.Ground2.b);
            walled.Add(course.Ground2.startHolePoint);
            course.Ground1.GenerateFirst(Vector3.Zero, Vector3.Zero);
            open.Add(course.Ground1.startHolePoint);
        }

        // Whole sets are compared, so a value outside the range fails as surely as one that is
        // missing. With four equally likely values, 200 draws miss a given one with a chance of
        // about 10 to the power of -25.
        Assert.Equal(new[] { 6, 7, 8, 9 }, walled.Order());
        Assert.Equal(new[] { 5, 6, 7, 8 }, open.Order());
    }

    [Fact]
    public void The_wind_is_drawn_sign_first_then_calm_then_the_cup_then_the_heights()
    {
        var course = new GolfCourse(s => (s.minWindForce, s.maxWindForce) = (1f, 3f));
        var g = course.Ground2;
        for (var seed = 0; seed < 40; seed++)
        {
            course.World.Random.Reseed(seed);
            // A second source with the same seed replays the expected draws. Adding, dropping or
            // swapping a draw in GenerateFirst shifts the values after it and fails the test.
            var expected = new RandomSource(seed);
            var sign = expected.Range(0, 2);
            var calm = expected.Range(0, 2);
            // A calm ground draws no strength, so the cup takes the very next value. The sign has
            // been drawn by then and goes unused.
            var strength = calm != 0 ? 0f : expected.Range(1f, 3f);
            var wind = calm != 0 ? 0f : sign != 0 ? -strength : strength;
            var cup = expected.Range(6, 10);
            var firstHeight = g.a.Y + expected.Range(-5f, 5f);

            g.GenerateFirst(g.a, g.b);

            Assert.Equal((wind, cup, firstHeight), (course.Round.windForce, g.startHolePoint, g.vertices[2].Y));
        }
    }

    [Fact]
    public void About_half_the_grounds_are_calm_and_each_wind_direction_has_a_quarter_and_ground_1s_first_look_draws_none()
    {
        var course = new GolfCourse(s => (s.minWindForce, s.maxWindForce) = (1f, 3f));
        var winds = new List<float>();
        for (var i = 0; i < 800; i++)
        {
            course.Ground2.GenerateFirst(course.Ground2.a, course.Ground2.b);
            winds.Add(course.Round.windForce);
        }
        // This lies outside the 1 to 3 range, so a draw by Ground1 could not leave it unchanged.
        course.Round.windForce = 42f;
        course.Ground1.GenerateFirst(Vector3.Zero, Vector3.Zero);

        Assert.Equal(42f, course.Round.windForce);
        // Out of 800 grounds about 400 should be calm and 200 blow each way. The limits lie
        // roughly four standard deviations out, so chance failures are rare.
        Assert.InRange(winds.Count(w => w == 0f), 340, 460);
        Assert.InRange(winds.Count(w => w > 0f), 150, 250);
        Assert.InRange(winds.Count(w => w < 0f), 150, 250);
        Assert.All(winds.Where(w => w != 0f), w => Assert.InRange(MathF.Abs(w), 1f, 3f));
    }

    [Fact]
    public void A_regenerated_ground_repeats_height_for_height_the_surface_after_the_other_grounds_hole()
    {
        var course = new GolfCourse();
        var old = course.Ground2;
        var rim = old.vertices[old.startHolePoint].Y;
        // The last b with a counterpart on the old ground. If the old cup starts at 6,
        // endHolePoint is 16 and endPoint is 20, so this is 5 and b = 2 to 5 reads old points 17
        // to 20.
        var repeated = old.endPoint - old.endHolePoint + 1;

        course.Ground1.Generate(new Vector3(0f, rim, 0f), new Vector3(2f, rim, 0f));

        var g = course.Ground1;
        var checkedAny = false;
        for (var b = 2; b <= g.startHolePoint; b++)
        {
            if (b > repeated)
                break;
            Assert.Equal(old.vertices[old.endHolePoint + b - 1].Y, g.vertices[b].Y);
            Assert.Equal(course.Round.width / 9f * (b - 1), g.vertices[b].X, Tolerance);
            checkedAny = true;
        }
        // Guards against a loop that compared nothing and so passed.
        Assert.True(checkedAny);
        Assert.Equal(course.Round.width, g.vertices[g.endPoint].X, Tolerance);
    }

    /// <summary>
    /// Surface heights are random, so only their range is checked, measured from the start corner
    /// and not from the neighbouring point.
    /// </summary>
    private static void AssertSurface(Vector3 start, float x, Vector3 point, GameManager settings)
    {
        Assert.Equal(start.X + x, point.X, Tolerance);
        Assert.InRange(point.Y - start.Y, settings.minSlope, settings.maxSlope);
        Assert.Equal(0f, point.Z);
    }
}
