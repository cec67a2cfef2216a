/*
 * Checks polygon grounds: that fast balls stay out of them, and that changing their points or
 * transform moves what balls and casts meet. CupGround supplies the concave outline and its own
 * measure of penetration, so the result does not rest on the engine's geometry. The strike test
 * sweeps directions with a fresh scene for each; the others let a ball settle, change the ground,
 * then compare against the surface formula.
 */
using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public class GroundTests
{
    private const float BallRadius = 0.3f;

    /// <summary>
    /// At speed 100 a ball covers 2 units in a step of 0.02, over three times its diameter of 0.6,
    /// so checking only where a step ends could miss a wall.
    /// </summary>
    [Theory]
    [InlineData(-10f, 60f)]
    [InlineData(-10f, 100f)]
    [InlineData(1f, 60f)]
    [InlineData(1f, 100f)]
    [InlineData(14f, 100f)]
    public void Ball_struck_at_full_strength_never_passes_through_the_ground_a_wall_or_the_cup(float teeX, float speed)
    {
        var outline = CupGround.Build();
        var failures = new List<string>();
        var mostPenetration = 0f;
        for (var degrees = 0; degrees < 360; degrees += 6)
        {
            var scene = new PhysicsScene();
            scene.AddGround(outline, material: new PhysicsMaterial2D { Friction = 0.03f, Bounciness = 0.2f });
            // Between x 0 and 2 the outline dips into the cup and Surface no longer describes it,
            // so that tee is placed 1.5 above the rim.
            var tee = new Vector2(teeX, (teeX is > 0f and < 2f ? CupGround.Surface(0f) : CupGround.Surface(teeX)) + 1.5f);
            var ball = scene.AddBall(tee, BallRadius, new PhysicsMaterial2D { Friction = 0.03f, Bounciness = 0.2f });
            var angle = degrees * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A strike is a force for one step, as the player's release gives it.
            ball.AddForce(direction * (speed * ball.Mass / PhysicsScene.FixedStep));

            var steps = 0;
            scene.Run(4f, () =>
            {
                steps++;
                var depth = CupGround.Penetration(outline, ball.Position, BallRadius);
                mostPenetration = MathF.Max(mostPenetration, depth);
                // Only depths over 0.15 are listed, and at most five, to keep the report readable;
                // mostPenetration still covers the shallower ones for the stricter limit of 0.05.
                if (depth > BallRadius * 0.5f && failures.Count < 5)
                    failures.Add($"{degrees}° step {steps}: {depth:0.000} into the ground at {ball.Position}");
            });
        }

        Assert.Empty(failures);
        Assert.True(mostPenetration < 0.05f, $"reached {mostPenetration} into the ground");
    }

    [Fact]
    public void Strike_reaches_the_speed_the_force_asks_for()
    {
        var scene = new PhysicsScene();
        var ball = scene.AddBall(new Vector2(0f, 100f), BallRadius);
        ball.GravityScale = 0f;

        // 100 * mass / 0.02 is the force that gives speed 100 in one step, whatever the mass; the
        // check fails if a lower speed cap applies.
        ball.AddForce(new Vector2(100f * ball.Mass / PhysicsScene.FixedStep, 0f));
        scene.Run(PhysicsScene.FixedStep);

        Assert.Equal(100f, ball.Velocity.X, 0.01f);
    }

    [Fact]
    public void Replacing_the_points_moves_the_ground_under_a_resting_ball()
    {
        var scene = new PhysicsScene();
        var ground = scene.AddGround(CupGround.Build());
        var ball = scene.AddBall(new Vector2(-10f, 3f), BallRadius);
        scene.Run(4f);
        Assert.True(CupGround.Penetration(CupGround.Build(), ball.Position, BallRadius) < 0.02f);

        // The same outline three lower, with repeated points as a generator may leave them.
        var lowered = CupGround.Build().Select(p => p - new Vector2(0f, 3f)).ToList();
        lowered.Insert(1, lowered[0]);
        ground.Points = lowered.ToArray();
        // The ball may be asleep on the old surface and must be awake to follow the ground down.
        ball.WakeUp();
        scene.Run(3f);

        // Measured at the ball's present x, since it may have rolled. On a slope its lowest point
        // lies above the surface below it, hence the wide tolerance.
        Assert.Equal(CupGround.Surface(ball.Position.X) - 3f, ball.Position.Y - BallRadius, 0.2f);
        // Points gives back the array's full length, repeated point included.
        Assert.Equal(lowered.Count, ground.Points.Length);
    }

    [Fact]
    public void Moving_the_ground_object_moves_its_collider()
    {
        var scene = new PhysicsScene();
        var ground = scene.AddGround(CupGround.Build());
        var ball = scene.AddBall(new Vector2(-10f, 3f), BallRadius);
        scene.Run(3f);

        ground.Transform.Position = new Vector3(0f, 2f, 0f);
        // One step carries the new transform to the collider before the cast looks for it.
        scene.Run(PhysicsScene.FixedStep);
        var found = scene.Physics.LineCast(new Vector2(-10f, 10f), new Vector2(-10f, -10f));

        Assert.Same(ground, found.Collider);
        Assert.Equal(CupGround.Surface(-10f) + 2f, found.Point.Y, 0.02f);
        // The ground rose 2 past the ball, so the ball is lifted clear before it is dropped again.
        ball.MovePosition(new Vector2(-10f, 8f));
        scene.Run(3f);
        Assert.Equal(CupGround.Surface(ball.Position.X) + 2f, ball.Position.Y - BallRadius, 0.05f);
    }
}
