using System.Collections;
using System.Numerics;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// One pending glide of a tile: half a second's wait, then the drop to its slot. A tile keeps and reuses
/// these (see <see cref="TileGlides"/>), because every clear starts one for all 216 tiles and a closure apiece would add up.
/// </summary>
internal sealed class TileGlide : IEnumerator
{
    private static readonly WaitForSeconds Wait = new(Tile.WaitBeforeGlide);

    private readonly Tile _tile;
    private bool _waited;

    public TileGlide(Tile tile) => _tile = tile;

    /// <summary>Its neighbours in the tile's chain of glides underway, or the next spare one.</summary>
    internal TileGlide? Previous { get; set; }
    internal TileGlide? Next { get; set; }

    public Transform? Target { get; private set; }
    public Vector3 Destination { get; private set; }

    public object? Current { get; private set; }

    public TileGlide Begin(Transform target, Vector3 destination)
    {
        Target = target;
        Destination = destination;
        _waited = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            Current = Wait;
            return true;
        }
        Current = null;
        _tile.FinishGlide(this);
        return false;
    }

    public void Reset() => _waited = false;
}
