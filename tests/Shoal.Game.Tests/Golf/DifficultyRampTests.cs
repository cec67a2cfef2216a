using System.Numerics;
using Shoal.Game.Golf;
using Xunit.Abstractions;

namespace Shoal.Game.Tests.Golf;

public sealed class DifficultyRampTests(ITestOutputHelper output)
{
    // Hole by hole: (hole, step, slopes and wind reach this far either way).
    public static TheoryData<int, int, float> Holes => new()
    {
        { 1, 0, 0f }, { 2, 0, 0f }, { 3, 0, 0f }, { 4, 1, 1f }, { 5, 2, 2f }, { 6, 3, 3f }, { 7, 3, 3f }, { 12, 3, 3f },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void Holes_one_to_three_keep_the_rounds_settings_and_later_holes_grow_a_step_each_up_to_the_ceiling(int hole, int step, float reach)
    {
        var round = new GolfCourse(Flat).Round;
        for (var holed = 1; holed < hole; holed++)
            round.Tally.CountHole();

        Assert.Equal(step, round.ramp!.Step);
        Assert.Equal((-reach, reach, -reach, reach), (round.minSlope, round.maxSlope, round.minWindForce, round.maxWindForce));
        Assert.Equal((10, 5), (round.levelComplicated, round.complicatedOfHole));
    }

    [Fact]
    public void Each_hole_holed_draws_the_next_ground_on_that_holes_settings()
    {
        // The scene's view: in a smaller one a far cup can lie past the view's right edge.
        var course = new GolfCourse(Flat, viewSize: 20f, ballRadius: 0.5f, ballMass: 3.5f);
        // The pan cuts straight to its end, so the next cup can be played at once.
        course.World.Interface.ReducedMotion = true;
        for (var hole = 1; hole <= 6; hole++)
        {
            var ground = course.InPlay;
            var reach = Math.Clamp(hole - 3, 0, 3);
            // Past the cup every height is a fresh offset from the ground's start; the wind is drawn with the ground.
            var start = ground.vertices[0].Y;
            var offsets = ground.vertices[(ground.endHolePoint + 1)..ground.endPoint].Select(p => p.Y - start).ToArray();
            Assert.All(offsets, o => Assert.InRange(o, -reach - 1e-3f, reach + 1e-3f));
            Assert.InRange(MathF.Abs(course.Round.windForce), 0f, reach);
            if (reach > 0)
                Assert.Contains(offsets, o => o != 0f);

            course.PutBall(GolfCourse.OverCup(ground));
            Assert.True(course.StepUntil(() => course.Score == hole, 4f), $"hole {hole} was not holed");
            Assert.True(course.StepUntil(() => !course.Follower.isMoving, 1f));
        }
    }

    [Fact]
    public void A_restart_plays_the_first_holes_on_the_scenes_settings_again()
    {
        var run = new GameRun("Main");
        var first = GameManager.Instance!;
        var scene = (first.minSlope, first.maxSlope, first.minWindForce, first.maxWindForce);
        for (var i = 0; i < 8; i++)
            first.Tally.CountHole();
        Assert.True(first.maxSlope > scene.maxSlope && first.maxWindForce > scene.maxWindForce);

        first.RestartGame();
        for (var i = 0; i < 10 && GameManager.Instance == first; i++)
            run.Step();
        var next = GameManager.Instance!;
        Assert.NotSame(first, next);
        for (var i = 0; i < 2; i++)
            next.Tally.CountHole();

        Assert.Equal(scene, (next.minSlope, next.maxSlope, next.minWindForce, next.maxWindForce));
        Assert.Equal(0, next.ramp!.Step);
    }

    [Fact]
    public void At_the_ceiling_every_ground_of_200_is_reached_by_a_strike_within_a_few_draws()
    {
        var most = 0;
        var (grounds, redraws) = (0, 0);
        for (var seed = 1; seed <= 20; seed++)
        {
            var course = new GolfCourse(s =>
            {
                (s.checkReachable, s.minWindForce, s.maxWindForce, s.groundLayer) = (true, -4f, 4f, 1 << 9);
                s.ramp = new DifficultyRamp();
            }, seed, viewSize: 20f, ballRadius: 0.5f, ballMass: 3.5f);
            course.Round.ramp!.Prepare(100);
            Assert.Equal(course.Round.ramp.steps, course.Round.ramp.Step);
            for (var i = 0; i < 10; i++)
                NextGround(course);

            var reach = course.Round.Reach;
            Assert.Equal(0, reach.Unreached);
            most = Math.Max(most, reach.MostDraws);
            (grounds, redraws) = (grounds + reach.Grounds - 1, redraws + reach.Redraws);
        }

        output.WriteLine($"{grounds} grounds at the ceiling, {redraws} redrawn, at most {most} draws of one");
        // The first ground of each course is drawn before the ramp's ceiling is set.
        Assert.Equal(200, grounds);
        Assert.True(most < ReachCheck.MaxDraws / 2, $"a ground took {most} draws");
    }

    // The scene's own ramp over a flat, calm round, with a ceiling three steps up.
    private static void Flat(GameManager s)
    {
        (s.minSlope, s.maxSlope, s.minWindForce, s.maxWindForce) = (0f, 0f, 0f, 0f);
        s.ramp = new DifficultyRamp { steps = 3, slopePerStep = 1f, windPerStep = 1f };
    }

    /// <summary>The next ground from the hole of the one in play, as holing it would generate it.</summary>
    private static void NextGround(GolfCourse course)
    {
        var now = course.InPlay;
        GroundGenerator next = now == course.Ground1 ? course.Ground2 : course.Ground1;
        var rim = now.vertices[now.startHolePoint].Y;
        next.Generate(new Vector3(next.a.X, rim, 0f), new Vector3(next.a.X + course.Round.holeWidth, rim, 0f));
        course.Manager.currentGround = next.Number;
    }
}
