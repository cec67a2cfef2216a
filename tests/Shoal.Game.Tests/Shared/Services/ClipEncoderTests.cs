/*
 * Checks ClipEncoder by reading its bytes back, and FrameScaler by reading pixels. Picture makes
 * the input frames, GifBlocks walks the encoded GIF, and BigEndian reads the size from the PNG
 * header.
 */
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class ClipEncoderTests
{
    [Fact]
    public void A_clip_becomes_an_animated_gif_with_every_frame_at_the_clip_size()
    {
        // The shade climbs from 0 to 220, so it fits a byte and no two frames are alike.
        var frames = Enumerable.Range(0, 45).Select(i => Picture(320, 480, (byte)(i * 5))).ToList();

        var gif = GifBlocks.Read(ClipEncoder.EncodeGif(frames, fps: 15, loop: 0, quality: 80));

        Assert.Equal((320, 480, 45), (gif.Width, gif.Height, gif.Frames));
        Assert.Equal(0, gif.Loop);
        // GIF delays are whole hundredths of a second: 100 / 15 is 6.67, stored as 7.
        Assert.All(gif.Delays, delay => Assert.Equal(7, delay));
    }

    [Fact]
    public void A_picture_becomes_a_png_of_its_size()
    {
        var png = ClipEncoder.EncodePng(Picture(64, 40, 200));

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, png[..8]);
        // IHDR: width and height, big-endian, after the chunk's length and name.
        Assert.Equal((64, 40), (BigEndian(png, 16), BigEndian(png, 20)));
    }

    [Fact]
    public void Frames_of_different_sizes_are_refused() =>
        Assert.Throws<ArgumentException>(() => ClipEncoder.EncodeGif([Picture(8, 8, 0), Picture(8, 9, 0)], 15, 0, 80));

    [Fact]
    public void A_frame_is_cut_to_the_clip_shape_from_its_middle_and_averaged_down()
    {
        // A wide frame, dark at the sides and white in the middle third: a tall clip keeps only the middle.
        var wide = new PixelImage(90, 40);
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 90; x++)
            {
                var value = (byte)(x is >= 30 and < 60 ? 255 : 0);
                wide.SetPixel(x, y, value, value, value, 255);
            }
        }

        // A 15 by 20 shape at height 40 keeps 30 columns, from (90 - 30) / 2 = 30 to 59, exactly
        // the white band. Each result pixel then averages a 2 by 2 block, so one dark column let
        // in would pull an edge pixel below 255.
        var tall = FrameScaler.Scale(wide, 15, 20);

        Assert.All(Enumerable.Range(0, 15), x => Assert.Equal((255, 255, 255, 255), ((int, int, int, int))tall.GetPixel(x, 10)));
    }

    /// <summary>
    /// Green and blue rise with x and y and stay below 255, so the casts cannot wrap.
    /// </summary>
    internal static PixelImage Picture(int width, int height, byte shade)
    {
        var picture = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, shade, (byte)(x * 255 / width), (byte)(y * 255 / height), 255);
        }
        return picture;
    }

    private static int BigEndian(byte[] bytes, int at) => bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3];
}
