/*
 * Checks the corners, normal and visibility verdict that SpriteQuad.Build gives for a placement
 * matrix, a size and the billboard and double-sided flags. Tests pass hand-made matrices and one
 * of two cameras to Build, then compare the out quad with coordinates worked out by hand. The two
 * cameras share a position and differ in projection alone, so a different verdict between them
 * comes from how facing is judged.
 */
using System.Numerics;
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class SpriteQuadTests
{
    // A camera at +10 on Z looking down -Z, as the game's cameras do.
    private static readonly ViewPoint Perspective = new(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Orthographic: false);
    /// <summary>
    /// Copied from Perspective, so position and axes stay the same; it must be declared after it,
    /// because static fields initialise in textual order.
    /// </summary>
    private static readonly ViewPoint Orthographic = Perspective with { Orthographic = true };

    [Fact]
    public void A_quad_facing_the_camera_has_its_corners_where_its_size_puts_them()
    {
        // Row-vector order: scale first, then move. Half of 3 by 1 is 1.5 by 0.5, doubled to 3 by
        // 1, so around (1, 2) x runs from -2 to 4 and y from 1 to 3.
        var place = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 0f);

        var visibility = SpriteQuad.Build(place, new Vector2(3f, 1f), billboard: false, doubleSided: false, Perspective, out var quad);

        Assert.Equal(QuadVisibility.Visible, visibility);
        AssertNear(new Vector3(-2f, 3f, 0f), quad.TopLeft);
        AssertNear(new Vector3(-2f, 1f, 0f), quad.BottomLeft);
        AssertNear(new Vector3(4f, 1f, 0f), quad.BottomRight);
        AssertNear(new Vector3(4f, 3f, 0f), quad.TopRight);
        AssertNear(Vector3.UnitZ, quad.Normal);
    }

    [Fact]
    public void A_one_sided_quad_seen_from_behind_is_not_drawn()
    {
        // Half a turn about Y points the front at -Z, away from the camera at +10.
        var turned = Matrix4x4.CreateRotationY(MathF.PI);

        Assert.Equal(QuadVisibility.FacingAway, SpriteQuad.Build(turned, Vector2.One, false, false, Perspective, out _));
        Assert.Equal(QuadVisibility.FacingAway, SpriteQuad.Build(turned, Vector2.One, false, false, Orthographic, out _));
    }

    [Fact]
    public void A_double_sided_quad_seen_from_behind_is_lit_on_the_side_in_view()
    {
        var turned = Matrix4x4.CreateRotationY(MathF.PI);

        var visibility = SpriteQuad.Build(turned, Vector2.One, false, doubleSided: true, Perspective, out var quad);

        Assert.Equal(QuadVisibility.Visible, visibility);
        // The turned quad's own front is -Z; the expected +Z shows the normal flipped towards the
        // viewer.
        AssertNear(Vector3.UnitZ, quad.Normal);
    }

    [Fact]
    public void Facing_is_judged_from_the_camera_position_in_perspective_and_from_the_view_direction_in_orthographic()
    {
        // Off to the side and turned 80 degrees: the perspective camera sees its back, the orthographic one its front.
        var place = Matrix4x4.CreateRotationY(-80f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(-20f, 0f, 0f);

        // The front points along (-0.98, 0, 0.17) and the camera lies along (20, 0, 10) from the
        // quad: the dot product is about -18, so perspective sees the back. Against +Z, the
        // reverse of the view direction, it is +0.17, so orthographic sees the front.
        Assert.Equal(QuadVisibility.FacingAway, SpriteQuad.Build(place, Vector2.One, false, false, Perspective, out _));
        Assert.Equal(QuadVisibility.Visible, SpriteQuad.Build(place, Vector2.One, false, false, Orthographic, out _));
    }

    [Fact]
    public void A_mirrored_quad_keeps_its_front_and_swaps_left_for_right()
    {
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f);

        var visibility = SpriteQuad.Build(mirrored, new Vector2(2f, 2f), false, false, Perspective, out var quad);

        Assert.Equal(QuadVisibility.Visible, visibility);
        // The local top left (-1, 1) lands at x = +1, while the normal below must not turn over
        // with the mirroring.
        AssertNear(new Vector3(1f, 1f, 0f), quad.TopLeft);
        AssertNear(Vector3.UnitZ, quad.Normal);
    }

    [Fact]
    public void A_billboard_faces_the_camera_whatever_its_rotation_and_keeps_its_scale()
    {
        // Without billboarding the half turn would hide this one-sided quad. The scale still
        // counts: half extents are 1 and 1.5 around z = -5.
        var place = Matrix4x4.CreateScale(2f, 3f, 1f) * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0f, 0f, -5f);

        var visibility = SpriteQuad.Build(place, Vector2.One, billboard: true, doubleSided: false, Perspective, out var quad);

        Assert.Equal(QuadVisibility.Visible, visibility);
        AssertNear(new Vector3(-1f, 1.5f, -5f), quad.TopLeft);
        AssertNear(new Vector3(1f, -1.5f, -5f), quad.BottomRight);
        AssertNear(Vector3.UnitZ, quad.Normal);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_quad_with_no_area_is_degenerate(float scaleX, float scaleY)
    {
        // One zero axis is enough to lose the area, and as a billboard keeps its scale, turning it
        // to the camera does not bring the area back.
        var flat = Matrix4x4.CreateScale(scaleX, scaleY, 1f);

        Assert.Equal(QuadVisibility.Degenerate, SpriteQuad.Build(flat, Vector2.One, false, false, Perspective, out _));
        Assert.Equal(QuadVisibility.Degenerate, SpriteQuad.Build(flat, Vector2.One, true, false, Perspective, out _));
    }

    /// <summary>
    /// Compares by distance, since the rotations leave small rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
