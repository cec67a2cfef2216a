/*
 * Times the "Game1" board stepping without a window and counts what each frame allocates.
 * CreateBusyWorld loads the scene and adds the churn that keeps it working. Run warms that world
 * up and then times the given number of frames on it, so the measured stretch goes on from the
 * board the warm-up left.
 */
using System.Diagnostics;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Board;

namespace Shoal.Bench;

/// <summary>"Game1" run headless at 1/60 s a frame under <see cref="BoardChurn"/>.</summary>
public static class HeadlessBoardBench
{
    public sealed record Result(string Name, int Frames, double Seconds, long BytesPerFrame)
    {
        public double FramesPerSecond => Frames / Seconds;
    }

    public static World CreateBusyWorld(bool rebuild, int clearedPerSort = 6, int seed = 11)
    {
        var world = new World(new MemoryStore(), seed: seed);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        var grid = world.Find("Grid")!.GetComponent<Grid>()!;
        world.CreateObject("BoardChurn").AddComponent(new BoardChurn { grid = grid, rebuild = rebuild, clearedPerSort = clearedPerSort });
        return world;
    }

    public static Result Run(string name, int frames, bool rebuild, int clearedPerSort = 6)
    {
        var world = CreateBusyWorld(rebuild, clearedPerSort);
        // Warm every path up, and run long enough for the JIT to settle on its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(1.5))
            HeadlessHost.Run(world, 120);
        // Clears the warm-up's garbage before the clock starts. The byte counter covers this
        // thread alone, so allocations made on other threads are not counted.
        GC.Collect();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        HeadlessHost.Run(world, frames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        // Integer division: 9,000 bytes over 6,000 frames reports 1, and zero frames would throw.
        return new Result(name, frames, clock.Elapsed.TotalSeconds, bytes / frames);
    }
}
