/*
 * Plays out what happens when the ball falls into the cup, rests there, rolls out again or leaves
 * the view. Each test builds a GolfCourse, places the ball with PutBall and steps until the
 * outcome appears. A hole counts when the ball rests in the cup: the score, sound and strokes
 * change, play passes from ground 2 to ground 1, and a second later ground 3 takes the shape of
 * the ground left behind. The flags canDrag, canHit and isMoving on the ball and camera decide
 * when a rest counts and when a stroke is allowed.
 */
using System.Numerics;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class HoleTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_ball_at_rest_in_the_cup_scores_plays_the_win_adds_strokes_and_moves_the_play_to_the_next_ground()
    {
        // The probe is made first because the setup callback needs it while the course is being
        // built. Its position is all the test reads.
        var check = new Shoal.Engine.Scenes.World().CreateObject("probe");
        var course = new GolfCourse(s => (s.holeCheckPoint, s.checkPointBelow) = (check, 0.5f));
        var g2 = course.Ground2;
        var g1 = course.Ground1;
        var s = g2.startHolePoint;
        var rim = GolfCourse.WorldPoint(g2, s);
        var bottom = GolfCourse.WorldPoint(g2, g2.middlePoint);
        var strokes = course.Player.hitcount;
        // The check point is set when the course is built: below the cup's lowest point by
        // checkPointBelow, here 0.5.
        Assert.Equal(new Vector3(bottom.X, bottom.Y - 0.5f, 5f), check.Transform.Position);

        course.PutBall(GolfCourse.OverCup(g2));
        Assert.True(course.StepUntil(() => course.Score == 1, 3f));

        Assert.Same(GolfCourse.WinClip, Assert.Single(course.Sounds));
        // A hole adds three strokes, but the ball may not be struck yet, because the camera is
        // still moving to the new ground.
        Assert.Equal(strokes + 3, course.Player.hitcount);
        Assert.False(course.Player.canHit);
        Assert.True(course.Follower.isMoving);
        Assert.Equal(1, course.Manager.currentGround);
        // The ground just holed is marked and the new one is open, so the same cup cannot count
        // twice.
        Assert.Equal((true, false), (g2.isCheck, g1.isCheck));
        // The new ground starts on the old hole's left rim and bridges the hole at rim height.
        Assert.Equal(new Vector3(rim.X, rim.Y, 5f), GolfCourse.WorldPoint(g1, 0), new Vector3Comparer(Tolerance));
        Assert.Equal(new Vector3(rim.X + 2f, rim.Y, 5f), GolfCourse.WorldPoint(g1, 1), new Vector3Comparer(Tolerance));
        // The tee lies halfway along the first segment, which is two units long and covers the old
        // hole.
        Assert.Equal(new Vector3(rim.X + 1f, rim.Y, 5f), g1.playerStartPos, new Vector3Comparer(Tolerance));
        // The old cup vanishes from view but stays solid.
        Assert.All(g2.mesh!.Vertices[s..(g2.endHolePoint + 1)], p => Assert.Equal(g2.vertices[s].Y, p.Y));
        Assert.True(g2.pCollider!.Points[g2.middlePoint].Y < g2.vertices[s].Y - 1f);
    }

    [Fact]
    public void Ground_3_copies_the_ground_just_left_with_its_cup_flat_half_a_pan_after_the_hole()
    {
        var course = new GolfCourse();
        var g2 = course.Ground2;
        var ground3 = course.Ground3;
        course.PutBall(GolfCourse.OverCup(g2));
        Assert.True(course.StepUntil(() => course.Score == 1, 3f));
        // Taken at the moment of the hole, to show that ground 3 keeps its old shape through the
        // first part of the pan.
        var untouched = ground3.pCollider!.Points;

        // 0.95 s stops just short of the copy and six more frames pass it, which places it about
        // one second after the hole.
        course.Step((int)(0.95f / GolfCourse.Frame));
        Assert.Equal(untouched, ground3.pCollider.Points);
        course.Step(6);

        Assert.Equal(g2.vertices.Select(p => new Vector2(p.X, p.Y)), ground3.pCollider.Points);
        // The middle of the cup now lies at rim height, so the copy is level where the hole was.
        Assert.Equal(g2.vertices[g2.startHolePoint].Y, ground3.pCollider.Points[g2.middlePoint].Y);
        Assert.Equal(new Vector3(g2.Transform.Position.X, g2.Transform.Position.Y, 10f), ground3.Transform.Position);
        Assert.Equal(g2.vertices, ground3.mesh!.Vertices);
        Assert.Equal(g2.mesh!.Triangles, ground3.mesh.Triangles);
    }

    [Fact]
    public void A_ball_is_holed_only_once_it_rests_and_only_once_however_long_it_rests()
    {
        var course = new GolfCourse();
        // Held, the ball's own rest test cannot report it at rest.
        course.Player.Enabled = false;
        course.Player.canDrag = false;
        course.PutBall(GolfCourse.OverCup(course.Ground2));
        course.Step(120);

        // The ball is already in the cup, as canHit being off shows, but without a reported rest
        // there is no score.
        Assert.Equal(0, course.Score);
        Assert.False(course.Player.canHit);

        course.Player.Enabled = true;
        course.Player.canDrag = true;
        // Far longer than one rest needs, so a rest counted again on each frame would show up as a
        // higher score or more sounds.
        course.Step(240);

        Assert.Equal(1, course.Score);
        Assert.Single(course.Sounds);
        // Put on the new tee, over the old cup, the ball rests on the new ground's first segment.
        var tee = course.Ground1.playerStartPos;
        Assert.InRange(course.BallBody.Position.Y, tee.Y, tee.Y + (2f * GolfCourse.BallRadius));
        Assert.InRange(course.BallBody.Position.X, tee.X - 1f, tee.X + 1f);
    }

    [Fact]
    public void A_ball_that_dipped_into_the_cup_and_rolled_out_may_be_struck_again_once_it_rests()
    {
        // With both slopes at zero the ground is level, so the ball can come to rest beside the
        // cup without rolling away.
        var course = new GolfCourse(s => (s.minSlope, s.maxSlope) = (0f, 0f));
        var g2 = course.Ground2;
        var rim = GolfCourse.WorldPoint(g2, g2.startHolePoint);
        course.Player.canDrag = false;
        course.PutBall(GolfCourse.OverCup(g2));
        // Entering the cup turns canHit off, so this wait proves that the ball really dipped in
        // before it is thrown out.
        Assert.True(course.StepUntil(() => !course.Player.canHit, 2f));

        course.BallBody.Velocity = new Vector2(-2f, 10f);
        // Waits until the ball is over a unit left of the rim, no longer rising and less than half
        // a unit above rim height, which means clear of the cup and near the ground.
        Assert.True(course.StepUntil(() => course.BallBody.Position.X < rim.X - 1f && course.BallBody.Velocity.Y <= 0f && course.BallBody.Position.Y < rim.Y + 0.5f, 4f));
        course.PutBall(course.BallBody.Position);
        // A moving camera must keep the stroke blocked even though the ball is at rest. Once it
        // stops, a single frame is enough to allow the stroke again.
        course.Follower.isMoving = true;
        course.Player.canDrag = true;
        course.Step(3);
        Assert.False(course.Player.canHit);

        course.Follower.isMoving = false;
        course.Step();

        Assert.True(course.Player.canHit);
        Assert.Equal(0, course.Score);
    }

    public static TheoryData<float> OffScreen => new() { -1f, 1f };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void A_ball_off_either_side_of_the_view_comes_back_to_the_tee_at_rest_with_no_stroke_refunded(float side)
    {
        var course = new GolfCourse();
        var resets = 0;
        Action count = () => resets++;
        // The event is static, so the counter comes off in the finally block and cannot be called
        // by later tests.
        PlaneGen2.ResetPositionPlayer += count;
        try
        {
            course.Player.hitcount = 2;
            // One unit beyond the edge of a view centred on zero: a width of 10 would put the ball
            // at -6 or 6. The velocity set next carries it further outwards, so it cannot drift
            // back in by itself.
            course.PutBall(new Vector2(side * ((course.Round.width / 2f) + 1f), course.BallBody.Position.Y + 3f));
            course.BallBody.Velocity = new Vector2(side * 5f, 0f);
            course.Step();

            Assert.Equal(1, resets);
            var tee = course.Ground2.playerStartPos;
            Assert.Equal(new Vector2(tee.X, tee.Y), course.BallBody.Position, new Vector2Comparer(0.05f));
            Assert.True(course.BallBody.Velocity.Length() < 0.5f);
            // Leaving the view costs nothing further and gives nothing back: the count stays at
            // the 2 set above.
            Assert.Equal(2, course.Player.hitcount);
        }
        finally
        {
            PlaneGen2.ResetPositionPlayer -= count;
        }
    }
}
