using Shoal.Engine.Drawing;

namespace Shoal.Engine.Services;

/// <summary>Reads back the frames the host draws.</summary>
public interface IFrameCapture
{
    /// <summary>
    /// Asks for the frame being drawn now. <paramref name="captured"/> runs on the frame loop's thread once the
    /// frame is drawn, with a picture the receiver owns. With a <paramref name="region"/>, the picture holds
    /// only that part of the frame (clipped to it), which is cheaper to read back; without one, the whole frame.
    /// A receiver that reuses its pictures passes one as <paramref name="into"/>: when it has the size of the part
    /// read, the frame is read into it and it is the picture handed back, so nothing new is made.
    /// </summary>
    void CaptureFrame(Action<PixelImage> captured, FrameRegion? region = null, PixelImage? into = null);
}
