using Shoal.Engine.Hosting;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Board;
using Shoal.Game.Progress;

namespace Shoal.Bench.Headless;

/// <summary>
/// Whether level 1 (6000 points in 100 s) is winnable and needs skill: a player who taps the largest
/// visible group every 1.5 s against one who taps a random visible fish, over many seeded boards.
/// Taps go through the pointer, the camera's ray and the colliders, as a real player's do.
/// </summary>
public static class PlayerComparison
{
    public const int Target = 6000;
    public const float LevelSeconds = 100f;
    public const float TapInterval = 1.5f;

    public sealed record Result(string Player, int Runs, double WinRate, int MedianScore);

    public static IEnumerable<Result> Run(IReadOnlyList<int> kinds, int seeds)
    {
        foreach (var greedy in new[] { true, false })
        {
            var scores = Enumerable.Range(1, seeds).Select(seed => PlayLevel(kinds, seed, greedy)).Order().ToArray();
            yield return new Result(greedy ? "largest visible group" : "random visible fish", seeds,
                scores.Count(s => s >= Target) / (double)seeds, scores[scores.Length / 2]);
        }
    }

    /// <summary>The score after 100 s of play, stopping early once the target is reached.</summary>
    public static int PlayLevel(IReadOnlyList<int> kinds, int seed, bool greedy)
    {
        var input = new ScriptedInput();
        var world = new World(new MemoryStore(), input, seed);
        ShoalGame.Install(world, kinds);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        var grid = world.Find("Grid")!.GetComponent<Grid>()!;
        var camera = world.MainCamera!;
        // Level 1 without its opening banners: the clock runs from the first tap.
        var levels = world.Find("LevelManager")?.GetComponent<LevelManager>();
        var finder = new GroupFinder();
        var visible = new List<Tile>();
        var random = new Random(seed);
        var sinceTap = TapInterval;
        for (var t = 0f; t < LevelSeconds; t += HeadlessHost.DefaultStep)
        {
            if (levels is not null)
                levels._paused = false;
            sinceTap += HeadlessHost.DefaultStep;
            if (sinceTap >= TapInterval)
            {
                sinceTap -= TapInterval;
                VisibleTiles.Collect(grid, camera, visible);
                var choice = greedy ? Largest(grid, finder, visible) : visible.Count > 0 ? visible[random.Next(visible.Count)] : null;
                if (choice is not null)
                    input.Tap(VisibleTiles.ScreenPoint(camera, choice));
            }
            world.Step(HeadlessHost.DefaultStep);
            if (grid.highScore!.Score >= Target)
                break;
        }
        return grid.highScore!.Score;
    }

    private static Tile? Largest(Grid grid, GroupFinder finder, List<Tile> visible)
    {
        Tile? best = null;
        var bestSize = 0;
        foreach (var tile in visible)
        {
            var size = finder.Find(grid, tile).Count;
            if (size > bestSize)
                (best, bestSize) = (tile, size);
        }
        return best;
    }
}
