namespace Shoal.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page in rows ("shelves"): first shelf that is tall enough without wasting
/// much height, else a new shelf below the last. Nothing is ever freed.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfTop;

    public ShelfPacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The rows the shelves so far take, from the top.</summary>
    public int Bottom => _nextShelfTop;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
            return false;
        // A snug shelf first, then a new one, then any shelf with room, so small pieces fill gaps late.
        if (TryShelf(width, height, snugOnly: true, out x, out y))
            return true;
        if (_nextShelfTop + height <= Height)
        {
            var shelf = new Shelf(_nextShelfTop, height);
            _shelves.Add(shelf);
            _nextShelfTop += height;
            return Place(shelf, width, out x, out y);
        }
        return TryShelf(width, height, snugOnly: false, out x, out y);
    }

    private bool TryShelf(int width, int height, bool snugOnly, out int x, out int y)
    {
        foreach (var shelf in _shelves)
        {
            if (shelf.Height < height || Width - shelf.Used < width)
                continue;
            if (snugOnly && shelf.Height > height + height / 2)
                continue;
            return Place(shelf, width, out x, out y);
        }
        x = 0;
        y = 0;
        return false;
    }

    private static bool Place(Shelf shelf, int width, out int x, out int y)
    {
        x = shelf.Used;
        y = shelf.Top;
        shelf.Used += width;
        return true;
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;
        public int Height { get; } = height;
        public int Used { get; set; }
    }
}
