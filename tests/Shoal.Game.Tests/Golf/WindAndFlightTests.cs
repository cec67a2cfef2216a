/*
 * Checks how wind moves a ball in the air and on the ground, how the arrow displays it, and how
 * closely the flight preview matches the real flight. Each test sets the wind on a rig's round,
 * steps the rig's world and reads the body, the arrow or the preview. A positive wind force pushes
 * towards negative x, so the expected velocity has the opposite sign to the force.
 */
using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class WindAndFlightTests
{
    public static TheoryData<float> FrameTimes => new() { 1f / 60f, 1f / 30f };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void The_wind_pushes_a_ball_in_the_air_by_the_same_amount_at_any_frame_rate(float frame)
    {
        var rig = new BallRig(new Vector2(0f, 20f), ground: false);
        rig.Body.GravityScale = 0f;
        rig.Round.windForce = 3f;
        // The small margin keeps rounding in the summed time from adding an extra frame after a
        // full second.
        for (var t = 0f; t < 1f - 1e-4f; t += frame)
            rig.World.Step(frame);

        // Force 3 against x on a mass of 1 for one second.
        Assert.Equal(-3f, rig.Body.Velocity.X, 0.1f);
    }

    [Fact]
    public void The_wind_leaves_a_ball_on_the_ground_alone()
    {
        var rig = new BallRig();
        rig.Round.windForce = 5f;
        rig.Run(1f);

        Assert.True(rig.Ball.isGrounded);
        Assert.Equal(0f, rig.Body.Velocity.X, 0.001f);
    }

    /// <summary>
    /// The shaft's length is the size of the wind divided by 5, so 2.5 gives 0.5 and -4 gives 0.8.
    /// The head does not grow: it has full size in either wind and none in a calm.
    /// </summary>
    public static TheoryData<float, float, float, string> Winds => new()
    {
        // wind, shaft length, head scale, state
        { 0f, 0f, 0f, "" },
        { 2.5f, 0.5f, 1f, WindArrow.WindLeft },
        { -4f, 0.8f, 1f, WindArrow.WindRight },
    };

    [Theory]
    [MemberData(nameof(Winds))]
    public void The_wind_arrow_grows_with_the_wind_and_points_the_way_it_blows(float wind, float shaft, float head, string state)
    {
        var rig = new BallRig();
        var box = rig.World.CreateObject("WindBox");
        var animator = box.AddComponent<Animator>();
        var arrow = box.AddComponent(new WindArrow
        {
            body = rig.World.CreateObject("Shaft", box),
            head = rig.World.CreateObject("Head", box),
        });
        rig.Round.windForce = wind;
        rig.Step(2);

        Assert.Equal(new Vector3(shaft, 1f, 1f), arrow.body!.Transform.LocalScale);
        Assert.Equal(new Vector3(head), arrow.head!.Transform.LocalScale);
        Assert.Equal(state, animator.CurrentState);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 0.3f)]
    public void The_preview_foretells_the_first_second_of_the_real_flight(float wind, float drag)
    {
        var rig = new BallRig();
        rig.Body.LinearDrag = drag;
        rig.Round.windForce = wind;
        var preview = rig.World.CreateObject("Preview").AddComponent<FlightPreview>();
        rig.Settle();
        // Aimed down and to the right: the ball flies up and to the left, clear of the flat ground.
        rig.PressAndDrag(new Vector2(1.2f, -1.2f));
        // Copied before the release, so the prediction stays fixed while the ball flies.
        var predicted = preview.PredictedPath(rig.Ball).ToArray();
        Assert.True(preview.ShownDots > 5);

        rig.Release();
        var flown = new List<Vector2>();
        for (var step = 0; step < predicted.Length; step++)
        {
            // One step per predicted point, so that the same index means the same moment in both
            // lists.
            rig.World.Step(0.02f);
            flown.Add(new Vector2(rig.Ball.Transform.Position.X, rig.Ball.Transform.Position.Y));
        }

        // Compared while the real ball is in the air: the landing is the ground's business.
        for (var step = 0; step < predicted.Length && flown[step].Y > -0.7f; step++)
            Assert.True(Vector2.Distance(predicted[step], flown[step]) < 0.05f, $"step {step}: {predicted[step]} against {flown[step]}");
        Assert.Equal(0, preview.ShownDots);
    }

    [Fact]
    public void The_preview_shows_nothing_for_a_strike_that_cannot_be_made_and_stops_at_the_ground()
    {
        var rig = new BallRig();
        var preview = rig.World.CreateObject("Preview").AddComponent<FlightPreview>();
        rig.Settle();
        rig.Ball.hitcount = 0;
        rig.PressAndDrag(new Vector2(1f, -1f));
        Assert.Equal(0, preview.ShownDots);

        // The drag is still held: giving the strikes back is enough to bring the dots up, without
        // a new press.
        rig.Ball.hitcount = 2;
        rig.Step();
        Assert.True(preview.ShownDots > 5);

        // Aimed into the ground: the path ends where it meets it.
        rig.Input.MovePointer(rig.BallOnScreen + new Vector2(-20f, -72f));
        rig.Step();
        Assert.True(preview.PredictedPath(rig.Ball).Length < 50);
    }
}
