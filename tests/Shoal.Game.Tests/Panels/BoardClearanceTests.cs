using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Panels;

/// <summary>The level screen's cards and buttons leave the fish the player plays on in view, in every window at every size.</summary>
public sealed class BoardClearanceTests
{
    [Theory]
    [InlineData("Game1")]
    [InlineData("Game3")]
    public void No_card_covers_the_tubes_front_line_or_any_fish_of_the_flat_wall(string scene)
    {
        var run = new GameRun(scene);
        run.Run(0.5f);
        var covered = new List<string>();

        foreach (var (width, height, size) in ScreenCases.EveryWindowAndSize(run))
        {
            var fish = PlayedFish(run);
            Assert.NotEmpty(fish);
            foreach (var card in LevelScreen(run))
            {
                if (fish.Any(f => Overlap(f, card.ScreenRect)))
                    covered.Add($"{card.GameObject.Name} in {width}x{height} at {size}");
            }
        }

        Assert.Empty(covered);
    }

    // On a window of the tube's own shape the cards keep off the whole tube, not just its front.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void In_a_wide_window_the_level_cards_keep_off_the_tubes_sides(int width, int height)
    {
        var run = new GameRun();
        run.Run(0.5f);

        foreach (var (w, h, size) in ScreenCases.EveryWindowAndSize(run))
        {
            if ((w, h) != (width, height))
                continue;
            var tube = AllFish(run).Aggregate(Union);
            foreach (var name in new[] { "LevelCard", "TimeCard" })
            {
                var card = run.World.Find(name)!.GetComponent<Image>()!.ScreenRect;
                Assert.False(Overlap(tube, card), $"{name} {card} reaches the tube {tube} at {size}");
            }
        }
    }

    private static IEnumerable<UiElement> LevelScreen(GameRun run) =>
        ScreenCases.Shown(run).Where(e => e.Canvas?.GameObject.Name is "Canvas" or "PauseButtonCanvas" && e is Image or Button);

    // The tube's line that faces the camera, or every fish of the flat wall.
    private static List<UiRect> PlayedFish(GameRun run)
    {
        var grid = run.Grid;
        if (!grid.isTube)
            return AllFish(run);
        var front = grid.lineList.MaxBy(l => l.Transform.Position.Z)!;
        return [.. front.items.Where(static t => t is not null).Select(t => OnScreen(run, t))];
    }

    private static List<UiRect> AllFish(GameRun run) =>
        [.. run.Grid.lineList.SelectMany(static l => l.items).Where(static t => t is not null).Select(t => OnScreen(run, t))];

    // The hexagon's square on the screen, from its corners in the tile's own plane: across the tile and along the tube.
    private static UiRect OnScreen(GameRun run, Tile tile)
    {
        var half = TileLayout.HexagonSize / 2f;
        var across = Vector3.Transform(Vector3.UnitX, tile.Transform.Rotation) * half.X;
        var along = Vector3.Transform(Vector3.UnitZ, tile.Transform.Rotation) * half.Y;
        var centre = tile.Transform.Position;
        var corners = new[] { centre - across - along, centre - across + along, centre + across - along, centre + across + along }
            .Select(c => run.Camera.WorldToScreenPoint(c)).ToList();
        var min = new Vector2(corners.Min(static c => c.X), corners.Min(static c => c.Y));
        var max = new Vector2(corners.Max(static c => c.X), corners.Max(static c => c.Y));
        return new UiRect(min, max - min);
    }

    private static UiRect Union(UiRect a, UiRect b)
    {
        var min = Vector2.Min(a.Position, b.Position);
        return new UiRect(min, Vector2.Max(a.Position + a.Size, b.Position + b.Size) - min);
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
