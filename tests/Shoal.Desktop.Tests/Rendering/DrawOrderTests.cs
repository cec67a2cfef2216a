/*
 * Checks that DrawOrder's own comparison, which Array.Sort uses when given no comparer, puts far
 * entries first.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Items_go_farthest_first_then_by_sorting_order_then_as_listed()
    {
        DrawOrder[] order =
        [
            new(Depth: 2f, SortingOrder: 0, Sequence: 1, Index: 0),
            new(Depth: 9f, SortingOrder: 5, Sequence: 2, Index: 1),
            new(Depth: 5f, SortingOrder: 1, Sequence: 3, Index: 2),
            new(Depth: 5f, SortingOrder: 0, Sequence: 4, Index: 3),
            new(Depth: 5f, SortingOrder: 0, Sequence: 0, Index: 4),
        ];

        Array.Sort(order);

        // Index still names the slot before sorting: depth 9 sat in slot 1, and the depth 5 entry
        // with sequence 0 in slot 4.
        Assert.Equal([1, 4, 3, 2, 0], order.Select(o => o.Index));
    }
}
