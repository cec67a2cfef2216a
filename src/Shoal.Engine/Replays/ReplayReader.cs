using System.Buffers.Binary;
using System.Text;

namespace Shoal.Engine.Replays;

/// <summary>
/// Reads a replay's bytes trusting none of them: every length is checked against what is left before anything is
/// made of that size, and running out is damage, never an exception of the reader's own.
/// </summary>
internal sealed class ReplayReader(byte[] bytes)
{
    private int _at;

    public bool AtEnd => _at >= bytes.Length;

    public int Left => bytes.Length - _at;

    public static ReplayRefusedException Damaged(string why) =>
        new(ReplayRefusal.Damaged, $"the replay is damaged: {why}.");

    public byte Byte() => Take(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long Int64Fixed() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw Damaged("a yes-or-no value is neither"),
    };

    /// <summary>A 7-bit encoded whole number, as <see cref="BinaryWriter.Write7BitEncodedInt64"/> writes it.</summary>
    public long Int64()
    {
        ulong value = 0;
        for (var shift = 0; shift < 70; shift += 7)
        {
            var part = Byte();
            value |= (ulong)(part & 0x7F) << shift;
            if ((part & 0x80) == 0)
                return (long)value;
        }
        throw Damaged("a number runs on too long");
    }

    /// <summary>A count or size from 0 to <paramref name="max"/>.</summary>
    public int Count(int max, string what)
    {
        var value = Int64();
        return value >= 0 && value <= max ? (int)value : throw Damaged($"{what} is out of range ({value})");
    }

    /// <summary>Text as <see cref="BinaryWriter.Write(string)"/> writes it: its UTF-8 length, then its bytes.</summary>
    public string String()
    {
        var length = Count(int.MaxValue, "a text's length");
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw Damaged("a text is not UTF-8");
        }
    }

    public byte[] Bytes(int count) => Take(count).ToArray();

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Left)
            throw Damaged("it ends too soon");
        var span = bytes.AsSpan(_at, count);
        _at += count;
        return span;
    }
}
