/*
 * Checks BallSimulation2D, which steps one ball over a ground outline without a World, against the
 * behaviour of a real body. The first test gives a live ball and a simulated one the same outline,
 * material, mass, start and strike, then steps them in turn and tracks the widest gap. The second
 * reuses one simulation with a new ground and a new placement.
 */
using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public class BallSimulationTests
{
    private const float Radius = 0.5f;
    private const float Mass = 3.5f;

    // Flights that roll, bounce off the wall and drop into the cup: the simulated ball must keep to the live one's path.
    [Theory]
    [InlineData(-10f, 30f, 8f)]
    [InlineData(-10f, 60f, 10f)]
    [InlineData(6f, 150f, 25f)]
    [InlineData(-3f, 135f, 12f)]
    public void A_simulated_ball_follows_the_path_of_a_live_ball_with_the_same_settings(float teeX, float degrees, float speed)
    {
        var outline = CupGround.Build();
        var ballSurface = new PhysicsMaterial2D { Friction = 0.03f, Bounciness = 0.2f };
        // Starts 0.01 clear of the surface, so neither ball begins inside the ground.
        var tee = new Vector2(teeX, CupGround.Surface(teeX) + Radius + 0.01f);
        var scene = new PhysicsScene();
        scene.AddGround(outline);
        var live = scene.AddBall(tee, Radius, ballSurface);
        live.Mass = Mass;
        var simulation = new BallSimulation2D(Radius, Mass, ballSurface);
        simulation.SetGround(outline);
        simulation.Place(tee);
        var angle = degrees * MathF.PI / 180f;
        // One step of force adds force / mass * step to the velocity, so this one gives the wanted
        // speed: 8 * 3.5 / 0.02 = 1400.
        var strike = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (speed * Mass / PhysicsScene.FixedStep);

        live.AddForce(strike);
        simulation.AddForce(strike);
        var worst = 0f;
        scene.Run(6f, () =>
        {
            // Run calls this after the live step, so both balls have taken the same number of
            // steps when compared.
            simulation.Step(PhysicsScene.FixedStep);
            worst = MathF.Max(worst, Vector2.Distance(live.Position, simulation.Position));
        });

        // Without this check, two balls that never moved would agree and pass.
        Assert.True(Vector2.Distance(tee, live.Position) > 1f, "the strike moved the live ball");
        Assert.True(worst < 1e-3f, $"the paths parted by {worst}");
        Assert.Equal(live.Velocity.X, simulation.Velocity.X, 1e-3f);
    }

    [Fact]
    public void A_new_ground_replaces_the_old_and_placing_the_ball_stops_it()
    {
        var simulation = new BallSimulation2D(Radius, Mass);
        simulation.SetGround([new(-50f, -1f), new(50f, -1f), new(50f, -3f), new(-50f, -3f)]);
        simulation.Place(new Vector2(0f, 2f));
        for (var i = 0; i < 100; i++)
            simulation.Step(PhysicsScene.FixedStep);
        Assert.Equal(-1f + Radius, simulation.Position.Y, 0.02f);
        Assert.True(simulation.IsTouchingGround);

        // If the old floor at -1 were still there, the ball would stop at -0.5 again instead of
        // reaching -10.5.
        simulation.SetGround([new(-50f, -11f), new(50f, -11f), new(50f, -13f), new(-50f, -13f)]);
        simulation.Place(new Vector2(0f, 2f));
        Assert.Equal(Vector2.Zero, simulation.Velocity);
        for (var i = 0; i < 150; i++)
            simulation.Step(PhysicsScene.FixedStep);
        Assert.Equal(-11f + Radius, simulation.Position.Y, 0.02f);
    }
}
