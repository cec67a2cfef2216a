using Shoal.Desktop.Screenshots;
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Desktop.Services;

/// <summary>Gathers the frame requests of a frame and answers them all from one read-back once the host has drawn it.</summary>
public sealed class RaylibFrameCapture : IFrameCapture
{
    private readonly List<Action<PixelImage>> _pending = new();
    private readonly List<Action<PixelImage>> _answering = new();

    public void CaptureFrame(Action<PixelImage> captured)
    {
        ArgumentNullException.ThrowIfNull(captured);
        _pending.Add(captured);
    }

    /// <summary>Call after drawing and before showing the frame. Each receiver gets a picture of its own.</summary>
    public void AnswerRequests()
    {
        if (_pending.Count == 0)
            return;
        // Requests made while answering wait for the next frame.
        _answering.AddRange(_pending);
        _pending.Clear();
        var frame = ScreenshotWriter.Capture();
        for (var i = 0; i < _answering.Count; i++)
            _answering[i](i == 0 ? frame : Copy(frame));
        _answering.Clear();
    }

    private static PixelImage Copy(PixelImage frame)
    {
        var copy = new PixelImage(frame.Width, frame.Height);
        frame.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}
