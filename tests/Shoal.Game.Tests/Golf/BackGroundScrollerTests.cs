/*
 * Checks the endless golf background, where three tiles in a row are reused as the camera moves
 * right. The constructor builds a small world with a camera, three tiles and the scroller, and
 * steps it once so the scroller has started before a test moves the camera. Each test then sets
 * the camera's position, steps frames and compares where the tiles stand and which way they face.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class BackGroundScrollerTests
{
    private const float Range = BackGroundScrollerController.Range;

    private readonly World _world = new(new MemoryStore(), seed: 1);
    private readonly GameObject _camera;
    private readonly GameObject[] _tiles;
    private readonly BackGroundScrollerController _scroller;

    public BackGroundScrollerTests()
    {
        _camera = _world.CreateObject("Main Camera");
        _camera.AddComponent(new Camera { Orthographic = true });
        _tiles = Enumerable.Range(0, 3).Select(i =>
        {
            var tile = _world.CreateObject($"Background{i}");
            // Tiles start at 0, 1 and 2 times Range. Height and depth are not zero, so a move that
            // lost them would show.
            tile.Transform.Position = new Vector3(i * Range, 4f, 20f);
            return tile;
        }).ToArray();
        _scroller = _world.CreateObject("Scroller").AddComponent(new BackGroundScrollerController { backGround = _tiles });
        _world.Step(1f / 60f);
    }

    private float[] Xs => _tiles.Select(t => t.Transform.Position.X).ToArray();

    [Fact]
    public void Passing_a_milestone_moves_the_tile_left_behind_ahead_of_the_front_one_mirrored()
    {
        // Just short of the first milestone, which lies at Range, so nothing may move yet.
        _camera.Transform.Position = new Vector3(Range - 0.01f, 0f, 10f);
        _world.Step(1f / 60f);
        Assert.Equal(new[] { 0f, Range, 2f * Range }, Xs);

        // Exactly on the milestone already counts as passing it.
        _camera.Transform.Position = new Vector3(Range, 0f, 10f);
        _world.Step(1f / 60f);

        Assert.Equal(3f * Range, Xs[0], 3);
        Assert.Equal(4f, _tiles[0].Transform.Position.Y);
        Assert.Equal(20f, _tiles[0].Transform.Position.Z);
        // Turned half way round about the vertical: it now faces the other way.
        Assert.Equal(-1f, _tiles[0].Transform.Forward.Z, 4);
        // Tile 0 is now last in the order from back to front, and tile 1 is the next to be moved.
        Assert.Equal(new Chain(1, 2, 0), _scroller.chain);
        Assert.Equal(2f * Range, _scroller.mileStone, 3);
    }

    [Fact]
    public void A_long_jump_of_the_camera_is_caught_up_one_tile_a_frame()
    {
        _camera.Transform.Position = new Vector3(5.5f * Range, 0f, 10f);
        var moves = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            // Xs builds a new array on each read, so this keeps the positions from before the
            // step.
            var before = Xs;
            _world.Step(1f / 60f);
            moves.Add(before.Zip(Xs).Count(pair => pair.First != pair.Second));
        }

        // At 5.5 * Range the camera has passed the milestones at 1 to 5 times Range, one move for
        // each. The next lies at 6, so the last three frames change nothing.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 0, 0, 0 }, moves);
        // The camera now stands over the middle tile of three in a row.
        Assert.Equal(new[] { 5f, 6f, 7f }.Select(i => i * Range), Xs.Order(), new ToleranceComparer(0.01f));
        Assert.Equal(6f * Range, _scroller.mileStone, 2);
        // Tiles 0 and 1 moved twice and face as they started; tile 2 moved once and faces away.
        Assert.Equal(new[] { 1f, 1f, -1f }, _tiles.Select(t => MathF.Round(t.Transform.Forward.Z)));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant gives
        /// them one and leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
