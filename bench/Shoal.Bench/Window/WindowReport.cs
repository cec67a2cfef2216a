/*
 * Turns finished measurements into console tables and measures nothing itself. WindowScenarioRun
 * prints the heading once, then a table as each scenario ends, and a full run closes with the
 * scaling lines. The tables line up only because the heading, Row and Pixels use matching column
 * widths, so change those together.
 */
using Shoal.Bench.Window.Baselines;

namespace Shoal.Bench.Window;

/// <summary>Prints the window scenarios, a small table each: the game, its honest baseline and the old bare loop.</summary>
public static class WindowReport
{
    public const double HonestRatioGoal = 1.15;
    public const double OldIdleRatioGoal = 1.3;
    /// <summary>
    /// The one goal that Print tests; the two ratio goals are only printed beside their figures.
    /// </summary>
    public const double WorstToMedianGoal = 2.0;

    public static void PrintHeading(int frames)
    {
        Console.WriteLine($"window 1280x720, uncapped, {frames} frames a run; worst = worst frame after the first second;");
        Console.WriteLine("pixels = pixels shaded per frame (GL occlusion query), mean over the recorded frames: background, scene, interface");
        Console.WriteLine($"  {"",-22}{"median",9}{"worst",9}{"worst/med",10}   {"pixels",10} = {"backgr.",9} + {"scene",9} + {"interf.",9}");
    }

    public static void Print(WindowScenarioResult r, BareLoopFigures old, double oldRatioGoal = 0)
    {
        // Both counts are means over the recorded frames, so a gap under half a quad, such as
        // 812.0 against 812.4, reads as equal.
        var drawn = Math.Abs(r.GameQuads - r.Quads) < 0.5 ? "as the game's renderer drew" : $"the game's renderer drew {r.GameQuads:0}";
        Console.WriteLine($"{r.Name}: {r.Quads:0} quads a frame, {drawn} ({r.Particles:0} particles, {r.Texts:0} texts){Triangles(r)}");
        var background = r.Recording.BackgroundPixels;
        Row("game", r.Game, r.PixelsCounted ? Pixels(r.GamePixels, background, r.GameScenePixels, r.GameInterfacePixels) : "");
        if (r.PixelsCounted && r.TimedGamePixels > 0)
            Console.WriteLine($"  {"",-22}{"",33}{r.TimedGamePixels,10:N0}   in the timed runs  ({Percent(r.TimedGamePixels, r.GamePixels)} of the recorded run's)");
        // Summed over every timed round, whereas the frame times above come from the best round
        // alone.
        Console.WriteLine($"  {"",-22}frames with a collection in the timed runs: {r.FramesWithCollection} of {r.TimedFrames}");
        var match = r.PixelsCounted ? $"  ({Percent(r.HonestPixels, r.GamePixels)} of the game's)" : "";
        Row("honest bare loop", r.Honest, r.PixelsCounted
            ? Pixels(r.HonestPixels, background, r.HonestScenePixelsWithoutBackground, r.HonestInterfacePixelsMean) + match
            : "pixels not counted: no GL occlusion queries");
        // An old pixel count of 0 means none was taken, so the column stays empty.
        Row("old bare loop", old.Times, r.PixelsCounted && old.Pixels > 0
            ? $"{old.Pixels,10:N0}   a still frame, depth-cut, no interface  ({Percent(old.Pixels, r.GamePixels)})"
            : "");
        var oldGoal = oldRatioGoal > 0 ? $" (goal {oldRatioGoal})" : "";
        // Strictly below: a worst frame of exactly twice the median misses.
        var hitch = r.Game.WorstToMedian < WorstToMedianGoal ? "met" : "missed";
        Console.WriteLine($"  game / honest {r.Game.Median / r.Honest.Median:0.00} (goal {HonestRatioGoal})   game / old {r.Game.Median / old.Times.Median:0.00}{oldGoal}   game's worst < {WorstToMedianGoal}x median: {hitch}");
    }

    public static void PrintScaling(WindowScenarioResult idle, WindowScenarioResult heavy)
    {
        // Similar figures on both lines mean cost grows in step with the quads: 3 ms for 6000
        // quads gives 0.50. The baseline redraws the recorded quads, so it is divided by the same
        // count.
        Console.WriteLine("cost per thousand blended quads (game median / quads a frame):");
        foreach (var r in new[] { idle, heavy })
            Console.WriteLine($"  {r.Name,-58} {r.Quads,6:0} quads  {r.MillisecondsPerThousandQuads,6:0.00} ms per 1000 (baseline {r.Honest.Median / (r.Quads / 1000.0),5:0.00})");
    }

    /// <summary>
    /// The signed difference, not the share: 110 against 100 gives "+10.0 %", and equal values give
    /// "0.0 %".
    /// </summary>
    private static string Percent(double part, double whole) => $"{Math.Round((part / whole - 1) * 100, 1):+0.0;-0.0;0.0} %";

    private static string Triangles(WindowScenarioResult r) => r.Triangles > 0 ? $", {r.Triangles:0} mesh triangles" : "";

    private static void Row(string name, FrameTimes t, string pixels) =>
        Console.WriteLine($"  {name,-22}{t.Median,6:0.00} ms{t.WorstAfterFirstSecond,6:0.00} ms{t.WorstToMedian,9:0.00}x   {pixels}");

    /// <summary>
    /// The three parts add up to the total before rounding, so the printed ones can be a pixel or
    /// so out.
    /// </summary>
    private static string Pixels(double total, long background, double scene, double interfaceArea) =>
        $"{total,10:N0} = {background,9:N0} + {scene,9:N0} + {interfaceArea,9:N0}";
}
