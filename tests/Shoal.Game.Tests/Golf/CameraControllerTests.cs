/*
 * Tests the golf camera's controller on a CameraRig: blur, following and shake. The follow test
 * goes through the round's states in order, since the camera may move with the ball only between
 * StartGame and GameOver. The shake test records the distance from the resting place frame by
 * frame until the camera is back there.
 */
using System.Numerics;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

public sealed class CameraControllerTests
{
    [Fact]
    public void The_blur_starts_off_and_switches_both_ways()
    {
        var rig = new CameraRig();

        Assert.Same(rig.Blur, rig.Controller.blurComp);
        Assert.False(rig.Blur.Enabled);
        rig.Controller.EnableBlur();
        Assert.True(rig.Blur.Enabled);
        rig.Controller.DisableBlur();
        Assert.False(rig.Blur.Enabled);
    }

    [Fact]
    public void The_camera_follows_the_ball_smoothly_only_while_the_round_is_played_and_never_overshoots()
    {
        var rig = new CameraRig();
        var offset = rig.Controller.originalDistance;
        Assert.Equal(rig.Position - rig.Ball.Transform.Position, offset);

        // The ball is moved before the round starts, so the camera must stay; the same gap is then
        // what it has to close once play begins.
        rig.Ball.Transform.Position += new Vector3(8f, 3f, 0f);
        var held = rig.Position;
        rig.World.Step(CameraRig.Frame);
        Assert.Equal(held, rig.Position);

        rig.Round.StartGame();
        var target = rig.Ball.Transform.Position + offset;
        var xs = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            rig.World.Step(CameraRig.Frame);
            xs.Add(rig.Position.X);
        }

        // Eased: a first frame covers only part of the way, and the camera never passes the ball.
        Assert.InRange(xs[0] - held.X, 0.01f, 4f);
        // Equal to its own sorted copy means that x never went back from one frame to the next.
        Assert.Equal(xs.Order(), xs);
        Assert.All(xs, x => Assert.True(x <= target.X));
        Assert.Equal(target.X, rig.Position.X, 2);
        Assert.Equal(target.Y, rig.Position.Y, 2);

        rig.Round.GameOver();
        rig.Ball.Transform.Position += new Vector3(5f, 0f, 0f);
        rig.World.Step(CameraRig.Frame);
        rig.World.Step(CameraRig.Frame);
        Assert.Equal(GameState.GameOver, rig.Round.GameState);
        // The ball has moved 5 units on, but the camera keeps its old target because the round is
        // over.
        Assert.Equal(target.X, rig.Position.X, 2);

        // Puts the camera at its full offset at once, with no world step in between.
        rig.Controller.FixPosition();
        Assert.Equal(rig.Ball.Transform.Position + offset, rig.Position);
    }

    [Fact]
    public void A_shake_jitters_within_its_amount_for_a_third_of_a_second_and_puts_the_camera_back()
    {
        var rig = new CameraRig();
        var still = rig.Position;
        rig.Controller.ShakeCamera();

        var offsets = new List<float>();
        var frames = 0;
        // The first pass runs even if the shake has not yet displaced the camera; after that, an
        // exact return to the start ends the loop.
        while (rig.Position != still || frames == 0)
        {
            offsets.Add(Vector3.Distance(rig.Position, still));
            rig.World.Step(CameraRig.Frame);
            // Stops a shake that never ends; the time check below then fails instead of the test
            // hanging.
            if (++frames > 100)
                break;
        }

        Assert.InRange(frames * CameraRig.Frame, 0.3f, 0.37f);
        Assert.All(offsets, d => Assert.InRange(d, 0f, rig.Controller.shakeAmount));
        // Asks for many different distances, so a single fixed displacement would not pass as
        // jitter.
        Assert.True(offsets.Distinct().Count() > frames / 2);
        Assert.Equal(still, rig.Position);
    }
}
