using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Board;
using Shoal.Game.Progress;
using Shoal.Game.UI;

namespace Shoal.Game.Tests.Play;

/// <summary>
/// A real puzzle scene, played headless through scripted input: pointer and keys go through the
/// camera's ray and the colliders exactly as in the window.
/// </summary>
internal sealed class PuzzlePlay
{
    public const float Frame = 1f / 60f;

    public PuzzlePlay(string scene = "Game1", int seed = 3)
    {
        World = new World(Store, Input, seed);
        ShoalGame.Install(World);
        Assert.True(World.LoadSceneNow(scene));
        World.Step(Frame);
        Grid = World.Find("Grid")!.GetComponent<Grid>()!;
        Levels = World.Find("LevelManager")!.GetComponent<LevelManager>()!;
        Panels = World.Find("UI")!.GetComponent<ShowPanels>()!;
        Camera = World.MainCamera!;
        World.Audio.OneShotStarted += (_, clip) => Sounds.Add(clip);
        Unpause();
    }

    public MemoryStore Store { get; } = new();
    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public Grid Grid { get; }
    public LevelManager Levels { get; }
    public ShowPanels Panels { get; }
    public Camera Camera { get; }
    public List<AudioClip> Sounds { get; } = new();

    /// <summary>The kind no tile has after <see cref="PaintApart"/>.</summary>
    public int FreeKind => Grid.items[0].sprites.Length - 1;

    public int Score => Grid.highScore!.Score;

    public Tile At(int line, int slot) => Grid.lineList[line].items[slot];

    /// <summary>Play runs at once, without waiting for the level's opening banners.</summary>
    public void Unpause()
    {
        Levels._paused = false;
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.INGAME;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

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

    public void Tap(Tile tile)
    {
        PointAt(tile);
        Input.PressButton();
        Input.ReleaseButton();
        Step();
    }

    /// <summary>The slot of every tile of the line, in slot order.</summary>
    public Tile[] Slots(int line) => Grid.lineList[line].items.ToArray();
}
