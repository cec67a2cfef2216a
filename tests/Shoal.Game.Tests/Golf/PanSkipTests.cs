using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class PanSkipTests
{
    public enum Skip { None, Key, Click, HeldClick }

    public static TheoryData<Skip, float> Skips => new()
    {
        { Skip.None, 0f },
        { Skip.Key, 0.1f },
        { Skip.Click, 0.5f },
        { Skip.HeldClick, 1.2f },
        // Into the climb or fall to the new ground, after the pan across.
        { Skip.Key, 2.1f },
    };

    // A skip brings the pan's end: everything the hole set up is as after a wait, and the press strikes nothing.
    [Theory]
    [MemberData(nameof(Skips))]
    public void A_click_or_key_during_the_pan_after_a_hole_ends_it_as_waiting_would(Skip skip, float after)
    {
        var waited = Holed(out var strokes);
        Assert.True(waited.StepUntil(() => !waited.Follower.isMoving, 10f));
        var course = Holed(out _);
        var input = (ScriptedInput)course.World.Input.Source;
        course.Step((int)MathF.Round(after / GolfCourse.Frame));
        Assert.True(course.Follower.isMoving);

        Press(course, input, skip);
        if (skip != Skip.None)
            Assert.False(course.Follower.isMoving);
        Assert.True(course.StepUntil(() => !course.Follower.isMoving, 10f));
        if (skip == Skip.HeldClick)
        {
            course.Step(20);
            input.ReleaseButton();
        }
        // Long enough for the rest test to see the ball lie still on the new tee.
        waited.Step(30);
        course.Step(30);

        var camera = course.World.MainCamera!.Transform.Position;
        var waitedCamera = waited.World.MainCamera!.Transform.Position;
        Assert.Equal(waitedCamera.Y, camera.Y);
        // The wait's last frame of the pan across may stop short of its mark by a frame's share.
        var frameShare = waited.Follower.width / (waited.Round.smoothTime * 60f);
        Assert.InRange(camera.X - waitedCamera.X, 0f, frameShare);
        Assert.Equal(course.Follower.start, camera);
        Assert.Equal(strokes + 3, course.Player.hitcount);
        Assert.Equal(waited.Player.hitcount, course.Player.hitcount);
        Assert.Equal((1, 1), (waited.Score, course.Score));
        Assert.Equal(waited.Manager.currentGround, course.Manager.currentGround);
        Assert.Equal(waited.Ball.Transform.Position, course.Ball.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(waited.Ground3.pCollider!.Points, course.Ground3.pCollider!.Points);
        Assert.Equal(course.Ground2.vertices.Select(p => new Vector2(p.X, p.Y)), course.Ground3.pCollider.Points);
        Assert.Equal((true, true, false), (course.Player.canHit, course.Player.CanStrike, course.Player.IsAiming));
    }

    public static TheoryData<float, bool> LatePresses => new()
    {
        // seconds after the pan ended on its own, strikes
        { 0f, false },
        { 0.2f, false },
        { CameraFollow.LateSkipSeconds + 0.2f, true },
    };

    // A click meant to skip the pan that arrives just as it ends is still the pan's, however far it then drags.
    [Theory]
    [MemberData(nameof(LatePresses))]
    public void A_press_just_after_a_pan_ends_is_the_pans_and_strikes_nothing(float after, bool strikes)
    {
        var course = Holed(out var strokes);
        var input = (ScriptedInput)course.World.Input.Source;
        Assert.True(course.StepUntil(() => !course.Follower.isMoving, 10f));
        course.Step((int)MathF.Round(after / GolfCourse.Frame));

        var from = BallOnScreen(course);
        input.MovePointer(from);
        input.PressButton();
        course.Step();
        // Dragged for half a second: by the release the ball could be struck, were the press its own.
        for (var i = 1; i <= 30; i++)
        {
            input.MovePointer(from + new Vector2(-4f, 2.5f) * i);
            course.Step();
        }
        Assert.True(course.Player.CanStrike);
        input.ReleaseButton();
        course.Step();

        Assert.Equal(strokes + 3 - (strikes ? 1 : 0), course.Player.hitcount);
    }

    private static GolfCourse Holed(out int strokes)
    {
        // A low course, so the camera's climb down to the new ground takes a second, not minutes.
        var course = new GolfCourse(s => s.len = 40);
        course.World.Input.Source = new ScriptedInput();
        strokes = course.Player.hitcount;
        course.PutBall(GolfCourse.OverCup(course.Ground2));
        Assert.True(course.StepUntil(() => course.Score == 1, 3f));
        return course;
    }

    private static Vector2 BallOnScreen(GolfCourse course)
    {
        var screen = course.World.MainCamera!.WorldToScreenPoint(course.Ball.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private static void Press(GolfCourse course, ScriptedInput input, Skip skip)
    {
        switch (skip)
        {
            case Skip.Key:
                input.PressKey(Key.Space);
                input.ReleaseKey(Key.Space);
                break;
            case Skip.Click:
                input.MovePointer(BallOnScreen(course) + new Vector2(40f, 0f));
                input.PressButton();
                input.ReleaseButton();
                break;
            case Skip.HeldClick:
                input.MovePointer(BallOnScreen(course));
                input.PressButton();
                break;
        }
        course.Step();
    }
}
