using System.Numerics;

namespace Shoal.Engine.UI;

/// <summary>
/// Where the keyboard's focus goes among controls, from their rectangles on screen: Tab follows the
/// reading order, an arrow the nearest control in its direction.
/// </summary>
public static class FocusOrder
{
    /// <summary>
    /// Sorts <paramref name="items"/> into reading order by their rectangles: rows from the top, left to right
    /// within a row. Two controls share a row when their middles lie closer in height than half the shorter one,
    /// so a tall button beside a column of small ones reads with the row it is centred on.
    /// </summary>
    public static void SortInReadingOrder<T>(List<(T Item, UiRect Rect)> items)
    {
        items.Sort(ByRows<T>.Middle);
        var start = 0;
        while (start < items.Count)
        {
            var first = items[start].Rect;
            var end = start + 1;
            while (end < items.Count && SameRow(first, items[end].Rect))
                end++;
            items.Sort(start, end - start, ByRows<T>.Left);
            start = end;
        }
    }

    // Made once per kind of item: sorting runs every frame a menu is up.
    private static class ByRows<T>
    {
        public static readonly Comparison<(T Item, UiRect Rect)> Middle = static (a, b) => a.Rect.Center.Y.CompareTo(b.Rect.Center.Y);
        public static readonly IComparer<(T Item, UiRect Rect)> Left = Comparer<(T Item, UiRect Rect)>.Create(static (a, b) => a.Rect.Center.X.CompareTo(b.Rect.Center.X));
    }

    /// <summary>
    /// The index of the control nearest to <paramref name="from"/> in <paramref name="direction"/> (a unit step
    /// along one axis, y down), or -1 when none lies that way. Controls level with it across the
    /// direction come before those that are closer but off to the side; of two alike, the first listed.
    /// </summary>
    public static int Nearest(IReadOnlyList<UiRect> rects, int from, Vector2 direction)
    {
        var origin = rects[from];
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            if (i == from || Vector2.Dot(rect.Center - origin.Center, direction) < 1f)
                continue;
            var ahead = MathF.Max(0f, Gap(origin, rect, direction));
            var aside = MathF.Max(0f, MathF.Max(Gap(origin, rect, across), Gap(origin, rect, -across)));
            // One off to the side counts only once it lies past this one, so Left never climbs to the row above.
            if (aside > 0f && Vector2.Dot(rect.Center - origin.Center, direction) <= HalfExtent(origin, direction))
                continue;
            var offCentre = MathF.Abs(Vector2.Dot(rect.Center - origin.Center, across));
            var score = ahead + 3f * aside + 0.1f * offCentre;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static bool SameRow(UiRect first, UiRect next) =>
        MathF.Abs(next.Center.Y - first.Center.Y) < 0.5f * MathF.Min(first.Height, next.Height);

    // How far the near edge of "to" lies beyond the far edge of "from" along the axis (negative when they overlap on it).
    private static float Gap(UiRect from, UiRect to, Vector2 axis)
    {
        var fromEdge = Vector2.Dot(from.Center, axis) + HalfExtent(from, axis);
        var toEdge = Vector2.Dot(to.Center, axis) - HalfExtent(to, axis);
        return toEdge - fromEdge;
    }

    private static float HalfExtent(UiRect rect, Vector2 axis) => (MathF.Abs(axis.X) * rect.Width + MathF.Abs(axis.Y) * rect.Height) / 2f;
}
