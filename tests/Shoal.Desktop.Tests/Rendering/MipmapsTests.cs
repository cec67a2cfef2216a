/*
 * Checks the mipmap code from the level count, through a single halving step, to the full chain.
 * Pixels are four bytes each, and each level halves the one before it, rounding down but never
 * below one pixel.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class MipmapsTests
{
    /// <summary>
    /// 5x3 shrinks to 2x1 and then 1x1, which makes three levels; the longer side decides the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(2048, 2048, 12)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 3)]
    [InlineData(1920, 1080, 11)]
    public void There_are_levels_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, Mipmaps.LevelCount(width, height));

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_block_above_it()
    {
        // 2x2 source, one pixel per channel pattern.
        byte[] source =
        [
            0, 10, 255, 255,   100, 10, 255, 0,
            200, 10, 0, 255,   101, 11, 0, 0,
        ];
        var target = new byte[4];

        Mipmaps.Downsample(source, 2, 2, target, 1, 0, 1);

        // Channel by channel: 401 / 4 = 100.25 gives 100, 41 / 4 = 10.25 gives 10, and 510 / 4 =
        // 127.5 rounds up to 128 twice.
        Assert.Equal(new byte[] { 100, 10, 128, 128 }, target);
    }

    [Fact]
    public void An_odd_edge_reuses_its_last_row_and_column()
    {
        // 3x1: the half level is 1x1 from pixels 0 and 1; a 1-row source reads its only row twice.
        byte[] source = [40, 40, 40, 40, 80, 80, 80, 80, 255, 255, 255, 255];
        var target = new byte[4];

        Mipmaps.Downsample(source, 3, 1, target, 1, 0, 1);

        // (40 + 80) / 2 = 60; a value above that would mean the third pixel, 255, had leaked in.
        Assert.Equal(new byte[] { 60, 60, 60, 60 }, target);
    }

    [Fact]
    public void The_chain_holds_every_level_in_order_ending_in_the_overall_mean()
    {
        var level0 = new byte[4 * 4 * 4];
        // Only the first channel is set: 0 in the upper two rows, 200 in the lower two.
        for (var i = 0; i < 16; i++)
            level0[i * 4] = (byte)(i < 8 ? 0 : 200);

        var chain = Mipmaps.Chain(level0, 4, 4, out var levels);

        Assert.Equal(3, levels);
        Assert.Equal((16 + 4 + 1) * 4, chain.Length);
        Assert.Equal(level0, chain[..64]);
        // The fourth byte from the end is the first channel of the 1x1 level, the mean of 0 and
        // 200.
        Assert.Equal(100, chain[^4]);
    }
}
