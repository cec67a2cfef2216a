namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// Finds the group a tap would clear without touching the board: the tiles' own neighbour lists may
/// be stale after a re-sort, so neighbours are read from the lines' current slots instead.
/// </summary>
public sealed class GroupFinder
{
    private readonly Stack<Tile> _toVisit = new();
    private readonly HashSet<Tile> _seen = new();
    private readonly List<Tile> _near = new(6);

    /// <summary>The group, valid until the next call.</summary>
    public List<Tile> Group { get; } = new();

    public List<Tile> Find(Grid grid, Tile start)
    {
        Group.Clear();
        _seen.Clear();
        _toVisit.Clear();
        var kind = start.GetTileType();
        _seen.Add(start);
        _toVisit.Push(start);
        while (_toVisit.TryPop(out var tile))
        {
            Group.Add(tile);
            _near.Clear();
            grid.AddNeighbours(_near, tile.lineScript!.idx, tile.idx);
            foreach (var near in _near)
            {
                if (near.GetTileType() == kind && _seen.Add(near))
                    _toVisit.Push(near);
            }
        }
        return Group;
    }
}
