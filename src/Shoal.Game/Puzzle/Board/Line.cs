using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Board;

/// <summary>One line of six cells along the tube's axis, slot 0 at its origin.</summary>
public sealed class Line : Component
{
    public const int SlotCount = 6;

    /// <summary>Cleared tiles wait from this place on, one place beyond the top slot left empty.</summary>
    public const int FirstWaitingPlace = 7;

    public int idx;
    public Tile[] items = new Tile[SlotCount];

    // The re-sort runs often (every clear, every gem burst step), so it swaps two arrays instead of allocating.
    private Tile[] _spare = new Tile[SlotCount];

    /// <summary>Closes the surviving tiles up towards slot 0, refills the cleared ones from above, and drops them all in.</summary>
    public void SortCells()
    {
        var sorted = _spare;
        var count = 0;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var tile = items[slot];
            if (tile.isMove)
                continue;
            tile.idx = count;
            sorted[count++] = tile;
        }
        var waitingPlace = FirstWaitingPlace;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var tile = items[slot];
            if (!tile.isMove)
                continue;
            tile.idx = count;
            sorted[count++] = tile;
            tile.MoveTo(waitingPlace++);
            tile.SetTileType(World.Random.Range(0, tile.sprites.Length));
        }
        _spare = items;
        items = sorted;
        for (var slot = 0; slot < SlotCount; slot++)
            items[slot].TweenMoveTo(slot);
    }
}
