using System.Numerics;

namespace Shoal.Game.Tests.Golf;

public sealed class CameraFollowTests
{
    [Fact]
    public void The_camera_starts_over_ground_two_with_the_start_line_half_way_down_and_tells_the_round_the_view_width()
    {
        // An odd length shows the integer halving: 5 + 101 div 2 = 55, not 55.5.
        var rig = new CameraRig(len: 101);

        Assert.Equal(new Vector3(37f, 55f, 10f), rig.Position);
        Assert.Equal(rig.Position, rig.Follow.start);
        Assert.Equal(20f, rig.Follow.height);
        Assert.Equal(20f * 1280f / 720f, rig.Follow.width, 4);
        Assert.Equal(rig.Follow.width, rig.Round.width);
    }

    [Fact]
    public void A_pan_goes_across_to_put_the_tee_near_the_left_edge_then_down_to_the_ground_and_only_then_frees_the_ball()
    {
        var rig = new CameraRig(len: 101);
        var start = rig.Position;
        // The terrain has put the ball on the next tee and cleared its strike.
        rig.Ball.Transform.Position = new Vector3(start.X + 30f, 40f, 0f);
        rig.Ball.canHit = false;
        rig.Ball.canDrag = false;
        rig.Follow.Move();
        var cal = rig.Follow.width * 0.5f + 30f - rig.Round.startPointSize * 0.5f;

        var frames = new List<Vector3>();
        while (rig.Follow.isMoving && frames.Count < 1000)
        {
            Assert.False(rig.Ball.canHit);
            rig.World.Step(CameraRig.Frame);
            frames.Add(rig.Position);
        }

        var turn = frames.FindIndex(p => p.Y != start.Y);
        var across = frames.Take(turn).ToList();
        var down = frames.Skip(turn).ToList();
        // Across at one height, moving right every frame, for the pan's one second.
        Assert.All(across, p => Assert.Equal(start.Y, p.Y));
        Assert.Equal(across.OrderBy(p => p.X), across);
        Assert.InRange(across.Count, 59, 61);
        // The last blend stops short of the full distance by at most one frame's share.
        Assert.InRange(across[^1].X - start.X, cal * (1f - 1.5f / 60f), cal);
        // Then straight down at 30 a second to the ground's centre + 15, x fixed.
        Assert.All(down, p => Assert.Equal(across[^1].X, p.X));
        Assert.Equal(15f, down[^1].Y);
        Assert.InRange(down.Count, (int)(40f / 30f * 60f), (int)(40f / 30f * 60f) + 2);

        Assert.True(rig.Ball.canHit);
        Assert.False(rig.Ball.canDrag);
        Assert.Equal(rig.Position, rig.Follow.start);
        var tee = rig.Camera.WorldToScreenPoint(rig.Ball.Transform.Position).X / 1280f * rig.Follow.width;
        // Half a tee from the left edge, give or take the frame the blend stopped short by.
        Assert.InRange(tee, rig.Round.startPointSize * 0.5f - 0.01f, rig.Round.startPointSize * 0.5f + cal * 1.5f / 60f);
    }

    [Fact]
    public void A_pan_already_at_the_ground_height_ends_on_its_first_vertical_frame()
    {
        // 5 + 20 div 2 = 15, the height the empty ground's centre asks for.
        var rig = new CameraRig(len: 20);
        rig.Ball.Transform.Position = rig.Position + new Vector3(10f, 0f, 0f);
        rig.Follow.Move();

        var positions = new List<Vector3> { rig.Position };
        while (rig.Follow.isMoving && positions.Count < 1000)
        {
            rig.World.Step(CameraRig.Frame);
            positions.Add(rig.Position);
        }

        // Every frame moves the camera but the one in which the horizontal phase runs out: that frame
        // finds the height right and ends the pan, with no frame spent waiting.
        var still = positions.Zip(positions.Skip(1)).Select((pair, i) => (pair, i)).Where(x => x.pair.First == x.pair.Second).Select(x => x.i);
        Assert.Equal(new[] { positions.Count - 2 }, still);
        var frames = positions.Count - 1;
        Assert.Equal(15f, rig.Position.Y);
        Assert.InRange(frames, 59, 62);
        Assert.True(rig.Ball.canHit);
    }

    [Fact]
    public void The_next_pan_starts_where_the_last_one_ended()
    {
        var rig = new CameraRig(len: 20);
        for (var hole = 0; hole < 2; hole++)
        {
            var before = rig.Position;
            rig.Ball.Transform.Position = before + new Vector3(25f, 0f, 0f);
            rig.Follow.Move();
            rig.World.Step(CameraRig.Frame);
            Assert.InRange(rig.Position.X - before.X, 0f, 2f);
            for (var i = 0; i < 200 && rig.Follow.isMoving; i++)
                rig.World.Step(CameraRig.Frame);
            Assert.False(rig.Follow.isMoving);
        }
    }
}
