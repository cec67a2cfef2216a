/*
 * Turns a picture into PNG bytes: the signature, then a header chunk, one chunk of compressed rows
 * and an empty end chunk, in that order. Rows are filtered one at a time by PngRowFilter and fed
 * to a single zlib stream. Encode builds the whole file in memory before Save writes it to disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Shoal.Engine.Drawing;

/// <summary>Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG, for screenshots and art previews.</summary>
public static class PngEncoder
{
    private const int BytesPerPixel = 4;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);

        using var output = new MemoryStream();
        output.Write(Signature);
        WriteChunk(output, "IHDR", Header(image));
        WriteChunk(output, "IDAT", CompressedRows(image));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Save(PixelImage image, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        File.WriteAllBytes(path, Encode(image));
    }

    private static byte[] Header(PixelImage image)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        // compression, filter method and interlace stay 0
        return header;
    }

    private static byte[] CompressedRows(PixelImage image)
    {
        var stride = image.Width * BytesPerPixel;
        var candidate = new byte[stride];
        var best = new byte[stride];
        using var compressed = new MemoryStream();
        // Disposed before ToArray runs, so that the last compressed block and the zlib checksum
        // are already in the buffer.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var row = image.Pixels.AsSpan(y * stride, stride);
                // Filters predict from unfiltered bytes, so this is the source row above; the
                // first row has none, which counts as zeros.
                var above = y > 0 ? image.Pixels.AsSpan((y - 1) * stride, stride) : default;
                var filter = PngRowFilter.ChooseBest(row, above, BytesPerPixel, candidate, best);
                // The filter type leads each row, so a row 2 pixels wide adds 1 + 8 bytes.
                zlib.WriteByte(filter);
                zlib.Write(best);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, without type or checksum, so IEND writes 0.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(data);

        // The checksum covers the type and the data, not the length.
        var crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Finish(Crc32.Update(crc, data));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
