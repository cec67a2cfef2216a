using System.Diagnostics;
using Shoal.Engine.Hosting;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Board;

namespace Shoal.Bench.Headless;

/// <summary>"Game1" run headless at 1/60 s a frame under <see cref="BoardChurn"/>.</summary>
public static class HeadlessBoardBench
{
    public sealed record Result(string Name, int Frames, double Seconds, long BytesPerFrame)
    {
        public double FramesPerSecond => Frames / Seconds;
    }

    public static World CreateBusyWorld(bool rebuild, int clearedPerSort = 6, int seed = 11) =>
        CreateWorld((world, grid) => world.CreateObject("BoardChurn").AddComponent(
            new BoardChurn { grid = grid, rebuild = rebuild, clearedPerSort = clearedPerSort }), seed);

    /// <summary>"Game1" with gem-like bursts: a random tile's group cleared every 0.15 s.</summary>
    public static World CreateBurstWorld(int seed = 11) =>
        CreateWorld((world, grid) => world.CreateObject("GemBurstLoad").AddComponent(new GemBurstLoad { grid = grid }), seed);

    /// <summary>"Game1" under a ruby burst with the win celebration's particles, both kept going.</summary>
    public static World CreateCelebrationWorld(int seed = 11) =>
        CreateWorld((world, grid) => world.CreateObject("CelebrationLoad").AddComponent(new CelebrationLoad
        {
            gems = world.Find(Shoal.Game.Gems.FetchAllFishesConversion.ObjectName)!.GetComponent<Shoal.Game.Gems.FetchAllFishesConversion>(),
            panels = world.Find("UI")!.GetComponent<Shoal.Game.UI.ShowPanels>(),
        }), seed);

    /// <summary>"Game1" at rest with the pointer on a front fish, its group outlined or, without the preview, not.</summary>
    public static World CreateHoverWorld(bool preview, int seed = 11)
    {
        var pointer = new ScriptedInput();
        return CreateWorld((world, grid) =>
        {
            world.Find("GroupPreview")!.SetActive(preview);
            if (world.Find("LevelManager")?.GetComponent<Shoal.Game.Progress.LevelManager>() is { } levels)
                levels._paused = false;
            pointer.MovePointer(VisibleTiles.ScreenPoint(world.MainCamera!, grid.lineList[0].items[2]));
        }, seed, pointer);
    }

    public static World CreateWorld(Action<World, Grid> load, int seed = 11, ScriptedInput? input = null)
    {
        var world = new World(new MemoryStore(), input, seed);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        load(world, world.Find("Grid")!.GetComponent<Grid>()!);
        return world;
    }

    public static Result Run(string name, int frames, bool rebuild, int clearedPerSort = 6) =>
        Run(name, frames, CreateBusyWorld(rebuild, clearedPerSort));

    public static Result Run(string name, int frames, World world)
    {
        // Warm every path up, and run long enough for the JIT to settle on its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(1.5))
            HeadlessHost.Run(world, 120);
        GC.Collect();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        HeadlessHost.Run(world, frames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Result(name, frames, clock.Elapsed.TotalSeconds, bytes / frames);
    }
}
