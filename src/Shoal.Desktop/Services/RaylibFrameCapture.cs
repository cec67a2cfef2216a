using Shoal.Desktop.Screenshots;
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Services;

/// <summary>
/// Gathers the frame requests of a frame and answers each once the host has drawn it, with a read-back
/// of the part it asks for: reading straight from the frame costs less than cutting parts from a copy.
/// </summary>
public sealed class RaylibFrameCapture : IFrameCapture
{
    private readonly List<(Action<PixelImage> Captured, FrameRegion? Region, PixelImage? Into)> _pending = new();
    private readonly List<(Action<PixelImage> Captured, FrameRegion? Region, PixelImage? Into)> _answering = new();

    public void CaptureFrame(Action<PixelImage> captured, FrameRegion? region = null, PixelImage? into = null)
    {
        ArgumentNullException.ThrowIfNull(captured);
        _pending.Add((captured, region, into));
    }

    /// <summary>Call after drawing and before showing the frame. Each receiver gets a picture of its own.</summary>
    /// <summary>Some capture waits for the next drawn frame.</summary>
    public bool HasRequests => _pending.Count > 0;

    public void AnswerRequests()
    {
        if (_pending.Count == 0)
            return;
        // Requests made while answering wait for the next frame.
        _answering.AddRange(_pending);
        _pending.Clear();
        foreach (var (captured, region, into) in _answering)
            captured(ScreenshotWriter.Capture(region, into));
        _answering.Clear();
    }
}
