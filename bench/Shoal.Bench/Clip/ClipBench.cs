/*
 * Measures the golf clip in two independent ways. Encode times the GIF encoder alone on synthetic
 * frames from SceneLikeFrame, so it needs no window. Window plays the real scene twice through
 * RunGolf, first plain and then with a recorder on the camera, and reduces both lists of frame
 * times to mean, median and 99th percentile. The public constants set the clip's size and length
 * for both paths.
 */
using System.Diagnostics;
using Shoal.Bench.Golf;
using Shoal.Bench.Window;
using Shoal.Desktop;
using Shoal.Engine.Drawing;
using Shoal.Game.Services;

namespace Shoal.Bench.Clip;

/// <summary>
/// The golf clip: the time to encode 3 seconds at 480 x 270 and 15 frames a second, and the frame time in the
/// window while recording a take against the same scene not recording.
/// </summary>
public static class ClipBench
{
    public const int Width = 480;
    public const int Height = 270;
    public const int Fps = 15;
    public const int Seconds = 3;

    public sealed record EncodeResult(int Frames, double MedianMs, int Bytes);

    public sealed record WindowResult(int Frames, double PlainMeanMs, double PlainMedianMs, double PlainP99Ms, double RecordingMeanMs, double RecordingMedianMs,
        double RecordingP99Ms, int ClipFrames);

    /// <summary>Encodes a clip of golf-like frames (sky, hills, a moving ball) a few times; the median.</summary>
    public static EncodeResult Encode(int runs = 5)
    {
        // The 45 frames are drawn before any clock starts, so only encoding is timed.
        var frames = Enumerable.Range(0, Fps * Seconds).Select(SceneLikeFrame).ToList();
        var times = new List<double>();
        var bytes = 0;
        for (var i = 0; i < runs; i++)
        {
            var clock = Stopwatch.StartNew();
            bytes = ClipEncoder.EncodeGif(frames, Fps, loop: 0, quality: 80).Length;
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return new EncodeResult(frames.Count, Median(times), bytes);
    }

    public static WindowResult Window(int frames)
    {
        WindowBench.WaitForMusic();
        // Both runs build their world from the same default seed and differ only in the recorder,
        // so the gap between their times is the cost of recording.
        var plain = RunGolf(frames, record: false, out _);
        var recording = RunGolf(frames, record: true, out var clipFrames);
        return new WindowResult(frames, Mean(plain), Median(plain), Percentile(plain, 0.99), Mean(recording), Median(recording), Percentile(recording, 0.99), clipFrames);
    }

    private static double[] RunGolf(int frames, bool record, out int clipFrames)
    {
        var world = GolfBench.CreateWorld();
        // Five seconds of play at 1/60 s pass before the recorder is added, so neither the clip
        // nor the timings cover the scene's start.
        for (var i = 0; i < 300; i++)
            world.Step(GolfBench.Frame);
        world.Time.TargetFrameRate = 0;
        GifRecorder? recorder = null;
        if (record)
        {
            recorder = world.MainCamera!.GameObject.AddComponent<GifRecorder>();
            recorder.Setup(autoHeight: false, Width, Height, Fps, Seconds, loop: 0, quality: 80);
            recorder.StartTake();
        }
        var host = new DesktopHost(new DesktopHostOptions { FrameLimit = frames, Audio = false });
        var result = host.Run(world);
        // The take is stopped only after the window loop has returned. Without a recorder or a
        // clip the count is 0.
        clipFrames = recorder?.Stop()?.FrameCount ?? 0;
        // The first frames upload textures.
        return [.. result.FrameMilliseconds.Skip(10)];
    }

    private static PixelImage SceneLikeFrame(int index)
    {
        var frame = new PixelImage(Width, Height);
        var ballX = 40 + index * 5;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // The crest swings 30 pixels around row 180 and shifts 4 pixels a frame, so
                // successive frames differ over much of the picture.
                var hill = Height * 2 / 3 + (int)(30 * MathF.Sin(0.03f * (x + index * 4)));
                // The ball covers rows hill - 17 to hill - 3, which are all sky, so it must be
                // tested before the sky branch.
                if (Math.Abs(x - ballX) < 8 && Math.Abs(y - (hill - 10)) < 8)
                    frame.SetPixel(x, y, 250, 250, 250, 255);
                else if (y > hill)
                    frame.SetPixel(x, y, (byte)(60 + y / 8), (byte)(140 + x / 6), 50, 255);
                else
                    frame.SetPixel(x, y, (byte)(90 + y / 5), (byte)(150 + y / 6), 230, 255);
            }
        }
        return frame;
    }

    private static double Mean(IReadOnlyCollection<double> values) => values.Count == 0 ? 0 : values.Average();

    private static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Where(v => v > 0).Order().ToArray();
        // Nearest rank, without interpolation: 890 values at 0.99 give index 881, and four at 0.5
        // give the third. The cap keeps a share of 1 inside the array.
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }
}
