/*
 * Checks which tiles count as touching, as InitNears works it out from the current lines and
 * slots. The order within each list is checked on purpose, and so are the seam of the tube and the
 * open edges of the flat board. The graph does not follow a re-sort by itself in these tests:
 * InitNears is called again after the slots change.
 */
namespace Shoal.Game.Tests.Puzzle.Board;

public class NeighbourGraphTests
{
    /// <summary>
    /// Odd lines sit half a cell lower, so an even line's slot k touches k and k + 1 beside it, and
    /// an odd line's touches k - 1 and k. Slots outside 0 to 5 drop out, which leaves three or five
    /// neighbours at the ends.
    /// </summary>
    public static TheoryData<int, int, (int Line, int Slot)[]> TubeCases => new()
    {
        // Across the seam, from the odd last line and from the even first line.
        { 35, 2, [(0, 2), (0, 1), (34, 2), (34, 1), (35, 1), (35, 3)] },
        { 0, 2, [(1, 2), (1, 3), (35, 2), (35, 3), (0, 1), (0, 3)] },
        // The short edges: odd slot 0 and even slot 5 have three, even slot 0 and odd slot 5 have five.
        { 1, 0, [(2, 0), (0, 0), (1, 1)] },
        { 2, 5, [(3, 5), (1, 5), (2, 4)] },
        { 2, 0, [(3, 0), (3, 1), (1, 0), (1, 1), (2, 1)] },
        { 3, 5, [(4, 5), (4, 4), (2, 5), (2, 4), (3, 4)] },
    };

    [Theory]
    [MemberData(nameof(TubeCases))]
    public void Tube_neighbours_come_in_order_next_line_previous_line_same_line(int line, int slot, (int Line, int Slot)[] expected)
    {
        var board = new BoardFixture();
        board.Grid.InitNears();

        var near = board.At(line, slot).nearTiles!;
        Assert.Equal(expected.Select(e => board.At(e.Line, e.Slot)), near);
    }

    [Fact]
    public void Flat_board_edges_do_not_wrap()
    {
        var board = new BoardFixture(isTube: false);
        board.Grid.InitNears();
        var first = board.Grid.lineList[0];
        var last = board.Grid.lineList[14];

        for (var k = 0; k < 6; k++)
        {
            Assert.DoesNotContain(board.At(0, k).nearTiles!, t => t.lineScript == last);
            Assert.DoesNotContain(board.At(14, k).nearTiles!, t => t.lineScript == first);
        }
        Assert.Equal([board.At(1, 2), board.At(1, 3), board.At(0, 1), board.At(0, 3)], board.At(0, 2).nearTiles!);
    }

    [Fact]
    public void Graph_follows_the_slots_after_a_re_sort()
    {
        var board = new BoardFixture();
        var line = board.Grid.lineList[4];
        line.items[0].isMove = true;
        line.SortCells();
        board.Grid.InitNears();

        Assert.Contains(line.items[0], board.At(4, 1).nearTiles!);
        Assert.Equal(0, line.items[0].idx);
        Assert.Contains(board.At(4, 0), board.At(5, 0).nearTiles!);
    }
}
