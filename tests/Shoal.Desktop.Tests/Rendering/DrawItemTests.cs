/*
 * Sorts shuffled items with DrawItem.BackToFront and checks all three keys: depth descending, then
 * sorting order and sequence, both ascending.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class DrawItemTests
{
    [Fact]
    public void Items_go_farthest_first_then_by_sorting_order_then_as_listed()
    {
        DrawItem[] items =
        [
            Item(depth: 2f, order: 0, sequence: 1),
            Item(depth: 9f, order: 5, sequence: 2),
            Item(depth: 5f, order: 1, sequence: 3),
            Item(depth: 5f, order: 0, sequence: 4),
            Item(depth: 5f, order: 0, sequence: 0),
        ];

        Array.Sort(items, DrawItem.BackToFront);

        // Depth 9 leads; at depth 5, order 0 puts sequences 0 and 4 before order 1. Array.Sort is
        // not stable, so Sequence must settle ties.
        Assert.Equal([2, 0, 4, 3, 1], items.Select(i => i.Sequence));
    }

    private static DrawItem Item(float depth, int order, int sequence) =>
        new() { Depth = depth, SortingOrder = order, Sequence = sequence };
}
