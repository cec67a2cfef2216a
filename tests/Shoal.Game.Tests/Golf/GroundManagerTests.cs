/*
 * Checks how the ground manager measures the height of a ground. FindYMax and FindYMin are tried
 * on bare point lists, and GetCenterY on a built course whose colliders are looked up a tenth of a
 * second after the start. Until then the centre reads 0, so the tests step seven frames before
 * they expect a measured value.
 */
using System.Numerics;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class GroundManagerTests
{
    /// <summary>
    /// In the first row the heights 4, 1 and 2 count, giving 4 and 1. The third row shows that the
    /// last two go by position and not by depth: 9 is the highest value, yet the answer is 2. In
    /// the last row one point is left and is both highest and lowest.
    /// </summary>
    public static TheoryData<float[], float, float> Surfaces => new()
    {
        // Heights of the points; the last two are the slab's bottom corners and never count.
        { new[] { 4f, 1f, 2f, -900f, -900f }, 4f, 1f },
        { new[] { 0f, 3f, -2f, 5f, -5000f, -5000f }, 5f, -2f },
        { new[] { 2f, 2f, 9f, -9f }, 2f, 2f },
        { new[] { 7f, -100f, 100f }, 7f, 7f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void The_highest_and_lowest_surface_points_leave_out_the_bottom_corners(float[] heights, float max, float min)
    {
        var manager = new GroundManager();
        var points = heights.Select((y, i) => new Vector2(i, y)).ToArray();

        Assert.Equal((max, min), (manager.FindYMax(points), manager.FindYMin(points)));
    }

    [Fact]
    public void The_centre_of_a_ground_is_measured_on_its_collider_once_the_colliders_are_found()
    {
        var course = new GolfCourse();
        Assert.Equal(2, course.Manager.currentGround);
        Assert.Equal(0f, course.Manager.GetCenterY(2));

        course.Step(7);

        foreach (var ground in new GroundGenerator[] { course.Ground1, course.Ground2 })
        {
            // Drops the two bottom corners just as the manager does. The centre is midway between
            // the extremes, so a surface from -2 to 5 would give 1.5.
            var surface = ground.vertices[..^2].Select(p => p.Y).ToArray();
            Assert.Equal((surface.Max() + surface.Min()) / 2f, course.Manager.GetCenterY(ground.Number), 1e-2f);
        }
        // A number other than 1 or 2 gives -1, which tells an unknown ground from one not yet
        // measured, which gives 0.
        Assert.Equal(-1f, course.Manager.GetCenterY(0));
        Assert.Equal(-1f, course.Manager.GetCenterY(3));
        Assert.Empty(course.Log);
    }

    [Fact]
    public void A_holder_without_a_collider_is_warned_about_and_not_measured()
    {
        var course = new GolfCourse();
        // Before the colliders are looked up, a tenth of a second in.
        course.Manager.groundHolder1 = course.World.CreateObject("bare");
        course.Manager.groundHolder2 = null;
        course.Step(7);

        // One holder exists without a collider and the other is null. Both are reported in order,
        // and the lookup carries on after the first.
        Assert.Equal(new[] { "missing collider1", "missing collider2" }, course.Log);
        Assert.Equal(0f, course.Manager.GetCenterY(1));
    }
}
