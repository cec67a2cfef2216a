/*
 * Checks the board's geometry and the ways it can be built: as a tube, flat, from a template given
 * directly or from one loaded by name, and again after its layout is destroyed. Most tests only
 * build a fixture and read the grid, since the layout is finished by the fixture's first step. The
 * flat test makes its own world, because a camera has to be there before the grid is laid out.
 */
using System.Numerics;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Puzzle.Board;

public class BoardLayoutTests
{
    [Fact]
    public void Tube_has_36_named_lines_of_six_named_tiles_under_turned_bases()
    {
        var board = new BoardFixture();
        var grid = board.Grid;

        Assert.Equal(36, grid.total);
        Assert.Equal(36, grid.lines.Length);
        // 36 lines of 6 tiles make 216.
        Assert.Equal(216, grid.items.Length);
        Assert.True(grid.isInput);
        for (var i = 0; i < 36; i++)
        {
            var line = grid.lines[i];
            Assert.Equal($"Line{i + 1:D3}", line.Name);
            Assert.Equal($"Base{i + 1:D3}", line.Transform.Parent!.GameObject.Name);
            Assert.Same(grid.Transform, line.Transform.Parent.Parent);
            Assert.Equal(i, grid.lineList[i].idx);
            Assert.Equal(["Tile001", "Tile002", "Tile003", "Tile004", "Tile005", "Tile006"],
                line.Transform.Children.Select(c => c.GameObject.Name));
        }
        // Each base is turned 10 degrees further than the one before, so the last stands at 35 *
        // 10 = 350.
        var lastBase = grid.lines[35].Transform.Parent!.LocalRotation;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 350f * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and its sign ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(lastBase, expected)) > 0.99999f);
    }

    [Theory]
    [InlineData(0, 1.92f)]
    [InlineData(1, 1.44f)]
    [InlineData(34, 1.92f)]
    [InlineData(35, 1.44f)]
    public void Tube_slots_sit_on_radius_four_at_stagger_plus_slot_cell_heights(int line, float start)
    {
        var board = new BoardFixture();
        for (var k = 0; k < 6; k++)
        {
            var tile = board.At(line, k);
            var local = board.BoardLocal(tile);
            Assert.Equal(start + k * 0.96f, local.Z, 4);
            Assert.Equal(4f, new Vector2(local.X, local.Y).Length(), 4);
            Assert.Equal(k, tile.idx);
            Assert.Equal(0.96f, tile.height);
            Assert.Same(board.Grid, tile.gridManager);
            Assert.Same(board.Grid.lineList[line], tile.lineScript);
        }
        var angle = MathF.Atan2(-board.BoardLocal(board.At(line, 0)).X, board.BoardLocal(board.At(line, 0)).Y);
        Assert.Equal(10f * line, (angle * 180f / MathF.PI + 360f) % 360f, 2);
    }

    [Fact]
    public void Flat_board_has_fifteen_lines_side_by_side_and_raises_the_camera()
    {
        var world = new Shoal.Engine.Scenes.World();
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Shoal.Engine.Cameras.Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        var cell = world.Templates.Register("Cell", w =>
        {
            var o = w.CreateObject("Cell");
            o.AddComponent(new Tile { sprites = [new Shoal.Engine.Rendering.Sprite("s", new Shoal.Engine.Drawing.PixelImage(1, 1))] });
            return o;
        });
        var grid = world.CreateObject("Grid").AddComponent(new Grid { isTube = false, cellItemPrefab = cell });
        world.Step(1f / 60f);

        // Only the height changes, from 2 to 8; x and z keep the values set above.
        Assert.Equal(new Vector3(1f, 8f, 3f), camera.Transform.Position);
        Assert.Equal(15, grid.lineList.Length);
        Assert.Equal(90, grid.items.Length);
        Assert.True(Vector3.Distance(new Vector3(-4.5f, 0f, 1.92f), grid.lines[0].Transform.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(8.5f, 0f, 1.44f), grid.lines[13].Transform.LocalPosition) < 1e-5f);
        Assert.Equal(Quaternion.Identity, grid.lines[14].Transform.Parent!.LocalRotation);
    }

    [Fact]
    public void Loading_by_name_picks_only_tile01_to_tile08_and_all_of_them()
    {
        var picked = new HashSet<string>();
        // One board draws one template, so many seeds are needed to see all eight. The seeds are
        // fixed, which makes the outcome the same on each run.
        for (var seed = 0; seed < 60; seed++)
        {
            var board = new BoardFixture(isFromResource: true, seed: seed);
            picked.Add(board.Grid.cellItemPrefab!.Name);
        }
        Assert.Equal(Enumerable.Range(1, 8).Select(n => $"Tile0{n}").ToHashSet(), picked);
    }

    [Fact]
    public void A_template_that_cannot_be_loaded_leaves_the_board_empty_and_input_off()
    {
        // The plain cell template is still set on the grid, so an empty board also shows that a
        // failed load by name does not fall back on it.
        var board = new BoardFixture(isFromResource: true, registerTemplates: false);

        Assert.Empty(board.Grid.lineList);
        Assert.Equal(0, board.Grid.GameObject.Transform.ChildCount);
        Assert.False(board.Grid.isInput);
    }

    [Fact]
    public void Rebuild_after_destroying_the_layout_makes_a_fresh_board()
    {
        var board = new BoardFixture();
        var old = board.At(0, 0);
        // Walks a copy, so that destroying children cannot disturb the list being walked.
        foreach (var child in board.Grid.Transform.Children.ToArray())
            board.World.Destroy(child.GameObject);
        board.Grid.InitArena();

        Assert.Equal(216, board.Grid.items.Length);
        Assert.DoesNotContain(old, board.Grid.items);
        // Destruction is complete only after a step, so the old tile and the count of bases are
        // checked after it. 36 children means that no old base is left beside the new ones.
        board.World.Step(BoardFixture.Frame);
        Assert.True(old.IsDestroyed);
        Assert.Equal(36, board.Grid.Transform.ChildCount);
    }
}
