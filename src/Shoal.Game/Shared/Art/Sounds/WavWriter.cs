/*
 * Builds the whole file, header and samples, in one byte array and sends it to a stream in a
 * single write. Save opens the path and hands over to Write, which also takes any writable stream
 * and leaves it open for the caller.
 */
using System.Buffers.Binary;
using Shoal.Engine.Audio;

namespace Shoal.Game.Shared.Art.Sounds;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to what the code makes.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Save(AudioClip clip, string path)
    {
        // Checked before File.Create, which would empty an existing file even if the clip were
        // null.
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream output)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(output);
        var dataSize = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts everything after the first eight bytes: 36 plus the data, so 100 samples give
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel at two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var sample = clip.Samples[i];
            // NaN would become an arbitrary value; write silence instead.
            var clamped = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
            // Full scale is symmetric: 1 becomes 32767 and -1 becomes -32767, so the cast cannot
            // overflow.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], (short)Math.Round(clamped * short.MaxValue));
        }
        output.Write(bytes);
    }
}
