using System.Diagnostics;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Board;
using Shoal.Game.Progress;
using Shoal.Game.UI;
using Zumbra = Shoal.Game.Progress.LevelManager.GameStateZumbra;

namespace Shoal.Bench.Headless;

/// <summary>
/// "Game1" played headless for 100 levels won in a row: every level's banners, its clears (the largest
/// group on the board, four a second), the win with its celebration, the board rebuilt, and the win
/// panel closed with its own control 4 s later. Measures the frame rate, the bytes allocated per
/// frame and the managed heap after every ten levels, to catch a level that leaves something behind.
/// </summary>
public static class LevelRunBench
{
    public const int Levels = 100;

    /// <summary>How long the player looks at the win panel before closing it.</summary>
    public const float PanelSeconds = 4f;

    /// <summary>
    /// One clear every quarter second, not waiting for input to come back as a gem burst does not:
    /// targets grow by 200 a level, and at one tap a second the later levels cannot be won at all.
    /// </summary>
    public const float ClearInterval = 0.25f;

    public sealed record Result(int LevelsWon, int LevelsLost, long Frames, double Seconds, long BytesPerFrame, IReadOnlyList<long> HeapAfterTens)
    {
        public double FramesPerSecond => Frames / Seconds;
    }

    public static void RunAndPrint()
    {
        var result = Run();
        Console.WriteLine($"headless \"Game1\", {result.LevelsWon} levels won in a row ({result.LevelsLost} lost on the way), {result.Frames} frames:");
        Console.WriteLine($"  {result.FramesPerSecond,8:0} fps  {result.BytesPerFrame,6} bytes/frame");
        Console.WriteLine($"  managed heap after each ten levels, MB: {string.Join(" ", result.HeapAfterTens.Select(b => (b / 1048576.0).ToString("0.0")))}");
    }

    public static Result Run(int seed = 17)
    {
        var world = new World(new MemoryStore(), seed: seed);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        var levels = world.Find("LevelManager")!.GetComponent<LevelManager>()!;
        var panels = world.Find("UI")!.GetComponent<ShowPanels>()!;
        var grid = world.Find("Grid")!.GetComponent<Grid>()!;
        var finder = new GroupFinder();
        var covered = new HashSet<Tile>();
        var heap = new List<long>();
        var (won, lost, frames) = (0, 0, 0L);
        var ended = false;
        var lastWon = false;
        var panelLeft = 0f;
        var sinceClear = 0f;
        // Every finished level, won or lost, ends with a change into GameOver.
        void OnState(GameState now, GameState old) => ended |= now == GameState.GameOver;
        LevelManager.GameStateChanged += OnState;

        GC.Collect();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        try
        {
            while (won < Levels && lost < Levels)
            {
                if (ended)
                {
                    ended = false;
                    panelLeft = PanelSeconds;
                    lastWon = LevelManager._gameStateZumbra == Zumbra.WIN;
                    if (!lastWon)
                        lost++;
                    else if (++won % 10 == 0)
                        heap.Add(MeasureHeap(clock));
                }
                if (panelLeft > 0f && (panelLeft -= HeadlessHost.DefaultStep) <= 0f)
                    ClosePanel(panels, lastWon);
                sinceClear += HeadlessHost.DefaultStep;
                if (!levels._paused && panelLeft <= 0f && sinceClear >= ClearInterval)
                {
                    sinceClear = 0f;
                    // The player's thinking is not the game's frame time.
                    clock.Stop();
                    ClearLargest(grid, finder, covered);
                    clock.Start();
                }
                world.Step(HeadlessHost.DefaultStep);
                frames++;
            }
        }
        finally
        {
            LevelManager.GameStateChanged -= OnState;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Result(won, lost, frames, clock.Elapsed.TotalSeconds, bytes / frames, heap);
    }

    // The player closes whichever panel the level's end opened, with its own control.
    private static void ClosePanel(ShowPanels panels, bool won)
    {
        if (won)
            panels.HideWinPanel();
        else
            panels.HideLosePanel();
    }

    // An expert who turns the tube to the best spot: the largest group anywhere, cleared as a tap clears it.
    private static void ClearLargest(Grid grid, GroupFinder finder, HashSet<Tile> covered)
    {
        covered.Clear();
        Tile? best = null;
        var bestSize = 0;
        foreach (var tile in grid.items)
        {
            if (tile.isMove || !covered.Add(tile))
                continue;
            var group = finder.Find(grid, tile);
            foreach (var member in group)
                covered.Add(member);
            if (group.Count > bestSize)
                (best, bestSize) = (tile, group.Count);
        }
        if (best is not null)
            grid.DoAutoClear(best);
    }

    // The heap after a full collection, with the clock stopped so the collection is not counted as play.
    private static long MeasureHeap(Stopwatch clock)
    {
        clock.Stop();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        clock.Start();
        return bytes;
    }
}
