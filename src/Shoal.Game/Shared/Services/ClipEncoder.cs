using System.Runtime.InteropServices;
using Shoal.Engine.Drawing;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.Formats.Png;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Shoal.Game.Shared.Services;

/// <summary>Encodes the game's own pictures and clips as PNG and animated GIF. It never reads pictures from outside.</summary>
public static class ClipEncoder
{
    /// <param name="withAlpha">Keep the transparency (icons); screenshots are opaque and leave it out.</param>
    public static byte[] EncodePng(PixelImage picture, bool withAlpha = false)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var image = Image.LoadPixelData<Rgba32>(Pixels(picture), picture.Width, picture.Height);
        using var output = new MemoryStream();
        image.SaveAsPng(output, new PngEncoder { ColorType = withAlpha ? PngColorType.RgbWithAlpha : PngColorType.Rgb });
        return output.ToArray();
    }

    /// <summary>The clip as an animated GIF, one local palette per frame. Runs on the calling thread; call it off the frame loop.</summary>
    public static byte[] EncodeGif(IReadOnlyList<PixelImage> frames, int fps, int loop, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frames.Count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        var first = frames[0];
        // GIF counts its delays in hundredths of a second.
        var delay = Math.Max(1, (int)Math.Round(100.0 / fps));
        using var image = Image.LoadPixelData<Rgba32>(Pixels(first), first.Width, first.Height);
        image.Metadata.GetGifMetadata().RepeatCount = (ushort)Math.Clamp(loop, 0, ushort.MaxValue);
        image.Frames.RootFrame.Metadata.GetGifMetadata().FrameDelay = delay;
        for (var i = 1; i < frames.Count; i++)
        {
            if (frames[i].Width != first.Width || frames[i].Height != first.Height)
                throw new ArgumentException($"Frame {i} is {frames[i].Width} x {frames[i].Height}, not {first.Width} x {first.Height}.", nameof(frames));
            var frame = image.Frames.AddFrame(Pixels(frames[i]));
            frame.Metadata.GetGifMetadata().FrameDelay = delay;
        }
        var colours = Math.Clamp((int)Math.Round(256 * Math.Clamp(quality, 1, 100) / 100.0), 2, 256);
        using var output = new MemoryStream();
        image.SaveAsGif(output, new GifEncoder
        {
            ColorTableMode = GifColorTableMode.Local,
            Quantizer = new OctreeQuantizer(new QuantizerOptions { MaxColors = colours, Dither = null }),
        });
        return output.ToArray();
    }

    /// <summary>Encodes the clip on the thread pool, once all its frames are scaled.</summary>
    public static async Task<byte[]> EncodeGifAsync(AnimatedClip clip)
    {
        var frames = await clip.GetFramesAsync().ConfigureAwait(false);
        return await Task.Run(() => EncodeGif(frames, clip.Fps, clip.Loop, clip.Quality)).ConfigureAwait(false);
    }

    private static ReadOnlySpan<Rgba32> Pixels(PixelImage picture) => MemoryMarshal.Cast<byte, Rgba32>(picture.Pixels);
}
