using Shoal.Desktop.Screenshots;
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Services;

/// <summary>
/// Gathers the frame requests of a frame and answers them all from one read-back once the host has drawn
/// it: of the part of the frame that holds every region asked for.
/// </summary>
public sealed class RaylibFrameCapture : IFrameCapture
{
    private readonly List<(Action<PixelImage> Captured, FrameRegion? Region)> _pending = new();
    private readonly List<(Action<PixelImage> Captured, FrameRegion? Region)> _answering = new();

    public void CaptureFrame(Action<PixelImage> captured, FrameRegion? region = null)
    {
        ArgumentNullException.ThrowIfNull(captured);
        _pending.Add((captured, region));
    }

    /// <summary>Call after drawing and before showing the frame. Each receiver gets a picture of its own.</summary>
    public void AnswerRequests()
    {
        if (_pending.Count == 0)
            return;
        // Requests made while answering wait for the next frame.
        _answering.AddRange(_pending);
        _pending.Clear();
        var read = Covering(_answering);
        var frame = ScreenshotWriter.Capture(read);
        var handedOver = false;
        foreach (var (captured, region) in _answering)
        {
            var wanted = region ?? read;
            if (!handedOver && wanted == read)
            {
                handedOver = true;
                captured(frame);
            }
            else
            {
                captured(Part(frame, read, wanted));
            }
        }
        _answering.Clear();
    }

    /// <summary>The smallest region holding all those asked for; null, the whole frame, when one asks for it.</summary>
    private static FrameRegion? Covering(List<(Action<PixelImage> Captured, FrameRegion? Region)> requests)
    {
        FrameRegion? covering = null;
        foreach (var (_, region) in requests)
        {
            if (region is not { } r)
                return null;
            covering = covering is not { } c ? r : FrameRegion.FromCorners(
                Math.Min(c.X, r.X), Math.Min(c.Y, r.Y), Math.Max(c.X + c.Width, r.X + r.Width), Math.Max(c.Y + c.Height, r.Y + r.Height));
        }
        return covering;
    }

    // A copy of the wanted part of a picture read from the region read (or the whole frame), clipped to it.
    private static PixelImage Part(PixelImage frame, FrameRegion? read, FrameRegion? wanted)
    {
        var origin = read ?? new FrameRegion(0, 0, frame.Width, frame.Height);
        var want = wanted ?? origin;
        var left = Math.Clamp(want.X - origin.X, 0, frame.Width);
        var top = Math.Clamp(want.Y - origin.Y, 0, frame.Height);
        var width = Math.Clamp(want.Width, 0, frame.Width - left);
        var height = Math.Clamp(want.Height, 0, frame.Height - top);
        var part = new PixelImage(Math.Max(1, width), Math.Max(1, height));
        for (var y = 0; y < height; y++)
            frame.Pixels.AsSpan(((top + y) * frame.Width + left) * 4, width * 4).CopyTo(part.Pixels.AsSpan(y * part.Width * 4));
        return part;
    }
}
