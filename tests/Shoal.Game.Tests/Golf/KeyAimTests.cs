/*
 * Checks that an aim made with the keys and one made with a mouse drag give the same result, and
 * how the two hand the ball over to each other. Each test gets a settled ball and a FlightPreview
 * from Rig, scripts key and pointer input between Step calls, then reads the ball, arrow and
 * preview. The main test turns the key aim's angle and length into a drag, plays that on a second
 * rig and compares the two through Look. A physics step of 0.02 s has to follow a strike before
 * its velocity can be read.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class KeyAimTests
{
    /// <summary>
    /// The empty steering checks the aim as it first appears. 600 frames are ten seconds at 60 a
    /// second, long enough to hold the strength against either end of its range.
    /// </summary>
    public static TheoryData<(Key Key, int Frames)[]> Steerings => new()
    {
        Array.Empty<(Key, int)>(),
        new[] { (Key.Left, 30), (Key.Up, 30) },
        new[] { (Key.Right, 150), (Key.Down, 20) },
        new[] { (Key.Up, 600), (Key.Left, 100) },
        new[] { (Key.Down, 600) },
    };

    // The keys stand for a drag: the same arrow, colour, preview and strike as the drag they stand for.
    [Theory]
    [MemberData(nameof(Steerings))]
    public void A_keyboard_stroke_aims_shows_and_strikes_exactly_as_the_equivalent_drag((Key Key, int Frames)[] steering)
    {
        var byKeys = Rig(out var keyPreview);
        // A tap of Up brings the aim up before any steering, so the empty case has an aim to
        // compare too.
        byKeys.Input.PressKey(Key.Up);
        byKeys.Input.ReleaseKey(Key.Up);
        byKeys.Step();
        foreach (var (key, frames) in steering)
        {
            byKeys.Input.PressKey(key);
            byKeys.Step(frames);
            byKeys.Input.ReleaseKey(key);
            byKeys.Step();
        }
        var ball = byKeys.Ball;
        Assert.InRange(ball.KeyAimLength, 0f, ball.LongestKeyDrag);
        var toward = ball.KeyAimDegrees * MathF.PI / 180f;
        // The ball flies against the drag, hence the minus: an aim at 0 degrees with length 2 is
        // the drag (-2, 0).
        var drag = -new Vector2(MathF.Cos(toward), MathF.Sin(toward)) * ball.KeyAimLength;
        var byMouse = Rig(out var mousePreview);
        byMouse.PressAndDrag(drag);

        var keyForce = ball.StrikeForce();
        // The tolerance grows with the force, as float error does: a force of 200 may differ by
        // 0.2. The floor of 1 keeps it at 1e-3 for a weak or zero force, where a pure share would
        // allow nothing.
        var tolerance = 1e-3f * MathF.Max(1f, keyForce.Length());
        Assert.Equal(byMouse.Ball.StrikeForce(), keyForce, new Vector2Comparer(tolerance));
        var (mouseLook, keyLook) = (Look(byMouse), Look(byKeys));
        Assert.Equal(mouseLook.Turn, keyLook.Turn, 0.05f);
        Assert.Equal(mouseLook.Target, keyLook.Target, 0.05f);
        Assert.Equal(mouseLook.Length, keyLook.Length, 0.001f);
        Assert.Equal(mouseLook.Colour, keyLook.Colour);
        Assert.Equal(mousePreview.ShownDots, keyPreview.ShownDots);
        Assert.Equal(mousePreview.PredictedPath(byMouse.Ball).ToArray(), keyPreview.PredictedPath(ball).ToArray(), new Vector2Comparer(0.01f));

        byKeys.Input.PressKey(Key.Space);
        byKeys.Input.ReleaseKey(Key.Space);
        byKeys.Step();
        byMouse.Release();
        byKeys.World.Step(0.02f);
        byMouse.World.Step(0.02f);

        // A force error acts for one 0.02 s step, so it is scaled by that: for a force of 200 the
        // bound is 0.2 × 0.02 + 0.001 = 0.005.
        Assert.Equal(byMouse.Body.Velocity, byKeys.Body.Velocity, new Vector2Comparer(tolerance * 0.02f + 1e-3f));
        // Down held to the end leaves no strength at all: that aim, like so short a drag, is put away for free.
        var strokesLeft = ball.KeyAimLength == 0f ? 5 : 4;
        Assert.Equal((strokesLeft, strokesLeft, false), (ball.hitcount, byMouse.Ball.hitcount, byKeys.Arrow.ActiveSelf));
        Assert.Equal(0, keyPreview.ShownDots);
    }

    [Fact]
    public void The_first_key_only_shows_the_aim_and_the_mouse_takes_an_aim_over_from_the_keys()
    {
        var rig = Rig(out _);
        // Space is the strike key, yet as the first key it spends nothing, because there was no
        // aim on show for it to release.
        rig.Input.PressKey(Key.Space);
        rig.Input.ReleaseKey(Key.Space);
        rig.Step();
        Assert.True(rig.Ball.trackKeys);
        Assert.True(rig.Arrow.ActiveSelf);
        Assert.Equal(5, rig.Ball.hitcount);

        rig.PressAndDrag(new Vector2(1f, 0f));
        Assert.False(rig.Ball.trackKeys);
        // Left is held while the mouse owns the aim; the key angle must still be at its first
        // value afterwards.
        rig.Input.PressKey(Key.Left);
        rig.Step(10);
        rig.Input.ReleaseKey(Key.Left);
        rig.Release();
        rig.World.Step(0.02f);

        Assert.Equal(PlayerController.FirstKeyAimDegrees, rig.Ball.KeyAimDegrees);
        Assert.Equal(4, rig.Ball.hitcount);
        Assert.True(rig.Body.Velocity.X < 0f);
    }

    [Fact]
    public void A_key_aim_too_short_to_see_greys_the_arrow_and_Space_puts_it_away_without_a_stroke()
    {
        var rig = Rig(out var preview);
        rig.Input.PressKey(Key.Down);
        // Past the point where the strength is below a thirty-third of the view's height, not yet at nothing.
        rig.Step((int)MathF.Ceiling((0.25f - PlayerController.ShortestDragShare) * PlayerController.KeyStrengthSweepSeconds * 60f) + 1);
        rig.Input.ReleaseKey(Key.Down);
        rig.Step();
        // The lower bound keeps this case apart from a strength of exactly zero, which the
        // steering with Down held covers.
        Assert.InRange(rig.Ball.KeyAimLength, 0.001f, PlayerController.ShortestDragShare * rig.Ball.LongestKeyDrag);
        Assert.Equal(rig.Ball.tooShort, rig.Arrow.Transform.Find("Head")!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(0, preview.ShownDots);

        rig.Input.PressKey(Key.Space);
        rig.Input.ReleaseKey(Key.Space);
        rig.Step();
        rig.World.Step(0.02f);
        Assert.Equal((5, false, false), (rig.Ball.hitcount, rig.Ball.trackKeys, rig.Arrow.ActiveSelf));
        Assert.Equal(0f, rig.Body.Velocity.Length(), 0.01f);

        // The aim is kept: a touch of Up makes it long enough, and Space strikes.
        rig.Input.PressKey(Key.Up);
        rig.Step(6);
        rig.Input.ReleaseKey(Key.Up);
        rig.Step();
        rig.Input.PressKey(Key.Space);
        rig.Input.ReleaseKey(Key.Space);
        rig.Step();
        Assert.Equal(4, rig.Ball.hitcount);
    }

    /// <summary>
    /// The preview joins the world before the ball settles, so it is already running when a test
    /// starts to aim.
    /// </summary>
    private static BallRig Rig(out FlightPreview preview)
    {
        var rig = new BallRig();
        preview = rig.World.CreateObject("Preview").AddComponent<FlightPreview>();
        rig.Settle();
        return rig;
    }

    /// <summary>
    /// Length is the X scale of the arrow's Body, which follows the drag's length. Target is the
    /// turn of inviArrow, a separate object that has to agree as well.
    /// </summary>
    private static (float Turn, float Length, Color Colour, float Target) Look(BallRig rig)
    {
        var arrow = rig.Arrow.Transform;
        var body = arrow.Find("Body")!;
        return (AngleOf(arrow.Rotation), body.LocalScale.X, body.GameObject.GetComponent<SpriteRenderer>()!.Color, AngleOf(rig.Round.inviArrow!.Transform.Rotation));
    }

    /// <summary>
    /// Turns the X axis by the rotation and measures where it points. Atan2 answers within -180 to
    /// 180 degrees, so a turn of 270 reads as -90.
    /// </summary>
    private static float AngleOf(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }
}
