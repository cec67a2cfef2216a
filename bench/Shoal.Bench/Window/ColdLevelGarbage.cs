using Shoal.Engine.Scenes;

namespace Shoal.Bench.Window;

/// <summary>
/// Bytes the main thread allocates in a cold level's first frames, from a fresh world of each window scenario: the
/// effects' pools, glides and tweens growing to what a busy board keeps going at once. Stepped without a window at
/// the uncapped window's frame time, so the figure is the same from run to run (drawing adds next to nothing), and
/// counted past the first frames' uploads, as the window scenarios count their collections.
/// </summary>
public static class ColdLevelGarbage
{
    public const int LastFrame = 200;

    /// <summary>About an uncapped busy frame in the window here: how many effects live at once follows from it.</summary>
    public const float FrameSeconds = 1f / 400f;

    public static void Print()
    {
        Console.WriteLine($"bytes allocated on the main thread over frames {FrameTimes.UploadFrames}-{LastFrame} of a cold level, at {FrameSeconds * 1000:0.0} ms a frame:");
        foreach (var scenario in WindowBench.Scenarios)
            Console.WriteLine($"  {scenario.Name,-62} {Measure(scenario.Create()),11:N0} B");
    }

    public static long Measure(World world)
    {
        world.Time.TargetFrameRate = 0;
        long first = 0;
        for (var frame = 0; frame <= LastFrame; frame++)
        {
            if (frame == FrameTimes.UploadFrames)
                first = GC.GetAllocatedBytesForCurrentThread();
            world.Step(FrameSeconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - first;
    }
}
