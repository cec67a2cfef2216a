/*
 * Tests the check that looks for a strike able to hole the ball on each newly generated ground,
 * and has the ground drawn again when it finds none. SceneCourse builds a course whose first
 * ground is checked during construction, and NextGround goes on from hole to hole without playing.
 * The tests then read the counters and LastStrike in Round.Reach. One of them puts the strike that
 * was found on the live ball, which ties the search to the real physics.
 */
using System.Numerics;
using Shoal.Game.Golf;
using Xunit.Abstractions;

namespace Shoal.Game.Tests.Golf;

/// <summary>The reach check on the scene's ball (radius 0.5, mass 3.5), view (20 high) and wind (up to 4).</summary>
public sealed class ReachCheckTests(ITestOutputHelper output)
{
    /// <summary>
    /// This is the layer's index; the setting takes a mask, so it is passed as 1 &lt;&lt; 9 = 512.
    /// </summary>
    private const int GroundLayer = 9;

    private static GolfCourse SceneCourse(int seed, Action<GameManager>? configure = null, bool check = true) => new(s =>
    {
        (s.checkReachable, s.minWindForce, s.maxWindForce, s.groundLayer) = (check, -4f, 4f, 1 << GroundLayer);
        // Runs after the defaults above, so a test can override any of them.
        configure?.Invoke(s);
    }, seed, viewSize: 20f, ballRadius: 0.5f, ballMass: 3.5f);

    /// <summary>The next ground from the hole of the one in play, as holing it would generate it.</summary>
    private static GroundGenerator NextGround(GolfCourse course)
    {
        // The grounds take turns: Ground2 follows Ground1, and otherwise Ground1 is next.
        var now = course.InPlay;
        GroundGenerator next = now == course.Ground1 ? course.Ground2 : course.Ground1;
        // The new ground is given its two rim points at this height, holeWidth apart, so it joins
        // the old one level.
        var rim = now.vertices[now.startHolePoint].Y;
        next.Generate(new Vector3(next.a.X, rim, 0f), new Vector3(next.a.X + course.Round.holeWidth, rim, 0f));
        // Makes the new ground the current one; without this the next call would start from the
        // same hole again.
        course.Manager.currentGround = next.Number;
        return next;
    }

    [Fact]
    public void Off_it_checks_nothing_and_on_a_first_draw_that_passes_is_the_same_ground()
    {
        // Both courses have seed 5, so any difference between them must come from the check.
        var off = SceneCourse(5, check: false);
        var on = SceneCourse(5);

        Assert.Equal(0, off.Round.Reach.Checks);
        Assert.Equal((1, 1), (on.Round.Reach.Grounds, on.Round.Reach.Draws));
        // The check draws no random numbers of its own: a ground that passes at once is the ground drawn unchecked.
        Assert.Equal(off.Ground2.vertices, on.Ground2.vertices);
        Assert.Equal(off.Round.windForce, on.Round.windForce);
        // Five more grounds bring out a random number used up by the check, as each later ground
        // would then differ.
        for (var i = 0; i < 5; i++)
            Assert.Equal(NextGround(off).vertices, NextGround(on).vertices);
        Assert.Equal(0, on.Round.Reach.Redraws);
    }

    [Fact]
    public void Over_200_grounds_every_ground_kept_was_holed_by_a_strike_a_player_can_drag()
    {
        var grounds = 0;
        var redraws = 0;
        var checks = 0;
        var time = TimeSpan.Zero;
        var longest = TimeSpan.Zero;
        var strikes = 0;
        for (var seed = 1; seed <= 20; seed++)
        {
            var course = SceneCourse(seed);
            // A drag can't be longer than the screen's diagonal. The root turns height into
            // diagonal: at 16:9 it is √(1 + 3.16), about 2.04. The factor 1.001 below allows for
            // float rounding.
            var strongest = course.Round.force * 2f * 20f * MathF.Sqrt(1f + (course.World.Screen.Aspect * course.World.Screen.Aspect));
            Assert.True(course.Round.Reach.LastStrike!.Value.Length() <= strongest * 1.001f);
            // Nine more grounds and the one from construction make ten a seed, so 20 seeds give
            // the 200 asserted below.
            for (var i = 0; i < 9; i++)
            {
                NextGround(course);
                Assert.True(course.Round.Reach.LastStrike!.Value.Length() <= strongest * 1.001f);
            }
            var reach = course.Round.Reach;
            Assert.Equal(0, reach.Unreached);
            (grounds, redraws, checks, strikes) = (grounds + reach.Grounds, redraws + reach.Redraws, checks + reach.Checks, strikes + reach.Strikes);
            // Times are only written out, not asserted, since they depend on the machine.
            time += reach.TotalTime;
            longest = reach.LongestCheck > longest ? reach.LongestCheck : longest;
        }

        Assert.Equal(200, grounds);
        output.WriteLine($"{grounds} grounds, {redraws} redrawn; {checks} checks, {time.TotalMilliseconds / checks:0.00} ms each on average, " +
            $"{longest.TotalMilliseconds:0.0} ms at most, {(double)strikes / checks:0.0} strikes each");
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 5, 6, 13, 18 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_strike_the_check_found_holes_the_live_ball_in_the_wind(int seed)
    {
        var course = SceneCourse(seed);
        var probe = course.World.CreateObject("CheckGround", course.Ball);
        // Puts the probe 0.55 under the ball's centre, 0.05 beyond its radius of 0.5, so that it
        // reaches the ground the ball lies on.
        probe.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        course.Player.checkGround = probe;
        // One second to come to rest, because the strike has to start from a still ball on the
        // tee.
        course.Step(60);
        Assert.True(course.Player.canDrag);

        // The force goes straight to the body, without a drag, so the ball gets exactly the strike
        // that was found.
        course.BallBody.AddForce(course.Round.Reach.LastStrike!.Value);

        Assert.True(course.StepUntil(() => course.Score == 1, 12f), $"the ball stopped at {course.Ball.Transform.Position}");
    }

    [Fact]
    public void A_ground_no_strike_reaches_is_drawn_again_up_to_the_limit_and_the_last_draw_is_kept_with_a_warning()
    {
        // Too weak a strike for any cup on the screen.
        var course = SceneCourse(3, s => s.force = 5f);
        var reach = course.Round.Reach;

        // One ground used up every draw allowed and still counts once as unreached, not once a
        // draw.
        Assert.Equal((1, ReachCheck.MaxDraws, 1), (reach.Grounds, reach.Draws, reach.Unreached));
        Assert.Null(reach.LastStrike);
        Assert.Contains(course.Log, line => line.Contains("no strike reached the cup", StringComparison.Ordinal));
        // The collider must have the points of the last draw; points left from an earlier one
        // would put the surface where the ground isn't.
        Assert.Equal(course.Ground2.vertices.Select(p => new Vector2(p.X, p.Y)), course.Ground2.pCollider!.Points);
    }

    [Fact]
    public void Walls_too_tall_to_clear_are_drawn_again_until_a_ground_passes()
    {
        // Heights up to 60 over the tee: a surface point between the tee and the cup is often out of reach.
        var course = SceneCourse(11, s => s.maxSlope = 60f);
        for (var i = 0; i < 9; i++)
            NextGround(course);
        var reach = course.Round.Reach;

        output.WriteLine(reach.Summary());
        // Both halves matter: some draws were refused, yet each ground was passed before the
        // limit.
        Assert.True(reach.Redraws > 0);
        Assert.Equal(0, reach.Unreached);
    }
}
