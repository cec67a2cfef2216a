using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Game.Tests.Services;

/// <summary>Answers each request at once with a fresh picture of the screen's size, or of the region asked for, and counts them.</summary>
internal sealed class SteadyFrameCapture(int width, int height) : IFrameCapture
{
    public int Requests { get; private set; }

    public FrameRegion? LastRegion { get; private set; }

    public void CaptureFrame(Action<PixelImage> captured, FrameRegion? region = null)
    {
        Requests++;
        LastRegion = region;
        captured(ClipEncoderTests.Picture(region?.Width ?? width, region?.Height ?? height, (byte)Requests));
    }
}
