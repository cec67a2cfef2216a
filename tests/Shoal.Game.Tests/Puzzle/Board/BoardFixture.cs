/*
 * Builds a world holding one live board, so that tests can read tiles, lines and renderers without
 * loading a scene. The constructor registers the effect, text and cell templates first, because
 * the cells and the grid refer to them, then creates the level manager and the grid. It ends with
 * one step of the world, after which the board is laid out and ready to read. Tests then reach
 * tiles through At and let waits and tweens play out through Run.
 */
using System.Numerics;
using Shoal.Engine.Collision;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Puzzle.Board;

/// <summary>A world with a board built from plain test cells: six kinds, recorded effect templates.</summary>
internal sealed class BoardFixture
{
    public const float Frame = 1f / 60f;

    public BoardFixture(bool isTube = true, bool isFromResource = false, int seed = 1, int kinds = 6, bool registerTemplates = true)
    {
        World = new World(seed: seed);
        // The number of sprites sets the range of kinds a refilled tile can get: kinds: 3 gives
        // only 0, 1 and 2.
        Sprites = Enumerable.Range(0, kinds).Select(k => new Sprite($"fish{k}", new PixelImage(1, 1))).ToArray();
        Effect = World.Templates.Register("Effect", w => w.CreateObject("Effect"));
        Texts = new[] { 10, 20, 50, 100 }.Select(points => World.Templates.Register($"Text{points}", w => w.CreateObject($"Text{points}"))).ToArray();
        var cell = World.Templates.Register("Cell", BuildCell);
        if (registerTemplates)
        {
            for (var n = 1; n <= 8; n++)
            {
                // Each lambda needs its own copy. They would all share n itself, which stands at 9
                // once the loop has ended.
                var number = n;
                World.Templates.Register("Tile0" + number, w => BuildCell(w, "Tile0" + number));
            }
        }
        World.CreateObject("LevelManager").AddComponent<Shoal.Game.Puzzle.Levels.LevelManager>();
        var board = World.CreateObject("Grid");
        Grid = board.AddComponent(new Grid { isTube = isTube, isFromResource = isFromResource, cellItemPrefab = cell });
        World.Step(Frame);
    }

    public World World { get; }
    public Grid Grid { get; }
    public Sprite[] Sprites { get; }
    public Template Effect { get; }
    public Template[] Texts { get; }

    public Tile At(int line, int slot) => Grid.lineList[line].items[slot];

    public void Run(float seconds)
    {
        // The small slack keeps rounding in the summed frames from adding a step: 0.45 seconds is
        // meant to be 27 frames, not 28.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            World.Step(Frame);
    }

    /// <summary>The tile's position in the board's own frame: z along the axis.</summary>
    public Vector3 BoardLocal(Tile tile) => Grid.Transform.InverseTransformPoint(tile.Transform.Position);

    public int Count(string name) => World.Objects.Count(o => o.Name == name && !o.IsDestroyRequested);

    private GameObject BuildCell(World world) => BuildCell(world, "Cell");

    private GameObject BuildCell(World world, string name)
    {
        var cell = world.CreateObject(name);
        cell.AddComponent(new Tile
        {
            sprites = Sprites,
            effectPrefab = Effect,
            effectPrefabText1 = Texts[0],
            effectPrefabText2 = Texts[1],
            effectPrefabText3 = Texts[2],
            effectPrefabText4 = Texts[3],
        });
        cell.AddComponent<BoxCollider>();
        foreach (var child in new[] { "Hexa", "Shape", "Choice" })
            world.CreateObject(child, cell).AddComponent<SpriteRenderer>();
        return cell;
    }
}
