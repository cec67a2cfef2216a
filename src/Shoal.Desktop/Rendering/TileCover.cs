using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// A few rectangles of whole tiles that together cover every quad: the screen in tiles, each marked
/// where a quad reaches it, runs of marked tiles along each row, each grown down over the rows marked all along it.
/// Drawing a layer of the interface through them blends far fewer pixels than the whole screen.
/// </summary>
internal sealed class TileCover
{
    public const int Tile = 16;

    private bool[] _marked = [];

    /// <summary>Replaces <paramref name="cover"/> with the rectangles, clipped to the screen; returns the pixels they hold.</summary>
    public long Cover(ReadOnlySpan<InterfaceQuad> quads, int width, int height, List<Rectangle> cover)
    {
        cover.Clear();
        var columns = (width + Tile - 1) / Tile;
        var rows = (height + Tile - 1) / Tile;
        if (columns <= 0 || rows <= 0)
            return 0;
        if (_marked.Length < columns * rows)
            _marked = new bool[columns * rows];
        var marked = _marked.AsSpan(0, columns * rows);
        marked.Clear();
        foreach (ref readonly var quad in quads)
            Mark(marked, columns, width, height, quad.Destination);

        var pixels = 0L;
        // Each run is grown down over the rows marked all along it, and cleared as it is taken.
        for (var row = 0; row < rows; row++)
        {
            var column = 0;
            while (column < columns)
            {
                if (!marked[row * columns + column])
                {
                    column++;
                    continue;
                }
                var end = column;
                while (end < columns && marked[row * columns + end])
                    end++;
                var last = row;
                while (last + 1 < rows && SameRun(marked, columns, last + 1, column, end))
                    last++;
                for (var r = row; r <= last; r++)
                    marked.Slice(r * columns + column, end - column).Clear();
                var box = Clipped(column * Tile, row * Tile, (end - column) * Tile, (last - row + 1) * Tile, width, height);
                cover.Add(box);
                pixels += (long)box.Width * (long)box.Height;
                column = end;
            }
        }
        return pixels;
    }

    private static void Mark(Span<bool> marked, int columns, int width, int height, Rectangle box)
    {
        var (x0, x1) = (Math.Clamp(box.X, 0f, width), Math.Clamp(box.X + box.Width, 0f, width));
        var (y0, y1) = (Math.Clamp(box.Y, 0f, height), Math.Clamp(box.Y + box.Height, 0f, height));
        // Written so that a box off the screen, or not a number, marks nothing.
        if (!(x1 > x0 && y1 > y0))
            return;
        var (left, right) = ((int)(x0 / Tile), (int)MathF.Ceiling(x1 / Tile));
        var (top, bottom) = ((int)(y0 / Tile), (int)MathF.Ceiling(y1 / Tile));
        for (var row = top; row < bottom; row++)
            marked.Slice(row * columns + left, right - left).Fill(true);
    }

    // Whether the row has every tile of the run marked too; what it has beside the run is taken later.
    private static bool SameRun(Span<bool> marked, int columns, int row, int column, int end) =>
        !marked.Slice(row * columns + column, end - column).Contains(false);

    private static Rectangle Clipped(int x, int y, int w, int h, int width, int height) =>
        new(x, y, Math.Min(w, width - x), Math.Min(h, height - y));
}
