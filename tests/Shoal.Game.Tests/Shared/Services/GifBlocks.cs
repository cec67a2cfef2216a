/*
 * Read steps over the header and global colour table, then branches on each block's first byte
 * until the trailer, which must be the last byte. Each branch has to leave the position on the
 * next block's first byte, or the walk fails on an unknown one.
 */
namespace Shoal.Game.Tests.Shared.Services;

/// <summary>Walks a GIF's blocks without decoding a pixel: its size, its frames and its loop count.</summary>
internal sealed record GifBlocks(int Width, int Height, int Frames, int? Loop, IReadOnlyList<int> Delays)
{
    public static GifBlocks Read(byte[] gif)
    {
        Assert.Equal("GIF89a"u8.ToArray(), gif[..6]);
        var width = gif[6] | gif[7] << 8;
        var height = gif[8] | gif[9] << 8;
        // The signature and screen descriptor take 6 + 7 bytes.
        var at = 13 + ColorTableSize(gif[10]);
        var frames = 0;
        int? loop = null;
        var delays = new List<int>();
        while (true)
        {
            switch (gif[at])
            {
                case 0x3B:
                    Assert.Equal(gif.Length, at + 1);
                    return new GifBlocks(width, height, frames, loop, delays);
                case 0x21:
                    var label = gif[at + 1];
                    // A graphic control block holds its frame's delay, low byte first.
                    if (label == 0xF9)
                        delays.Add(gif[at + 4] | gif[at + 5] << 8);
                    if (label == 0xFF && System.Text.Encoding.ASCII.GetString(gif, at + 3, 11) == "NETSCAPE2.0")
                        loop = gif[at + 16] | gif[at + 17] << 8;
                    at = SkipSubBlocks(gif, at + 2);
                    break;
                case 0x2C:
                    frames++;
                    Assert.Equal(width, gif[at + 5] | gif[at + 6] << 8);
                    Assert.Equal(height, gif[at + 7] | gif[at + 8] << 8);
                    // The descriptor is ten bytes, with an optional local colour table after it.
                    at += 10 + ColorTableSize(gif[at + 9]);
                    at = SkipSubBlocks(gif, at + 1); // past the code size byte
                    break;
                default:
                    throw new Xunit.Sdk.XunitException($"not a GIF block at {at}: 0x{gif[at]:X2}");
            }
        }
    }

    /// <summary>
    /// The top bit marks a table and the low three bits its size: 7 gives 256 colours, 768 bytes.
    /// </summary>
    private static int ColorTableSize(byte packed) => (packed & 0x80) != 0 ? 3 * (1 << ((packed & 0x07) + 1)) : 0;

    /// <summary>
    /// Each sub-block starts with its length; a zero length ends the chain.
    /// </summary>
    private static int SkipSubBlocks(byte[] gif, int at)
    {
        while (gif[at] != 0)
            at += gif[at] + 1;
        return at + 1;
    }
}
