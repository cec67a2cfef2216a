/*
 * Checks the WAV output byte by byte from memory, then the saving to disk by file size. The header
 * is 44 bytes and each sample takes two more, little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;

namespace Shoal.Game.Tests.Shared.Art.Sounds;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_riff_header_and_the_samples()
    {
        // The samples cover silence, a value that needs rounding, full negative swing, one beyond
        // the range and one that is not a number.
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 2f, float.NaN], 22050);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray().AsSpan();

        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes[..4]));
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself: 54 -
        // 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes[8..16]));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        // Bytes a second: 22050 samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes[36..40]));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));

        // Samples scale by 32767: 0.5 gives 16383.5 and rounds to 16384, and -1 gives -32767, not
        // -32768. The 2 is held at the maximum and NaN becomes silence.
        short[] expected = [0, 16384, -32767, 32767, 0];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + 2 * i)..]));
    }

    [Fact]
    public void Saves_to_a_file_and_refuses_no_path()
    {
        // A fresh GUID keeps runs at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"shoal-wav-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Save(PuzzleSounds.CreateClick(), path);
            Assert.Equal(44 + 2 * PuzzleSounds.CreateClick().Samples.Length, new FileInfo(path).Length);
        }
        finally
        {
            // File.Delete accepts a file that is not there, so a failed save still shows its own
            // error.
            File.Delete(path);
        }
        Assert.Throws<ArgumentException>(() => WavWriter.Save(PuzzleSounds.CreateClick(), " "));
    }
}
