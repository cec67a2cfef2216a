using System.Runtime.InteropServices;
using Shoal.Engine.Drawing;
using Shoal.Engine.Services;

namespace Shoal.Game.Tests.Shared.Services;

/// <summary>
/// Answers each request at once with a picture of the screen's size, or of the region asked for, in one
/// colour that tells its number (from 1), and counts them; a picture given to read into is used when it fits.
/// </summary>
internal sealed class SteadyFrameCapture(int width, int height) : IFrameCapture
{
    public int Requests { get; private set; }

    /// <summary>Requests answered in a picture given to read into.</summary>
    public int Reused { get; private set; }

    public FrameRegion? LastRegion { get; private set; }

    public void CaptureFrame(Action<PixelImage> captured, FrameRegion? region = null, PixelImage? into = null)
    {
        Requests++;
        LastRegion = region;
        var (w, h) = (region?.Width ?? width, region?.Height ?? height);
        var picture = into is not null && into.Width == w && into.Height == h ? into : new PixelImage(w, h);
        if (picture == into)
            Reused++;
        MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan()).Fill(BitConverter.ToUInt32([(byte)(Requests & 255), (byte)(Requests >> 8), 0, 255]));
        captured(picture);
    }

    /// <summary>The number of the request a frame, or a frame scaled from it, answered.</summary>
    public static int NumberOf(PixelImage frame) => frame.Pixels[0] | frame.Pixels[1] << 8;
}
