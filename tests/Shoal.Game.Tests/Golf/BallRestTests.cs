/*
 * Checks when a ball counts as at rest, and what holds it there or lets it go. The first three
 * tests drive a BallRig: a ball rolled over an outline from Outline, a settled ball that is then
 * disturbed, and a settled ball in strong wind. The last one perches a ball on a cup's rim in a
 * GolfCourse and checks that its fate is decided within a second. Playable means that canDrag is
 * true, and positions are compared through Place, which drops the depth.
 */
using System.Numerics;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Golf;

/// <summary>The rest decision as the player sees it, with the scene's rolling resistance and spin drag.</summary>
public sealed class BallRestTests
{
    // The rig's view is 10 units high: a pixel at 720 pixels high.
    private const float Pixel = 10f / 720f;
    /// <summary>
    /// Has to match the radius of the collider BallRig gives its ball, since the start height is
    /// worked out from it.
    /// </summary>
    private const float Radius = 0.25f;

    public enum Ground { Flat, GentleSlope, Valley }

    /// <summary>
    /// The gentle slope falls toward positive x, so the roll from -5 goes downhill and the one from
    /// 5 starts uphill.
    /// </summary>
    public static TheoryData<Ground, float, float> Rolls => new()
    {
        // ground, where the ball starts along x, its speed along x
        { Ground.Flat, 0f, 3f },
        { Ground.GentleSlope, -5f, 2f },
        { Ground.GentleSlope, 5f, -3f },
        // Down a steep side and up the other, turning at the top of each swing until it settles.
        { Ground.Valley, -3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_ball_rolling_to_a_stop_is_playable_half_a_second_after_it_looks_still_and_then_never_moves(Ground ground, float x, float speed)
    {
        var (floor, surface) = Outline(ground);
        // On the flat this puts the centre at -1 + 0.25 + 0.01 = -0.74, just above contact.
        var rig = new BallRig(new Vector2(x, surface(x) + Radius + 0.01f), floor: floor);
        rig.Body.RollingResistance = GolfCourseBuilder.BallRollingResistance;
        rig.Body.AngularDrag = GolfCourseBuilder.BallSpinDrag;
        rig.Body.Velocity = new Vector2(speed, 0f);

        var track = new List<Vector2>();
        var playable = -1;
        // Allows 20 seconds to become playable, and once that happens runs on for 3 seconds at
        // most to catch a ball that is let go or creeps.
        for (var frame = 0; frame < 20 * 60 && (playable < 0 || frame < playable + 3 * 60); frame++)
        {
            rig.Step();
            track.Add(Place(rig));
            if (playable < 0 && rig.Ball.canDrag)
                playable = frame;
            else if (playable >= 0)
                Assert.True(rig.Ball.canDrag, $"not playable again {(frame - playable) / 60f:F2} s after it became so");
        }

        // Fails for -1, when the ball never became playable, and also for frame 0, when it was
        // playable before it had rolled.
        Assert.True(playable > 0, "never playable");
        // Still to the eye for the half second before: not rolling, nor turning at the top of a swing.
        var lookedStill = LookedStillFrom(track, playable);
        // The wait is measured from the positions alone, so it checks the rest decision from
        // outside; 0.05 seconds either way is three frames.
        Assert.InRange((playable - lookedStill) * BallRig.Frame, StillnessWatch.StillTime - 0.05f, StillnessWatch.StillTime + 0.05f);
        Assert.All(track.Skip(playable), p => Assert.True(Vector2.Distance(p, track[playable]) < 1e-4f, $"moved to {p} from {track[playable]}"));
    }

    /// <summary>
    /// Ways to disturb a held ball. Only GroundRebuiltAsItWas has to leave it exactly where it
    /// lies.
    /// </summary>
    public enum Change { Struck, GroundLowered, GroundRebuiltAsItWas, NewTee }

    public static TheoryData<Change, bool> Changes => new()
    {
        // what happens to a held ball, whether it is playable a second later
        { Change.Struck, false },
        { Change.GroundLowered, false },
        { Change.GroundRebuiltAsItWas, true },
        { Change.NewTee, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_held_ball_is_let_go_when_struck_or_when_the_ground_moves_under_it(Change change, bool playable)
    {
        var rig = new BallRig();
        rig.Body.RollingResistance = GolfCourseBuilder.BallRollingResistance;
        rig.Settle();
        Assert.True(rig.Ball.IsHeldAtRest);
        var held = Place(rig);

        switch (change)
        {
            case Change.Struck:
                rig.PressAndDrag(new Vector2(0.5f, 0f));
                rig.Release();
                break;
            case Change.GroundLowered:
                // The top drops from -1 to -4, so the ball has three units to fall and is still
                // not playable a second later.
                rig.Floor!.Points = [new(-50f, -4f), new(50f, -4f), new(50f, -6f), new(-50f, -6f)];
                break;
            case Change.GroundRebuiltAsItWas:
                // Assigns a new array with equal points, so a ball held by comparing references
                // instead of shape would be let go here.
                rig.Floor!.Points = [.. rig.Floor.Points];
                break;
            case Change.NewTee:
                // The new place is at resting height, -1 + 0.25, so the ball has no fall to finish
                // and can be playable again within the second.
                rig.Body.MovePosition(new Vector2(3f, -0.75f));
                break;
        }
        rig.Run(0.3f);
        // Checked early, at 0.3 seconds, to tell a ball that stayed put from one that moved and
        // came to rest again.
        Assert.Equal(change is Change.GroundRebuiltAsItWas, Vector2.Distance(Place(rig), held) < 1e-4f);
        rig.Run(0.7f);
        Assert.Equal(playable, rig.Ball.canDrag);
        // Whatever happened, the ball must be playable again 3 seconds after the change.
        rig.Run(2f);
        Assert.True(rig.Ball.canDrag);
    }

    [Fact]
    public void The_wind_does_not_blow_a_held_ball()
    {
        var rig = new BallRig(new Vector2(0f, -0.7f));
        rig.Settle();
        var held = Place(rig);
        rig.Round.windForce = 50f;
        // Lifted off the ground's probe, as a ball perched on a corner is.
        rig.Round.checkGround!.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        rig.Run(1f);

        // Compared exactly, with no tolerance: a held ball may not drift at all.
        Assert.Equal(held, Place(rig));
        Assert.True(rig.Ball.canDrag);
    }

    public static TheoryData<bool, float> RimPerches => new()
    {
        // the left rim or the right one, how far the ball's centre is off the corner toward the cup
        { true, -0.06f }, { true, -0.02f }, { true, 0f }, { true, 0.02f }, { true, 0.06f },
        { false, -0.06f }, { false, -0.02f }, { false, 0f }, { false, 0.02f }, { false, 0.06f },
    };

    /// <summary>
    /// A ball balanced on the corner could drop in long after the stroke. The test asks for a clear
    /// outcome after 60 frames, then runs on to see that the score still agrees with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RimPerches))]
    public void A_ball_on_a_rim_is_in_the_cup_or_clear_of_it_within_a_second_and_the_hole_never_counts_later(bool left, float towardCup)
    {
        var course = new GolfCourse(viewSize: GolfBackdropBuilder.ViewSize, ballRadius: GolfCourseBuilder.BallRadius, ballMass: GolfCourseBuilder.BallMass);
        course.BallBody.RollingResistance = GolfCourseBuilder.BallRollingResistance;
        course.BallBody.AngularDrag = GolfCourseBuilder.BallSpinDrag;
        var cup = course.InPlay;
        var corner = GolfCourse.WorldPoint(cup, left ? cup.startHolePoint : cup.endHolePoint);
        // The cup lies to the right of its left rim and to the left of its right rim, so this sign
        // turns "toward the cup" into a direction along x.
        var inward = left ? 1f : -1f;
        var r = GolfCourseBuilder.BallRadius;
        // Pythagoras puts the centre exactly one radius from the corner, so the ball starts just
        // touching it. With a radius of 0.25 and an offset of 0.06 the height is 0.243. The offset
        // must not exceed the radius, or the root is not a number.
        course.PutBall(new Vector2(corner.X + (inward * towardCup), corner.Y + MathF.Sqrt((r * r) - (towardCup * towardCup))));

        course.Step(60);

        var place = course.Ball.Transform.Position;
        var inCup = place.Y < corner.Y && MathF.Abs(place.X - GolfCourse.WorldPoint(cup, cup.middlePoint).X) < course.Round.holeWidth / 2f;
        // One radius away is still touching, so clear asks for a gap of more than 0.1.
        var clear = Vector2.Distance(new Vector2(place.X, place.Y), new Vector2(corner.X, corner.Y)) > r + 0.1f;
        Assert.True(inCup || clear, $"still on the rim at {place}, corner {corner}");
        course.Step(3 * 60);
        // A ball that was clear after a second must still score 0 now, which catches a late drop.
        Assert.Equal(inCup ? 1 : 0, course.Score);
    }

    private static Vector2 Place(BallRig rig) => new(rig.Ball.Transform.Position.X, rig.Ball.Transform.Position.Y);

    /// <summary>
    /// Walks back from the last frame for as long as each place from the candidate to the last lies
    /// within a pixel of the candidate's own. With last at 100 and from at 90 it tests frames 89 to
    /// 100. Measuring from the candidate, not from frame to frame, stops a slow creep from passing
    /// as stillness.
    /// </summary>
    private static int LookedStillFrom(List<Vector2> track, int last)
    {
        var from = last;
        while (from > 0 && track.Skip(from - 1).Take(last - from + 2).All(p => Vector2.Distance(p, track[from - 1]) <= Pixel))
            from--;
        return from;
    }

    /// <summary>
    /// The outline and the surface function describe the same top edge and must be changed
    /// together, or the ball starts inside the ground or above it. In the valley at x = -3 the
    /// surface is at -1 + 3 tan 25° = 0.40.
    /// </summary>
    private static (Vector2[] Outline, Func<float, float> Surface) Outline(Ground ground)
    {
        switch (ground)
        {
            case Ground.GentleSlope:
            {
                var fall = MathF.Tan(6f * MathF.PI / 180f);
                return ([new(-50f, -1f + (50f * fall)), new(50f, -1f - (50f * fall)), new(50f, -20f), new(-50f, -20f)], x => -1f - (x * fall));
            }
            case Ground.Valley:
            {
                var rise = MathF.Tan(25f * MathF.PI / 180f);
                return ([new(-10f, -1f + (10f * rise)), new(0f, -1f), new(10f, -1f + (10f * rise)), new(10f, -20f), new(-10f, -20f)],
                    x => -1f + (MathF.Abs(x) * rise));
            }
            default:
                return ([new(-50f, -1f), new(50f, -1f), new(50f, -3f), new(-50f, -3f)], _ => -1f);
        }
    }
}
