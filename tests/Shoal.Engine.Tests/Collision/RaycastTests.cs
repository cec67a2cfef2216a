/*
 * Casts rays into a small world and checks which collider is hit, at what distance and at which
 * point. Boxes are tested through transformed parents, hexagonal prisms along their slanted edges,
 * and both through World.Raycast. The helpers add colliders to new objects, and the casts follow
 * without a world step, so colliders and changes to them must count at once.
 */
using System.Numerics;
using Shoal.Engine.Collision;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Collision;

public class RaycastTests
{
    private readonly World _world = new();

    [Theory]
    [InlineData(100f, "Near", 9.5f)]
    [InlineData(9.5f, "Near", 9.5f)]
    [InlineData(9.4f, null, 0f)]
    public void Nearest_hit_within_the_distance_wins(float maxDistance, string? expected, float distance)
    {
        // The far box is created first, so returning the first collider found would give the wrong
        // name.
        AddBox("Far", new Vector3(0f, 0f, 5f));
        AddBox("Near", Vector3.Zero);

        // A box is one unit wide by default, so the near face is at z = -0.5, 9.5 from the origin
        // of the ray. The limit is inclusive: 9.5 hits and 9.4 misses.
        var hit = _world.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), maxDistance, out var result);

        Assert.Equal(expected is not null, hit);
        if (expected is null)
            return;
        Assert.Equal(expected, result.GameObject.Name);
        Assert.Equal(distance, result.Distance, 1e-4f);
        AssertNear(new Vector3(0f, 0f, -0.5f), result.Point);
    }

    [Theory]
    // The child box ends up centred on (12, 0.5, 0) with half extents (3, 1, 1) once its parent has turned and doubled it.
    [InlineData(12f, 0f, -10f, 0f, 0f, 1f, 9f)]
    [InlineData(14.5f, 1.4f, -10f, 0f, 0f, 1f, 9f)]
    [InlineData(0f, 0.5f, 0f, 1f, 0f, 0f, 9f)]
    [InlineData(12f, -0.6f, -10f, 0f, 0f, 1f, -1f)]
    [InlineData(15.5f, 0f, -10f, 0f, 0f, 1f, -1f)]
    public void Box_is_hit_where_its_turned_and_scaled_parent_puts_it(float ox, float oy, float oz, float dx, float dy, float dz, float distance)
    {
        var parent = _world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.Transform.LocalScale = new Vector3(2f);
        var box = AddBox("Box", new Vector3(0f, 0f, 1f), parent);
        box.Size = new Vector3(1f, 1f, 3f);
        // The local centre (0, 0.25, 1) doubles to (0, 0.5, 2), the quarter turn carries Z onto X,
        // and the parent's position makes it (12, 0.5, 0). The long side of 3 turns with it, so
        // the box spans x from 9 to 15.
        box.Center = new Vector3(0f, 0.25f, 0f);

        var hit = _world.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), 100f, out var result);

        // A distance of -1 marks a ray that must miss, such as the one at x = 15.5, just past the
        // end at 15.
        Assert.Equal(distance >= 0f, hit);
        if (hit)
            Assert.Equal(distance, result.Distance, 1e-3f);
    }

    /// <summary>
    /// The corners are at (0.5, 0) and (0.25, 0.433) and their mirror images. At z = 0.2 the edge
    /// is at x = 0.385, so 0.35 hits and 0.42 misses; at z = 0.42 it is at 0.258, so 0.2 hits and
    /// 0.3 misses. The last row passes just beyond the flat side at 0.433.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.45f, 0f, true)]
    [InlineData(0.35f, 0.2f, true)]
    [InlineData(0.2f, 0.42f, true)]
    [InlineData(0.42f, 0.2f, false)]
    [InlineData(0.42f, -0.2f, false)]
    [InlineData(-0.42f, -0.2f, false)]
    [InlineData(0.3f, 0.42f, false)]
    [InlineData(0f, 0.44f, false)]
    public void Hexagon_is_hit_inside_its_edges_and_missed_in_its_bounding_box_corners(float x, float z, bool inside)
    {
        AddHex();

        var hit = _world.Raycast(new Ray(new Vector3(x, 5f, z), -Vector3.UnitY), 100f, out var result);

        Assert.Equal(inside, hit);
        // The top face is at y = 0.05, so a ray from y = 5 travels 4.95.
        if (hit)
            Assert.Equal(4.95f, result.Distance, 1e-4f);
    }

    [Fact]
    public void Sideways_ray_meets_the_hexagon_on_its_slanted_face()
    {
        AddHex();

        Assert.True(_world.Raycast(new Ray(new Vector3(5f, 0f, 0.2f), -Vector3.UnitX), 100f, out var result));

        // The face runs from the corner (0.5, 0) to (0.25, 0.433): at z = 0.2 it is at x = 0.5 - 0.25 * 0.2 / 0.433.
        Assert.Equal(0.5f - 0.25f * 0.2f / 0.433f, result.Point.X, 1e-3f);
    }

    [Theory]
    [InlineData("active", true)]
    [InlineData("collider disabled", false)]
    [InlineData("object inactive", false)]
    [InlineData("parent inactive", false)]
    [InlineData("destroy requested", false)]
    [InlineData("parent destroy requested", false)]
    public void Only_live_enabled_colliders_are_hit(string state, bool expected)
    {
        var parent = _world.CreateObject("Parent");
        var box = AddBox("Box", Vector3.Zero, parent);
        // "active" matches no case and leaves the box as created, as the control for the other
        // states.
        switch (state)
        {
            case "collider disabled": box.Enabled = false; break;
            case "object inactive": box.GameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            // No step follows the request, so an object must stop being hit as soon as its
            // destruction is asked for, and its children with it.
            case "destroy requested": _world.Destroy(box.GameObject); break;
            case "parent destroy requested": _world.Destroy(parent); break;
        }

        Assert.Equal(expected, _world.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), 100f, out _));
    }

    [Fact]
    public void Ray_starting_inside_a_box_hits_it_at_once()
    {
        AddBox("Box", Vector3.Zero).Size = new Vector3(4f);
        var origin = new Vector3(0.5f, -1f, 1f);

        // The box reaches 2 units each way, so the origin is inside. The hit is reported at
        // distance 0 there, not at the face where the ray leaves.
        Assert.True(_world.Raycast(new Ray(origin, new Vector3(1f, 1f, 0f)), 100f, out var result));

        Assert.Equal(0f, result.Distance);
        AssertNear(origin, result.Point);
    }

    private BoxCollider AddBox(string name, Vector3 localPosition, GameObject? parent = null)
    {
        var box = _world.CreateObject(name, parent).AddComponent<BoxCollider>();
        // The position is relative to the parent, so a parent's turn and scale move the box too.
        box.Transform.LocalPosition = localPosition;
        return box;
    }

    private void AddHex() => _world.CreateObject("Hex").AddComponent<HexPrismCollider>();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
