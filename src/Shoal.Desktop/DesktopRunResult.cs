using Shoal.Desktop.Rendering;

namespace Shoal.Desktop;

/// <summary>How a windowed run went: frames drawn, start-up time and the time of every frame.</summary>
public sealed class DesktopRunResult
{
    public DesktopRunResult(int frames, TimeSpan firstFrameAfterStart, double[] frameMilliseconds, SceneDrawStats lastFrame = default)
    {
        Frames = frames;
        FirstFrameAfterStart = firstFrameAfterStart;
        FrameMilliseconds = frameMilliseconds ?? throw new ArgumentNullException(nameof(frameMilliseconds));
        LastFrame = lastFrame;
    }

    public int Frames { get; }

    /// <summary>From the process starting to the first frame being shown.</summary>
    public TimeSpan FirstFrameAfterStart { get; }

    /// <summary>Wall time of each frame: input, step, draw, present (including any frame-rate wait) and audio.</summary>
    public double[] FrameMilliseconds { get; }

    /// <summary>What the last frame drew.</summary>
    public SceneDrawStats LastFrame { get; }

    public double MedianFrameMilliseconds
    {
        get
        {
            if (FrameMilliseconds.Length == 0)
                return 0;
            var sorted = (double[])FrameMilliseconds.Clone();
            Array.Sort(sorted);
            var middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }
}
