namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// A tile's glides: those underway and the spare ones, each kept as a chain through the glides themselves. A busy
/// board keeps a score of glides pending on every tile, and lists grown to hold them would leave a trail of
/// outgrown arrays behind in a level's first seconds; a chain grows by one glide at a time and is never copied.
/// </summary>
internal sealed class TileGlides
{
    private readonly Tile _tile;
    private TileGlide? _spare;
    private TileGlide? _underway;

    public TileGlides(Tile tile) => _tile = tile;

    /// <summary>A spare glide, or a new one when none is spare, marked underway.</summary>
    public TileGlide Take()
    {
        var glide = _spare ?? new TileGlide(_tile);
        _spare = glide.Next;
        glide.Previous = null;
        glide.Next = _underway;
        if (_underway is not null)
            _underway.Previous = glide;
        _underway = glide;
        return glide;
    }

    /// <summary>A glide that has run its course, spare again.</summary>
    public void Finish(TileGlide glide)
    {
        if (glide.Previous is not null)
            glide.Previous.Next = glide.Next;
        else
            _underway = glide.Next;
        if (glide.Next is not null)
            glide.Next.Previous = glide.Previous;
        glide.Previous = null;
        glide.Next = _spare;
        _spare = glide;
    }

    /// <summary>Every glide underway spare again, as when the tile's routines were stopped.</summary>
    public void FinishAll()
    {
        while (_underway is not null)
            Finish(_underway);
    }
}
