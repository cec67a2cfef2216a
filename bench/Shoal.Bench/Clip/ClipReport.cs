/*
 * Runs the encoding benchmark first and prints it, since it needs no display. The window
 * comparison follows only where a display is available, and ends with the relative cost of
 * recording.
 */
using Shoal.Bench.Window;

namespace Shoal.Bench.Clip;

/// <summary>Prints the golf clip's encoding time and, under a display, what recording costs a window frame.</summary>
public static class ClipReport
{
    public static void Print()
    {
        var encode = ClipBench.Encode();
        Console.WriteLine($"golf clip, {ClipBench.Seconds} s at {ClipBench.Width} x {ClipBench.Height}, {ClipBench.Fps} frames a second:");
        // The size is that of the last encoding run, in whole KiB rounded down.
        Console.WriteLine($"  GIF encoding of {encode.Frames} frames, off the frame loop   {encode.MedianMs,8:0} ms median  {encode.Bytes / 1024,6} KiB");
        if (!WindowBench.DisplayAvailable)
            return;
        var window = ClipBench.Window(frames: 900);
        Console.WriteLine($"  golf in the window 1280x720, {window.Frames} frames: not recording  mean {window.PlainMeanMs,6:0.00} ms  median {window.PlainMedianMs,6:0.00} ms  99th {window.PlainP99Ms,6:0.00} ms");
        Console.WriteLine($"                                        recording      mean {window.RecordingMeanMs,6:0.00} ms  median {window.RecordingMedianMs,6:0.00} ms  99th {window.RecordingP99Ms,6:0.00} ms  ({window.ClipFrames} clip frames kept)");
        // The cost is the ratio of the two means less one: 10 ms plain and 11.5 ms recording print
        // as 15 %. The goal is only printed beside it, not checked.
        Console.WriteLine($"  recording costs {(window.RecordingMeanMs / window.PlainMeanMs - 1):P0} of a frame on average (goal: at most 20 %)");
    }
}
