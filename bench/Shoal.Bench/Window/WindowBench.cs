using Shoal.Bench.Headless;
using Shoal.Bench.Window.Baselines;
using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Sound;

namespace Shoal.Bench.Window;

/// <summary>
/// Frame times in the window, in one process: "Game1" idle, busy, under gem bursts, at the win
/// celebration and under ten times the usual clears, each beside its honest baseline, and the old
/// bare loop (the board's hexagons and fish only, depth-cut) as a second, harder reference.
/// </summary>
public static class WindowBench
{
    public static bool DisplayAvailable => DisplayProbe.FindProblem() is null;

    public static IReadOnlyList<WindowScenario> Scenarios { get; } =
    [
        new("\"Game1\" idle", IdleWorld, WindowReport.OldIdleRatioGoal),
        new("\"Game1\" every line re-sorted every 10 frames", () => HeadlessBoardBench.CreateBusyWorld(rebuild: false)),
        new("\"Game1\" a group cleared every 0.15 s (gem burst)", () => HeadlessBoardBench.CreateBurstWorld()),
        new("\"Game1\" ruby burst with the win celebration", () => HeadlessBoardBench.CreateCelebrationWorld()),
        new("\"Game1\" ten times the effects: 72 cleared every 10 frames", () => HeadlessBoardBench.CreateBusyWorld(rebuild: false, clearedPerSort: 72)),
    ];

    /// <summary>The old bare loop: the idle board's hexagons and fish, depth-cut, no interface.</summary>
    public static BareLoopFigures RunOldBareLoop(int frames)
    {
        WaitForMusic();
        return BareLoopFigures.Of(() => BareRaylibLoop.Run(IdleWorld(), frames));
    }

    // The music is composed on worker threads once per process; let that finish so it slows no run.
    internal static void WaitForMusic()
    {
        var music = MusicLibrary.Composed;
        for (var i = 0; i < music.Count; i++)
            music.Wait(i);
    }

    private static World IdleWorld()
    {
        var world = new World(new MemoryStore(), seed: 11);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        return world;
    }
}
