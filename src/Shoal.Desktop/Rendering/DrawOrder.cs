namespace Shoal.Desktop.Rendering;

/// <summary>
/// Where a queued item comes in the back-to-front order, with its place in the queue: sorting these
/// small keys instead of the items themselves keeps a busy frame's sort cheap.
/// </summary>
internal readonly record struct DrawOrder(float Depth, int SortingOrder, int Sequence, int Index) : IComparable<DrawOrder>
{
    public static DrawOrder Of(in DrawItem item, int index) => new(item.Depth, item.SortingOrder, item.Sequence, index);

    /// <summary>Farthest first; then lower sorting orders first; then the order they were listed.</summary>
    public int CompareTo(DrawOrder other)
    {
        var byDepth = other.Depth.CompareTo(Depth);
        if (byDepth != 0)
            return byDepth;
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
    }
}
