/*
 * Checks the arithmetic of Transform on a three-level chain: root, middle, leaf. The constructor
 * builds the chain in a fresh World, and since xUnit makes a new instance for each test, a test
 * may move or reparent the nodes freely. The tests read world placement, write it back, convert
 * points both ways and change parents. Results are compared with tolerances, because rotations by
 * fractions of pi are not exact in floats.
 */
using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class TransformTests
{
    private static readonly Quaternion QuarterTurnY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    private static readonly Quaternion QuarterTurnX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion TiltZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

    private readonly World _world = new();
    private readonly Transform _root;
    private readonly Transform _middle;
    private readonly Transform _leaf;

    /// <summary>
    /// Each level gets a different rotation axis, so applying the rotations in the wrong order
    /// changes the result. The leaf keeps the default scale, which makes its world scale 2 * 0.5 =
    /// 1.
    /// </summary>
    public TransformTests()
    {
        _root = _world.CreateObject("Root").Transform;
        _root.LocalPosition = new Vector3(1f, 2f, 3f);
        _root.LocalRotation = QuarterTurnY;
        _root.LocalScale = new Vector3(2f);
        _middle = _world.CreateObject("Middle", _root.GameObject).Transform;
        _middle.LocalPosition = new Vector3(1f, 0f, 0f);
        _middle.LocalRotation = QuarterTurnX;
        _middle.LocalScale = new Vector3(0.5f);
        _leaf = _world.CreateObject("Leaf", _middle.GameObject).Transform;
        _leaf.LocalPosition = new Vector3(0f, 4f, 0f);
        _leaf.LocalRotation = TiltZ;
    }

    [Fact]
    public void World_placement_composes_scale_then_rotation_then_position_up_the_chain()
    {
        // By hand: leaf (0,4,0) → middle: scale 0.5, quarter turn about X → (0,0,2), + (1,0,0) → (1,0,2)
        // → root: scale 2 → (2,0,4), quarter turn about Y → (4,0,-2), + (1,2,3) → (5,2,1).
        AssertNear(new Vector3(5f, 2f, 1f), _leaf.Position);
        // In a quaternion product the right factor acts first: the leaf's tilt, then the middle's
        // turn, then the root's.
        AssertSameRotation(QuarterTurnY * QuarterTurnX * TiltZ, _leaf.Rotation);
        AssertNear(new Vector3(5f, 2f, 1f), _leaf.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void Setting_world_position_and_rotation_reads_back_through_the_hierarchy()
    {
        var target = new Vector3(-3f, 7f, 0.5f);
        var facing = Quaternion.CreateFromYawPitchRoll(0.4f, -1.1f, 2f);

        // The setters take world values, so they must convert through both parents to find the
        // local values to store.
        _leaf.Position = target;
        _leaf.Rotation = facing;

        AssertNear(target, _leaf.Position);
        AssertSameRotation(facing, _leaf.Rotation);
        // The parents did not move.
        AssertNear(new Vector3(1f, 2f, 3f), _root.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, -2f, 3f)]
    [InlineData(-40f, 0.25f, 17f)]
    public void Inverse_transform_point_undoes_transform_point(float x, float y, float z)
    {
        var local = new Vector3(x, y, z);

        AssertNear(local, _leaf.InverseTransformPoint(_leaf.TransformPoint(local)));
        // The opposite order is checked too, treating the same numbers as a world point.
        AssertNear(local, _leaf.TransformPoint(_leaf.InverseTransformPoint(local)));
    }

    [Fact]
    public void Reparenting_with_keep_world_leaves_the_object_where_and_as_big_as_it_was()
    {
        // One point alone would only show the position. The further probes also reveal a change in
        // rotation or scale.
        var probes = new[] { Vector3.Zero, Vector3.UnitX, new Vector3(1f, 2f, 3f) };
        var before = probes.Select(_leaf.TransformPoint).ToArray();
        var other = _world.CreateObject("Other").Transform;
        other.LocalPosition = new Vector3(-5f, 1f, 0f);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        other.LocalScale = new Vector3(3f);

        // The leaf's world scale is 1, so under a parent of scale 3 its local scale has to become
        // 1/3 for the probes to stay put.
        _leaf.SetParent(other, keepWorld: true);

        Assert.Same(other, _leaf.Parent);
        Assert.DoesNotContain(_leaf, _middle.Children);
        for (var i = 0; i < probes.Length; i++)
            AssertNear(before[i], _leaf.TransformPoint(probes[i]));

        // With no parent, the local values must themselves become the world values.
        _leaf.SetParent(null, keepWorld: true);
        for (var i = 0; i < probes.Length; i++)
            AssertNear(before[i], _leaf.TransformPoint(probes[i]));
    }

    [Fact]
    public void Reparenting_without_keep_world_keeps_the_local_values()
    {
        var other = _world.CreateObject("Other").Transform;
        other.LocalPosition = new Vector3(10f, 0f, 0f);

        // Without keepWorld the local (0,4,0) is kept and is now measured from the new parent at
        // (10,0,0), so the leaf jumps to (10,4,0).
        _leaf.SetParent(other);

        Assert.Equal(new Vector3(0f, 4f, 0f), _leaf.LocalPosition);
        AssertNear(new Vector3(10f, 4f, 0f), _leaf.Position);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_itself_or_its_descendant()
    {
        // The leaf is two levels below the root, so looking only at the direct parent would not
        // catch this cycle. The refused calls must leave the hierarchy as it was.
        Assert.Throws<InvalidOperationException>(() => _root.SetParent(_leaf));
        Assert.Throws<InvalidOperationException>(() => _root.SetParent(_root));
        Assert.Null(_root.Parent);
        Assert.Same(_middle, _leaf.Parent);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, hence the absolute value. For unit quaternions the dot is
    /// the cosine of half the angle between them, so 0.99999 allows a difference of about half a
    /// degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
