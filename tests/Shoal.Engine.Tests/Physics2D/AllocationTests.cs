/*
 * Holds the physics step and its queries to an allocation budget, measured as the growth of the
 * current thread's allocated bytes over a loop. Both tests first make the same calls unmeasured,
 * so that one-time work is not charged to the loop.
 */
using System.Numerics;

namespace Shoal.Engine.Tests.Physics2D;

[Collection(PhysicsCollection.Name)]
public class AllocationTests
{
    [Fact]
    public void Steps_casts_and_overlaps_of_a_rolling_ball_stay_within_a_small_budget_per_frame()
    {
        var scene = new PhysicsScene();
        scene.AddGround(CupGround.Build());
        var ball = scene.AddBall(new Vector2(-20f, 3f), 0.3f);
        ball.Velocity = new Vector2(8f, 0f);
        void Frame()
        {
            scene.Physics.Step(PhysicsScene.FixedStep);
            // At y -2 this line starts inside the ground and crosses the lower part of the cup, so
            // the cast has outline edges to meet.
            scene.Physics.LineCast(new Vector2(-1f, -2f), new Vector2(3f, -2f));
            scene.Physics.OverlapCircle(ball.Position - new Vector2(0f, 0.3f), 0.1f);
        }
        for (var i = 0; i < 50; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A ball at rest could make the steps cheaper, so the budget means something only while it
        // moves.
        Assert.True(ball.Velocity.Length() > 0.1f, "the ball should still be rolling");
        // The step's own bookkeeping; the probe against an outline takes nothing.
        Assert.True(allocated / 200 <= 512, $"{allocated / 200} bytes a frame");
    }

    [Fact]
    public void A_probe_touching_a_ground_outline_allocates_nothing()
    {
        var scene = new PhysicsScene();
        scene.AddGround(CupGround.Build());
        // 0.05 above the surface with radius 0.1: the probe reaches the outline.
        var probe = new Vector2(-20f, CupGround.Surface(-20f) + 0.05f);
        Assert.NotNull(scene.Physics.OverlapCircle(probe, 0.1f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            scene.Physics.OverlapCircle(probe, 0.1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
