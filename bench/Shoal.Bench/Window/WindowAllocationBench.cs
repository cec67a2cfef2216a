using Shoal.Bench.Headless;
using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Window;

/// <summary>
/// Bytes the main thread allocates per frame in the window, step and draw together, for "Game1" idle,
/// busy, under gem bursts and at the win celebration: garbage made every frame is a collection waiting
/// to land in the middle of play.
/// </summary>
public static class WindowAllocationBench
{
    // Pools fill up over the first seconds of play, stepped headless past the opening banners, and grow
    // again to the window's shorter frames, while its fonts and text images are made. The figure is what
    // play costs after that. Well inside the level's time, even at a slow frame rate.
    public const int HeadlessWarmUpFrames = 1200;
    public const int WarmUpFrames = 900;

    public sealed record Result(string Name, int Frames, double MedianBytes, double MeanBytes, double MaxBytes);

    public static IEnumerable<Result> Run(int frames)
    {
        WindowBench.WaitForMusic();
        yield return Measure("\"Game1\" idle", HeadlessBoardBench.CreateWorld((_, _) => { }), frames);
        yield return Measure("\"Game1\" with every line re-sorted", HeadlessBoardBench.CreateBusyWorld(rebuild: false), frames);
        yield return Measure("\"Game1\" with a group cleared every 0.15 s", HeadlessBoardBench.CreateBurstWorld(), frames);
        yield return Measure("\"Game1\" ruby burst with the celebration", HeadlessBoardBench.CreateCelebrationWorld(), frames);
    }

    public static void Print(int frames)
    {
        Console.WriteLine($"window bytes allocated per frame on the main thread, after {HeadlessWarmUpFrames} headless frames and {WarmUpFrames} in the window (goal: 0 busy and in a gem burst):");
        foreach (var result in Run(frames))
            Console.WriteLine($"  {result.Name,-48} median {result.MedianBytes,7:0} B  mean {result.MeanBytes,8:0.0} B  worst {result.MaxBytes,8:0} B  over {result.Frames} frames");
    }

    /// <summary>Runs the world uncapped for <paramref name="frames"/> frames after the warm-up, reading the allocation counter as each frame is drawn.</summary>
    public static Result Measure(string name, World world, int frames)
    {
        HeadlessHost.Run(world, HeadlessWarmUpFrames);
        world.Time.TargetFrameRate = 0;
        var counts = new long[WarmUpFrames + frames + 1];
        var drawn = 0;
        var host = new DesktopHost(new DesktopHostOptions
        {
            FrameLimit = counts.Length,
            Audio = false,
            FrameDrawn = _ => counts[drawn++] = GC.GetAllocatedBytesForCurrentThread(),
        });
        host.Run(world);
        var perFrame = new double[Math.Max(0, drawn - WarmUpFrames - 1)];
        for (var i = 0; i < perFrame.Length; i++)
            perFrame[i] = counts[WarmUpFrames + i + 1] - counts[WarmUpFrames + i];
        var spread = Spread.Of(perFrame);
        return new Result(name, spread.Count, spread.Median, spread.Mean, spread.Max);
    }
}
