/*
 * Checks how a line refills after a clear. SortCells reorders the items at once and puts cleared
 * tiles at waiting places above the line, hidden; after a wait of about half a second every tile
 * glides to its slot with a bounce. The tests therefore read the order straight after the call,
 * and use Run to look at positions before, during and after the glide.
 */
namespace Shoal.Game.Tests.Puzzle.Board;

public class LineSortTests
{
    [Fact]
    public void Cleared_slots_refill_from_waiting_places_seven_and_eight_and_everything_drops_in()
    {
        var board = new BoardFixture();
        var line = board.Grid.lineList[3];
        var before = line.items.ToArray();
        before[1].isMove = true;
        before[4].isMove = true;

        line.SortCells();

        // The tiles that stay close up in their old order and the cleared ones follow in theirs,
        // so slots 1 and 4 end up in slots 4 and 5.
        Assert.Equal([before[0], before[2], before[3], before[5], before[1], before[4]], line.items);
        Assert.Equal([0, 1, 2, 3, 4, 5], line.items.Select(t => t.idx));
        // The waiting places are at 6.72 and 7.68, both above the top slot at 5 * 0.96 = 4.8.
        Assert.Equal(7 * 0.96f, before[1].Transform.LocalPosition.Z, 4);
        Assert.Equal(8 * 0.96f, before[4].Transform.LocalPosition.Z, 4);
        Assert.False(before[1].tileRenderer!.Enabled);
        Assert.False(before[1].shapeRenderer!.Enabled);

        board.Run(0.45f);
        Assert.True(before[1].isMove);
        Assert.Equal(7 * 0.96f, before[1].Transform.LocalPosition.Z, 4);
        Assert.Equal(2 * 0.96f, before[2].Transform.LocalPosition.Z, 4);

        // The two runs bracket the start of the glide: nothing has moved at 0.45 seconds, and by
        // 0.55 the tile is shown and no longer marked as moving.
        board.Run(0.1f);
        Assert.False(before[1].isMove);
        Assert.True(before[1].tileRenderer!.Enabled);
        Assert.True(before[1].shapeRenderer!.Enabled);

        board.Run(0.45f);
        for (var slot = 0; slot < 6; slot++)
            Assert.Equal(slot * 0.96f, line.items[slot].Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_line_with_nothing_to_clear_still_waits_and_glides_every_tile_home()
    {
        var board = new BoardFixture();
        var line = board.Grid.lineList[0];
        var before = line.items.ToArray();
        before[2].SetChoice();
        // Puts the tile far from its slot, so that its glide home can be seen although nothing was
        // cleared.
        before[2].Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 9f);

        line.SortCells();

        Assert.Equal(before, line.items);
        Assert.False(before[2].choiceRenderer!.Enabled);
        Assert.Equal(0, board.World.Tweens.RunningCount);
        board.Run(0.5f);
        // One tween for each tile, including those that already stand in their slots.
        Assert.Equal(6, board.World.Tweens.RunningCount);
        board.Run(0.4f);
        Assert.Equal(2 * 0.96f, before[2].Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void The_drop_bounces_on_its_way_down()
    {
        var board = new BoardFixture();
        var line = board.Grid.lineList[0];
        var tile = line.items[5];
        tile.isMove = true;
        line.SortCells();
        board.Run(0.5f);

        var heights = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            board.World.Step(BoardFixture.Frame);
            heights.Add(tile.Transform.LocalPosition.Z);
        }
        // Falling all the way to the slot first, then rising again at least once before it settles there.
        var firstContact = heights.FindIndex(h => h < 5 * 0.96f + 0.1f);
        // FindIndex gives -1 when the tile never comes near its slot, and the range check fails on
        // that too.
        Assert.InRange(firstContact, 0, 12);
        // Contact counts below 4.9 and a bounce above 5.1, so small wobbles around the slot do not
        // pass for a bounce.
        Assert.Contains(heights.Skip(firstContact), h => h > 5 * 0.96f + 0.3f);
        Assert.Equal(5 * 0.96f, heights[^1], 3);
    }

    [Fact]
    public void Refilled_tiles_get_new_kinds_from_the_templates_sprites()
    {
        var board = new BoardFixture(kinds: 3);
        var seen = new HashSet<int>();
        for (var round = 0; round < 20; round++)
        {
            var line = board.Grid.lineList[round % 36];
            foreach (var tile in line.items)
                tile.isMove = true;
            line.SortCells();
            foreach (var tile in line.items)
            {
                // No step is needed before reading, because SortCells has already given the tile
                // its new kind and picture.
                seen.Add(tile.GetTileType());
                Assert.Same(board.Sprites[tile._type], tile.shapeRenderer!.Sprite);
            }
        }
        Assert.Equal([0, 1, 2], seen.Order());
    }
}
