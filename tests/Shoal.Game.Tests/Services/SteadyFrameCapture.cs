using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Game.Tests.Services;

/// <summary>Answers each request at once with a fresh picture of the screen's size, and counts them.</summary>
internal sealed class SteadyFrameCapture(int width, int height) : IFrameCapture
{
    public int Requests { get; private set; }

    public void CaptureFrame(Action<PixelImage> captured)
    {
        Requests++;
        captured(ClipEncoderTests.Picture(width, height, (byte)Requests));
    }
}
