/*
 * Checks the PNG encoder in two ways: against fixed bytes that the format prescribes, and by
 * decoding its output with TinyPngReader and comparing pixels. The reader walks the chunks, checks
 * each CRC, joins and inflates the image data, then undoes the row filters. It handles only what
 * these tests need, 8-bit RGBA without interlacing. NoisyGradient supplies repeatable images that
 * mix smooth and random areas.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Shoal.Engine.Drawing;

namespace Shoal.Engine.Tests.Drawing;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 5)]
    [InlineData(64, 33)]
    public void Encoded_image_decodes_back_to_the_same_pixels(int width, int height)
    {
        var image = NoisyGradient(width, height);

        var decoded = TinyPngReader.Read(PngEncoder.Encode(image));

        Assert.Equal(width, decoded.Width);
        Assert.Equal(height, decoded.Height);
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void File_starts_with_the_signature_and_an_rgba8_header()
    {
        // A width of 300 does not fit in one byte, so a wrong byte order in the header would show.
        var png = PngEncoder.Encode(new PixelImage(300, 2));

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // The signature takes 8 bytes, then come a 4-byte length and a 4-byte type. The 13 data
        // bytes are width, height and five single bytes, beginning here with bit depth 8 and
        // colour type 6, which is RGBA.
        Assert.Equal(13, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(8)));
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(300, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, png[24..29]);
        // every PNG ends with the same empty IEND chunk and its well-known CRC
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);
    }

    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        // The reader checks chunks with this same Crc32, so a round trip alone cannot show that
        // the algorithm is the right one.
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void Save_writes_the_encoded_bytes()
    {
        var image = NoisyGradient(9, 4);
        // The unique name keeps parallel runs from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"shoal-png-{Guid.NewGuid():N}.png");
        try
        {
            PngEncoder.Save(image, path);
            Assert.Equal(PngEncoder.Encode(image), File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Smooth ramps (favouring Sub/Up/Paeth) broken by noise (favouring None) so every filter gets used.
    private static PixelImage NoisyGradient(int width, int height)
    {
        var image = new PixelImage(width, height);
        // The fixed seed gives the same image on each call, so a failure can be repeated.
        var random = new Random(7);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Noise covers every third row and every eleventh column, in the blue channel
                // only. The other channels are ramps whose casts keep the low byte: at x = 29, 261
                // becomes 5.
                var noisy = (y % 3 == 0) || (x % 11 == 5);
                image.SetPixel(x, y,
                    (byte)(x * 9),
                    (byte)(y * 13),
                    noisy ? (byte)random.Next(256) : (byte)(x + y),
                    (byte)(255 - x * 3));
            }
        }

        return image;
    }

    private static class TinyPngReader
    {
        public static PixelImage Read(byte[] png)
        {
            // The first chunk starts right after the 8-byte signature.
            var offset = 8;
            var width = 0;
            var height = 0;
            using var idat = new MemoryStream();
            while (offset < png.Length)
            {
                var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
                var type = Encoding.ASCII.GetString(png, offset + 4, 4);
                var data = png.AsSpan(offset + 8, length);
                var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset + 8 + length));
                // The length counts the data alone, but the CRC covers the type as well, hence the
                // start at offset + 4 and the 4 extra bytes.
                Assert.Equal(Crc32.Compute(png.AsSpan(offset + 4, length + 4)), storedCrc);
                if (type == "IHDR")
                {
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                }
                else if (type == "IDAT")
                {
                    // Image data may be split over several IDAT chunks that form one zlib stream,
                    // so the pieces are joined before inflating.
                    idat.Write(data);
                }

                // The 12 bytes besides the data are length, type and CRC, at 4 bytes each.
                offset += 12 + length;
            }

            // Writing left the position at the end; without the rewind the decompressor would find
            // no data.
            idat.Position = 0;
            using var inflated = new MemoryStream();
            using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
            {
                zlib.CopyTo(inflated);
            }

            return Unfilter(inflated.ToArray(), width, height);
        }

        private static PixelImage Unfilter(byte[] raw, int width, int height)
        {
            var stride = width * 4;
            // Each row has one filter byte before its pixels: an image of 7 by 5 gives (28 + 1) *
            // 5 = 145 bytes.
            Assert.Equal((stride + 1) * height, raw.Length);
            var image = new PixelImage(width, height);
            var pixels = image.Pixels;
            for (var y = 0; y < height; y++)
            {
                var filter = raw[y * (stride + 1)];
                for (var i = 0; i < stride; i++)
                {
                    var value = raw[y * (stride + 1) + 1 + i];
                    // The neighbours are bytes already decoded: a is the same channel one pixel to
                    // the left, b the byte above and c the one above a. Those outside the image
                    // count as 0. This is why rows and bytes must be decoded in order.
                    int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                    int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                    int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                    var predicted = filter switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        4 => Paeth(a, b, c),
                        _ => throw new InvalidDataException($"filter {filter}"),
                    };
                    // Filters work modulo 256, so the cast must drop the overflow: 200 + 100 gives
                    // 44.
                    pixels[y * stride + i] = (byte)(value + predicted);
                }
            }

            return image;
        }

        /// <summary>
        /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        /// 20, c = 10 the estimate is 20, so b is chosen.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            var p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }
}
