/*
 * Checks how a Rigidbody2D moves, and how it and its colliders keep in step with the transform and
 * the physics world. Each test builds a small scene, changes a body, runs whole fixed steps and
 * compares position or velocity with a value worked out by hand. Most floors are a box centred at
 * y -0.5 and 1 high, so their top is at y 0 and a resting ball's centre is at its radius.
 */
using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public class BodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no bodies carry over from one
    /// to the next.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Ball_dropped_on_a_static_box_comes_to_rest_on_top_and_its_transform_follows()
    {
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = _scene.AddBall(new Vector2(1f, 4f), radius: 0.4f);

        _scene.Run(4f);

        Assert.Equal(0.4f, ball.Position.Y, 0.02f);
        Assert.True(ball.Velocity.Length() < 0.01f);
        Assert.True(ball.IsSleeping);
        var placed = ball.Transform.Position;
        // Physics drives x and y only; the z of 5 that AddBall set must survive the steps.
        Assert.Equal(new Vector3(ball.Position, 5f), placed);
    }

    /// <summary>
    /// Height goes with the square of the rebound speed: 0.5 gives about 0.25 of the drop and 0.9
    /// about 0.81, and the shares leave room on both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0.5f, 0.15f, 0.35f)]
    [InlineData(0.9f, 0.6f, 0.95f)]
    public void Bounce_height_follows_the_shared_material(float bounciness, float minShare, float maxShare)
    {
        var material = new PhysicsMaterial2D { Bounciness = 0f };
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), material: material);
        var ball = _scene.AddBall(new Vector2(0f, 5.4f), material: material);
        // Changing the shared material after the colliders were made must still reach them.
        material.Bounciness = bounciness;

        // The peak counts only once the ball has moved upward; otherwise the starting height would
        // be taken for the rebound.
        var bounced = false;
        var peak = 0f;
        _scene.Run(2.5f, () =>
        {
            bounced |= ball.Velocity.Y > 0f;
            if (bounced)
                peak = MathF.Max(peak, ball.Position.Y - 0.4f);
        });

        // Dropped from 5 above the box; the rebound reaches about bounciness² of it.
        Assert.InRange(peak / 5f, minShare, maxShare);
    }

    /// <summary>
    /// With 300 on a mass of 2, one step of 0.02 adds 300 / 2 * 0.02 = 3 to the x velocity.
    /// </summary>
    [Theory]
    [InlineData(1f, 50f, 0f)]
    [InlineData(2f, 300f, -40f)]
    [InlineData(0.5f, -10f, 80f)]
    public void Force_acts_for_one_step_only(float mass, float forceX, float forceY)
    {
        _scene.Physics.Gravity = Vector2.Zero;
        var ball = _scene.AddBall(Vector2.Zero);
        ball.Mass = mass;
        var force = new Vector2(forceX, forceY);

        ball.AddForce(force);
        _scene.Run(PhysicsScene.FixedStep);
        var afterStrike = ball.Velocity;
        _scene.Run(10 * PhysicsScene.FixedStep);

        var expected = force / mass * PhysicsScene.FixedStep;
        Assert.Equal(expected.X, afterStrike.X, 1e-3f);
        Assert.Equal(expected.Y, afterStrike.Y, 1e-3f);
        // Compared exactly: with no gravity, ten more steps must leave the velocity untouched,
        // which fails if the force is kept after its step.
        Assert.Equal(afterStrike, ball.Velocity);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, -24.525f)]
    public void Gravity_scale_scales_the_fall(float scale, float expectedVelocityY)
    {
        var ball = _scene.AddBall(Vector2.Zero);
        ball.GravityScale = scale;

        _scene.Run(1f);

        Assert.Equal(expectedVelocityY, ball.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Linear_drag_slows_a_free_body()
    {
        _scene.Physics.Gravity = Vector2.Zero;
        var free = _scene.AddBall(new Vector2(0f, 0f));
        // Ten units apart, so the two balls cannot touch and drag is the only difference between
        // them.
        var dragged = _scene.AddBall(new Vector2(0f, 10f));
        dragged.LinearDrag = 1f;
        free.Velocity = dragged.Velocity = new Vector2(10f, 0f);

        _scene.Run(1f);

        Assert.Equal(10f, free.Velocity.X, 1e-3f);
        // Drag of 1 for one second leaves about 10 / e = 3.7; the range allows for the way the
        // step integrates it.
        Assert.InRange(dragged.Velocity.X, 3f, 4.5f);
    }

    [Fact]
    public void Transform_moved_by_code_teleports_the_body_and_keeps_its_z()
    {
        _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = _scene.AddBall(new Vector2(0f, 3f));
        _scene.Run(3f);
        Assert.True(ball.IsSleeping);

        // The transform is written while the body sleeps at its old place, so the next step must
        // take the new position from it and not write the old one back.
        ball.Transform.Position = new Vector3(20f, 10f, 5f);
        ball.Velocity = Vector2.Zero;
        _scene.Run(PhysicsScene.FixedStep);

        Assert.Equal(20f, ball.Position.X, 1e-4f);
        // One step of gravity lowers the ball by only about 0.004.
        Assert.InRange(ball.Position.Y, 9.9f, 10f);
        Assert.Equal(5f, ball.Transform.Position.Z);

        ball.MovePosition(new Vector2(-3f, 2f));
        // No step runs in between: MovePosition shows in Position at once.
        Assert.Equal(new Vector2(-3f, 2f), ball.Position);
    }

    [Fact]
    public void Collider_leaves_the_physics_when_disabled_or_destroyed_and_a_body_added_later_takes_it()
    {
        var floor = _scene.AddBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        floor.Enabled = false;
        var ball = _scene.AddBall(new Vector2(0f, 2f));
        _scene.Run(1f);
        Assert.True(ball.Position.Y < -1f);

        floor.Enabled = true;
        // The ball fell past the floor while it was disabled, so it is put back above and stopped
        // before the second landing.
        ball.MovePosition(new Vector2(0f, 2f));
        ball.Velocity = Vector2.Zero;
        _scene.Run(2f);
        Assert.Equal(0.4f, ball.Position.Y, 0.02f);

        _scene.World.Destroy(floor.GameObject);
        // The world takes a step after Destroy and before the physics runs again, so the check
        // covers the state after both.
        _scene.World.Step(0.016f);
        // A ball asleep on the floor might hang where it was, so it is woken before the fall is
        // judged.
        ball.WakeUp();
        _scene.Run(1f);
        Assert.True(ball.Position.Y < -1f);

        // A collider made static, then given a body: it falls with it.
        var crate = _scene.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(30f, 0f, 0f);
        var shape = crate.AddComponent<CircleCollider2D>();
        Assert.Null(shape.AttachedRigidbody);
        var body = crate.AddComponent<Rigidbody2D>();
        Assert.Same(body, shape.AttachedRigidbody);
        _scene.Run(0.5f);
        Assert.True(crate.Transform.Position.Y < -1f);
    }
}
