using System.Numerics;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public sealed class RollingResistanceTests
{
    // Rolling from 3 units a second on a long floor: with resistance it stops, without it rolls on.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.6f, true)]
    [InlineData(2f, true)]
    public void A_rolling_ball_stops_only_with_resistance(float resistance, bool stops)
    {
        var scene = new PhysicsScene();
        scene.AddBox(new Vector2(0f, -0.5f), new Vector2(400f, 1f));
        var ball = scene.AddBall(new Vector2(0f, 0.4f));
        ball.AngularDrag = 0f;
        ball.RollingResistance = resistance;
        scene.Run(0.5f);
        ball.Velocity = new Vector2(3f, 0f);

        scene.Run(12f);

        if (stops)
        {
            Assert.True(ball.Velocity.Length() < 0.01f, $"still moving at {ball.Velocity}");
            // Slowed steadily: the stopping distance of a steady deceleration, give or take the roll's spin-up.
            Assert.InRange(ball.Position.X, 0.5f * 9f / (2f * resistance), 1.6f * 9f / (2f * resistance));
        }
        else
        {
            Assert.True(ball.Velocity.X > 1f, $"slowed to {ball.Velocity}");
        }
    }

    [Fact]
    public void It_does_not_slow_a_ball_in_the_air()
    {
        var scene = new PhysicsScene();
        var ball = scene.AddBall(new Vector2(0f, 100f));
        ball.GravityScale = 0f;
        ball.RollingResistance = 5f;
        ball.Velocity = new Vector2(4f, 0f);

        scene.Run(1f);

        Assert.Equal(4f, ball.Velocity.X, 3);
    }
}
