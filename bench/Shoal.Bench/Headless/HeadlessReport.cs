/*
 * Turns measurements made elsewhere into console tables, with two independent entry points that
 * share no state. The board table runs each load in a world of its own through HeadlessBoardBench,
 * then judges allocation goals from the same results it lists. The balance table hands each mix of
 * kinds to PlayerComparison and prints a row per result.
 */
using Shoal.Game;

namespace Shoal.Bench.Headless;

/// <summary>Prints the headless runs: "Game1" under each load, and level 1's balance under scripted players.</summary>
public static class HeadlessReport
{
    /// <summary>
    /// Needs at least one frame, since each run divides its bytes by the count. Eight runs warm up
    /// for 1.5 s each, so about 12 s pass on top of the measured frames.
    /// </summary>
    public static void PrintBoards(int frames)
    {
        Console.WriteLine("headless \"Game1\", 1/60 s a frame:");
        // These four are kept in locals because the goal line reads their figures again after the
        // table.
        var busy = HeadlessBoardBench.Run("all lines re-sorted, 6 cleared, every 10 frames", frames, rebuild: false);
        var rebuilt = HeadlessBoardBench.Run("... and the board rebuilt every 120 frames", frames, rebuild: true);
        var burst = HeadlessBoardBench.Run("gem burst load: a group cleared every 0.15 s", frames, HeadlessBoardBench.CreateBurstWorld());
        var celebration = HeadlessBoardBench.Run("ruby burst with the win celebration", frames, HeadlessBoardBench.CreateCelebrationWorld());
        // The array is filled before the loop starts, so no row prints until the last run ends.
        foreach (var result in new[]
        {
            busy,
            rebuilt,
            HeadlessBoardBench.Run("stress: 72 cleared every 10 frames", frames, rebuild: false, clearedPerSort: 72),
            HeadlessBoardBench.Run("glides only: nothing cleared", frames, rebuild: false, clearedPerSort: 0),
            burst,
            celebration,
            HeadlessBoardBench.Run("at rest, pointer on a fish, no group preview", frames, HeadlessBoardBench.CreateHoverWorld(preview: false)),
            HeadlessBoardBench.Run("at rest, pointer on a fish, group outlined", frames, HeadlessBoardBench.CreateHoverWorld(preview: true)),
        })
        {
            Console.WriteLine($"  {result.Name,-46} {result.FramesPerSecond,8:0} fps  {result.BytesPerFrame,6} bytes/frame");
        }
        // Bytes per frame is a whole-number division, so 4000 bytes over 5000 frames counts as 0
        // and meets the goal.
        var steady = busy.BytesPerFrame == 0 && burst.BytesPerFrame == 0 && celebration.BytesPerFrame == 0;
        Console.WriteLine($"  goal 0 bytes/frame busy and in the bursts: {(steady ? "met" : "not met")}; at most 1024 with rebuilds: {(rebuilt.BytesPerFrame <= 1024 ? "met" : "not met")}");
    }

    public static void PrintBalance(int seeds)
    {
        Console.WriteLine($"level 1 (6000 points in 100 s), a tap every 1.5 s, {seeds} seeded boards:");
        foreach (var (name, kinds) in new (string, IReadOnlyList<int>)[]
        {
            ("6 kinds on every template", Enumerable.Repeat(6, 8).ToArray()),
            ("7 kinds on every template", Enumerable.Repeat(7, 8).ToArray()),
            ("the game's mix, " + string.Join("/", ShoalGame.KindsPerTemplate), ShoalGame.KindsPerTemplate),
        })
        {
            // P0 multiplies by 100, so a win rate of 0.25 shows as 25 percent.
            foreach (var result in PlayerComparison.Run(kinds, seeds))
                Console.WriteLine($"  {name,-34} {result.Player,-22} wins {result.WinRate,4:P0}  median score {result.MedianScore,5}");
        }
    }
}
