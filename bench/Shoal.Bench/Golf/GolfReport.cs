/*
 * Turns finished golf results into console text and measures nothing itself. PrintHeadless judges
 * the allocation goal on its own, while PrintWindow passes its ratio goal on to WindowReport and
 * adds what the bare loop drew.
 */
using Shoal.Bench.Window;

namespace Shoal.Bench.Golf;

/// <summary>Prints the golf figures.</summary>
public static class GolfReport
{
    /// <summary>
    /// Bytes a frame may allocate when no ground was regenerated; exactly 1024 still meets the
    /// goal.
    /// </summary>
    public const long SteadyBytesGoal = 1024;
    public const double WindowRatioGoal = 1.3;

    public static void PrintHeadless(GolfBench.Result r)
    {
        Console.WriteLine($"headless \"Main\" (golf), 1/60 s a frame, the ball struck at the cup whenever it rests, {r.Frames} frames:");
        Console.WriteLine($"  {r.FramesPerSecond,8:0} fps   {r.Strikes} strikes, {r.Holes} holed, longest wait for a strike {r.LongestWaitFrames} frames");
        // The spread is in milliseconds, so each figure is multiplied by 1000 to print
        // microseconds.
        Console.WriteLine($"  physics step ({r.PhysicsMs.Count} steps)        mean {r.PhysicsMs.Mean * 1000,7:0.0} us  p99 {r.PhysicsMs.P99 * 1000,7:0.0} us  max {r.PhysicsMs.Max * 1000,7:0.0} us");
        PrintBytes("bytes/frame, no regeneration", r.SteadyBytes);
        PrintBytes("bytes/frame, ground regenerated", r.RegenerationBytes);
        // The worst frame decides, not the median or p99: a single frame of 1500 bytes prints as
        // missed by 476.
        var goal = r.SteadyBytes.Max <= SteadyBytesGoal ? "met" : $"missed by {r.SteadyBytes.Max - SteadyBytesGoal:0} bytes at the worst frame";
        Console.WriteLine($"  goal at most {SteadyBytesGoal} bytes outside regeneration: {goal}");
    }

    public static void PrintWindow(GolfWindowBench.Result r)
    {
        WindowReport.Print(r.Round, r.Old, WindowRatioGoal);
        Console.WriteLine($"  (old bare golf loop: {r.Triangles} ground triangles, {r.BackgroundQuads} background quads, sky, {r.Particles} particles, no interface)");
    }

    private static void PrintBytes(string name, Spread bytes) =>
        Console.WriteLine($"  {name,-32} ({bytes.Count,5} frames)  median {bytes.Median,7:0}  p99 {bytes.P99,7:0}  max {bytes.Max,7:0}");
}
