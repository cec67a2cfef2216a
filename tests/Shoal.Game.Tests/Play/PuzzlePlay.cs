using System.Numerics;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

/// <summary>
/// A puzzle scene in play at once, with hands on the board: paint its kinds, point at a tile and tap
/// it through the camera's ray and the colliders exactly as in the window.
/// </summary>
internal sealed class PuzzlePlay : GameRun
{
    public PuzzlePlay(string scene = "Game1", int seed = 3, Action<Shoal.Engine.Storage.MemoryStore>? prepare = null)
        : base(scene, prepare, seed: seed)
    {
        Play();
        // The opening banner's whip is not the board's.
        Sounds.Clear();
        TimedSounds.Clear();
    }

    /// <summary>The kind no tile has after <see cref="PaintApart"/>.</summary>
    public int FreeKind => Grid.items[0].sprites.Length - 1;

    public Tile At(int line, int slot) => Grid.lineList[line].items[slot];

    /// <summary>The tiles of the line, in slot order.</summary>
    public Tile[] Slots(int line) => Grid.lineList[line].items.ToArray();

    /// <summary>Gives every tile a kind that none of its neighbours has, leaving <see cref="FreeKind"/> unused.</summary>
    public void PaintApart()
    {
        Grid.InitNears();
        var painted = new HashSet<Tile>();
        foreach (var line in Grid.lineList)
        {
            foreach (var tile in line.items)
            {
                var kind = Enumerable.Range(0, FreeKind).First(k => !tile.nearTiles!.Any(n => painted.Contains(n) && n.GetTileType() == k));
                tile.SetTileType(kind);
                painted.Add(tile);
            }
        }
    }

    /// <summary>Makes a connected group of <paramref name="size"/> tiles of the free kind, starting at <paramref name="start"/>.</summary>
    public List<Tile> MakeGroup(Tile start, int size)
    {
        var group = new List<Tile> { start };
        for (var i = 0; group.Count < size; i++)
            group.AddRange(group[i].nearTiles!.Where(n => !group.Contains(n)).Take(size - group.Count));
        foreach (var tile in group)
            tile.SetTileType(FreeKind);
        return group;
    }

    public Vector2 ScreenPoint(Tile tile)
    {
        var screen = Camera.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Moves the pointer onto the tile, checking that the ray really finds it there.</summary>
    public void PointAt(Tile tile)
    {
        Input.MovePointer(ScreenPoint(tile));
        World.Step(0f);
        Assert.Same(tile, Grid.TileUnderPointer());
    }

    /// <summary>A quick tap: pressed and released within one frame.</summary>
    public void Tap(Tile tile)
    {
        PointAt(tile);
        Input.PressButton();
        Input.ReleaseButton();
        Step();
    }

    /// <summary>Holds the button down over each tile in turn, one frame apiece, then lets go.</summary>
    public void Drag(IReadOnlyList<Tile> path)
    {
        PointAt(path[0]);
        Input.PressButton();
        Step();
        foreach (var tile in path.Skip(1))
        {
            Input.MovePointer(ScreenPoint(tile));
            Step();
        }
        Input.ReleaseButton();
        Step();
    }
}
