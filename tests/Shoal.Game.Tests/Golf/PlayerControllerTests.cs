/*
 * Drives a ball through scripted presses, drags and physics steps, and checks when a release
 * strikes, what the arrow shows, when the ball counts as at rest and when the round ends. The
 * tests share the set-up of one settled rig, but those that change the window size or turn the
 * ball build their own. A strike needs a ball at rest, then a press, a drag and a release; the
 * stroke is counted at the release, while the velocity appears only after the next World.Step.
 * Flags such as canDrag, canHit and isMoving are set by hand where a test needs a state without
 * playing up to it.
 */
using System.Numerics;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so strokes and flags changed by
    /// one case don't reach the next.
    /// </summary>
    private readonly BallRig _rig = new();

    public PlayerControllerTests() => _rig.Settle();

    /// <summary>
    /// Two lengths show that the speed grows in step with the drag: 200 × 0.5 × 0.02 = 2 and 200 ×
    /// 1.5 × 0.02 = 6, both to the left.
    /// </summary>
    public static TheoryData<float> DragLengths => new() { 0.5f, 1.5f };

    [Theory]
    [MemberData(nameof(DragLengths))]
    public void A_strike_is_a_force_for_one_step_against_the_drag_and_uses_a_stroke(float length)
    {
        Assert.True(_rig.Ball.canDrag);
        _rig.PressAndDrag(new Vector2(length, 0f));
        _rig.Release();
        var released = _rig.Ball.Transform.Position;
        _rig.World.Step(0.02f);

        // force × drag / mass × one step, toward the target on the far side of the drag
        Assert.Equal(-200f * length * 0.02f, _rig.Body.Velocity.X, 0.05f);
        Assert.Equal(4, _rig.Ball.hitcount);
        Assert.False(_rig.Arrow.ActiveSelf);
        Assert.True(_rig.Ball.Transform.Position.X < released.X);
    }

    /// <summary>
    /// A member added here runs at both window heights and is expected not to strike unless
    /// Gestures names it. It also needs its own arm in Moves, or it gets the path of Long.
    /// </summary>
    public enum Gesture { Click, TapInOneFrame, ThreePixels, JustShort, OutAndBack, OutAndNearlyBack, JustLongEnough, Long }

    public static TheoryData<Gesture, int, bool> Gestures()
    {
        var cases = new TheoryData<Gesture, int, bool>();
        // Two heights show that the limit follows the window and is no fixed pixel count: a
        // thirty-third is about 21.8 pixels at 720 and 32.7 at 1080.
        foreach (var height in new[] { 720, 1080 })
        {
            foreach (var gesture in Enum.GetValues<Gesture>())
                cases.Add(gesture, height, gesture is Gesture.JustLongEnough or Gesture.Long);
        }
        return cases;
    }

    // Pointer moves in window pixels from the press, the last one where the button is let go.
    private static Vector2[] Moves(Gesture gesture, float shortest) => gesture switch
    {
        Gesture.Click or Gesture.TapInOneFrame => [Vector2.Zero],
        Gesture.ThreePixels => [new(3f, 0f)],
        Gesture.JustShort => [new Vector2(0.6f, 0.6f) * shortest, new Vector2(0.68f, 0.68f) * shortest],
        Gesture.OutAndBack => [new(60f, -40f), new(150f, -90f), new(60f, -30f), Vector2.Zero],
        Gesture.OutAndNearlyBack => [new(150f, 90f), new(2f, -1f)],
        Gesture.JustLongEnough => [new(0f, 1.1f * shortest)],
        // Down and back on screen: a strike up and away, clear of the ground.
        _ => [new(-120f, 60f), new(-240f, 120f)],
    };

    // A release strikes only after a drag long enough to see: a click, a slip or a drag brought home costs nothing,
    // and the arrow shows it in grey, with no flight dots, while it is that short.
    [Theory]
    [MemberData(nameof(Gestures))]
    public void Only_a_drag_of_a_thirty_third_of_the_window_height_strikes(Gesture gesture, int height, bool strikes)
    {
        var rig = new BallRig();
        // Multiplying before dividing keeps the whole-number width exact: 720 gives 1280 and 1080
        // gives 1920. The size is set before BallOnScreen is read, since pixel positions depend on
        // it.
        rig.World.Screen.Width = height * 16 / 9;
        rig.World.Screen.Height = height;
        var preview = rig.World.CreateObject("Preview").AddComponent<FlightPreview>();
        rig.Settle();
        var from = rig.BallOnScreen;
        // JustShort ends at 0.68 × √2, about 0.96 of this length, and JustLongEnough at 1.1 of it.
        // OutAndNearlyBack ends about 2.2 pixels from the press, so only the last position may
        // count, not the farthest.
        var moves = Moves(gesture, PlayerController.ShortestDragShare * height);
        rig.Input.MovePointer(from);
        rig.Input.PressButton();
        // Press and release both fall before the one step, so the ball meets them in the same
        // frame. No frame of aiming follows, and the arrow and dots are not checked for this
        // gesture.
        if (gesture == Gesture.TapInOneFrame)
            rig.Input.ReleaseButton();
        rig.Step();
        if (gesture != Gesture.TapInOneFrame)
        {
            foreach (var move in moves)
            {
                // Each move gets a frame of its own; otherwise the ball would see only the last
                // position and the way out and back would go untested.
                rig.Input.MovePointer(from + move);
                rig.Step();
            }
            var head = rig.Arrow.Transform.Find("Head")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
            // Read while the button is still down, because the release hides the arrow.
            Assert.Equal(strikes ? BallRig.Green : rig.Ball.tooShort, head.Color);
            Assert.Equal(strikes, preview.ShownDots > 0);
            rig.Release();
        }
        rig.World.Step(0.02f);

        Assert.Equal(strikes ? 4 : 5, rig.Ball.hitcount);
        // The 0.1 leaves room for the small movement of a ball lying on the ground.
        Assert.Equal(strikes, rig.Body.Velocity.Length() > 0.1f);
        Assert.False(rig.Arrow.ActiveSelf);
        Assert.False(rig.Ball.IsAiming);
        if (strikes)
            return;
        // Nothing was spent or left armed: the next real drag strikes at once.
        rig.PressAndDrag(new Vector2(1f, 0f));
        rig.Release();
        Assert.Equal(4, rig.Ball.hitcount);
    }

    /// <summary>
    /// At 180 degrees the ball's own down points at the sky, so a ground test that turned with the
    /// ball would miss the ground beneath it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void A_ball_on_the_ground_counts_as_grounded_however_it_has_turned(float degrees)
    {
        var rig = new BallRig();
        rig.Settle();
        rig.Ball.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        rig.Step();

        Assert.True(rig.Ball.isGrounded);
    }

    /// <summary>
    /// Both drags are alike and long enough. The second fails only because the ball has not come to
    /// rest since the first, so one stroke is gone and not two.
    /// </summary>
    [Fact]
    public void A_second_release_before_the_ball_settles_again_does_not_strike()
    {
        _rig.PressAndDrag(new Vector2(1f, 0f));
        _rig.Release();
        _rig.PressAndDrag(new Vector2(1f, 0f));
        _rig.Release();

        Assert.Equal(4, _rig.Ball.hitcount);
    }

    [Fact]
    public void Aiming_turns_and_stretches_the_arrow_and_tips_it_with_the_head()
    {
        // This drag has the angle atan2(1, -1) = 135 degrees and the length √2, the values the
        // arrow's turn and its Body's scale are held to.
        _rig.PressAndDrag(new Vector2(-1f, 1f));

        var arrow = _rig.Arrow.Transform;
        Assert.True(_rig.Arrow.ActiveSelf);
        Assert.Equal(135f, AngleOf(arrow.Rotation), 0.5f);
        Assert.Equal(MathF.Sqrt(2f), arrow.Find("Body")!.LocalScale.X, 0.01f);
        Assert.Equal(0f, Vector3.Distance(arrow.Find("Head")!.Position, _rig.Round.targetArrow!.Transform.Position), 0.001f);
        Assert.Equal(135f, AngleOf(_rig.Round.inviArrow!.Transform.Rotation), 0.5f);
    }

    /// <summary>
    /// Each red row changes one condition of the green one, so it shows that this condition alone
    /// is enough to turn the arrow red.
    /// </summary>
    public static TheoryData<int, bool, bool> ArrowColours => new()
    {
        // strokes, rolling, green
        { 5, false, true },
        { 0, false, false },
        { 5, true, false },
    };

    [Theory]
    [MemberData(nameof(ArrowColours))]
    public void The_arrow_is_green_only_when_the_release_would_strike(int strokes, bool rolling, bool green)
    {
        _rig.Ball.hitcount = strokes;
        // The ball in fact lies still; clearing canDrag stands for rolling. It is done just before
        // the drag, since the rest test sets the flag again after the ball has been still for a
        // while.
        _rig.Ball.canDrag = !rolling;
        _rig.PressAndDrag(new Vector2(1f, 0f));

        var colour = _rig.Arrow.Transform.Find("Head")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color;
        Assert.Equal(green ? BallRig.Green : BallRig.Red, colour);
    }

    [Fact]
    public void A_ball_in_a_cup_is_not_struck_and_keeps_its_stroke()
    {
        _rig.Ball.canHit = false;
        // A drag of 2 is well over the shortest, so only canHit can be what holds the strike back.
        _rig.PressAndDrag(new Vector2(2f, 0f));
        _rig.Release();
        _rig.World.Step(0.02f);

        Assert.Equal(5, _rig.Ball.hitcount);
        Assert.Equal(0f, _rig.Body.Velocity.X, 0.001f);
        Assert.False(_rig.Arrow.ActiveSelf);
    }

    [Fact]
    public void A_press_held_into_a_camera_pan_is_swallowed_until_it_is_released()
    {
        _rig.Input.MovePointer(_rig.BallOnScreen);
        _rig.Input.PressButton();
        _rig.Step();
        // The pan starts with the button already down. The ball must remember that press until its
        // release, or the rest of it would pass for a new drag once the pan is over.
        _rig.Follower.isMoving = true;
        _rig.Run(0.5f);
        Assert.True(_rig.Ball.isHoldingMouse);
        Assert.False(_rig.Arrow.ActiveSelf);

        _rig.Follower.isMoving = false;
        _rig.Run(0.5f);
        // 144 pixels would be enough to strike at either window height used above, so the kept
        // stroke shows that the press was swallowed and not merely too short.
        _rig.Input.MovePointer(_rig.BallOnScreen + new Vector2(144f, 0f));
        _rig.Release();
        Assert.Equal(5, _rig.Ball.hitcount);
        Assert.False(_rig.Ball.isHoldingMouse);

        _rig.PressAndDrag(new Vector2(1f, 0f));
        _rig.Release();
        Assert.Equal(4, _rig.Ball.hitcount);
    }

    [Fact]
    public void The_rest_test_measures_how_far_the_ball_went_so_circling_the_origin_is_not_rest()
    {
        // With the body off, physics can't move the ball and the test alone sets its place. It
        // goes 3 × 0.05 = 0.15 units a frame while its distance from the origin stays the same, so
        // comparing distances from the origin would call it still.
        _rig.Body.Enabled = false;
        for (var frame = 0; frame < 60; frame++)
        {
            var angle = frame * 0.05f;
            _rig.Ball.Transform.Position = new Vector3(3f * MathF.Cos(angle), 3f * MathF.Sin(angle), 5f);
            _rig.Step();
            // The ball was at rest before the circle began, so the first frames are left for that
            // verdict to lapse.
            if (frame > 15)
                Assert.False(_rig.Ball.canDrag);
        }

        _rig.Settle();
        Assert.True(_rig.Ball.canDrag);
    }

    [Fact]
    public void Out_of_strokes_the_round_ends_once_about_a_second_after_the_ball_comes_to_rest()
    {
        var died = 0;
        void Count() => died++;
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion fails. Deaths are counted, not flagged, so that a second
        // one shows.
        PlayerController.PlayerDied += Count;
        try
        {
            // A ball on flat ground rolls on for ages, so the last stroke drives it into the ground, where it stays.
            _rig.Ball.hitcount = 1;
            _rig.PressAndDrag(new Vector2(0f, 0.5f));
            _rig.Release();
            Assert.Equal(0, _rig.Ball.hitcount);

            var start = _rig.World.Time.Time;
            var restedAt = float.NaN;
            // The limit of 10 s ends the loop if the event never comes; the count then fails the
            // test.
            while (died == 0 && _rig.World.Time.Time - start < 10f)
            {
                _rig.Step();
                // NaN means not yet at rest, so only the first frame of rest is noted. Were there
                // none, the NaN would fail the range check below.
                if (float.IsNaN(restedAt) && _rig.Ball.canDrag)
                    restedAt = _rig.World.Time.Time;
            }
            Assert.Equal(1, died);
            Assert.InRange(_rig.World.Time.Time - restedAt, 0.95f, 1.1f);
            Assert.Equal(GameState.GameOver, _rig.Round.GameState);

            // Switches the ball back on and runs for twice the delay, to show that the end is not
            // announced again.
            _rig.Ball.Enabled = true;
            _rig.Run(2f);
            Assert.Equal(1, died);
        }
        finally
        {
            PlayerController.PlayerDied -= Count;
        }
    }

    [Fact]
    public void Strokes_given_back_within_that_second_cancel_the_end()
    {
        var died = false;
        void Mark() => died = true;
        PlayerController.PlayerDied += Mark;
        try
        {
            _rig.Ball.hitcount = 0;
            // The ball is already at rest, so the wait of about a second starts at once; 0.7 s is
            // inside it, and the 2 s after the strokes return go well past its end.
            _rig.Run(0.7f);
            _rig.Ball.hitcount = 3;
            _rig.Run(2f);
            Assert.False(died);
        }
        finally
        {
            PlayerController.PlayerDied -= Mark;
        }
    }

    [Fact]
    public void A_reset_to_the_tee_clears_the_trail_and_gives_it_back_after_its_time()
    {
        _rig.PressAndDrag(new Vector2(2f, 1f));
        _rig.Release();
        _rig.Run(0.2f);
        Assert.True(_rig.Trail.PointCount > 1);

        // The reset sets the trail's Time to 0 at once, and the points go with the next step, so
        // no streak is left from the old place to the tee.
        PlaneGen2.RaiseResetPositionPlayer();
        Assert.Equal(0f, _rig.Trail.Time);
        _rig.Step();
        Assert.Equal(0, _rig.Trail.PointCount);

        // A little more than the 0.4 s that the trail gets back as its Time.
        _rig.Run(0.45f);
        Assert.Equal(0.4f, _rig.Trail.Time);
    }

    /// <summary>
    /// 135 degrees turns the X axis to about (-0.71, 0.71), from which Atan2 gives 135 back.
    /// </summary>
    private static float AngleOf(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }

}
