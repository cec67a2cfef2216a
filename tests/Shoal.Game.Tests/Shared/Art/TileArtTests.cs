/*
 * Probes chosen pixels of the generated hexagon tile and its highlight to check outline, colour
 * and lighting. Sample points on the hexagon scale with the tile size, while the lighting and
 * highlight tests use fixed points on a 128-pixel tile. Alpha and Luminance come from PictureProbe
 * through the static using.
 */
using Shoal.Game.Shared.Art;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public class TileArtTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(200)]
    public void Hexagon_is_flat_topped_light_grey_and_transparent_outside(int size)
    {
        var tile = TileArt.CreateHexagon(size);
        var middle = size / 2;
        // The hexagon is as wide as the picture but less tall, so its flat edges lie this far
        // above and below the middle.
        var halfHeight = size * TileArt.HeightRatio / 2;

        Assert.Equal((size, size), (tile.Width, tile.Height));
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
        {
            Assert.Equal(0, Alpha(tile, x, y));
        }

        // corners left and right at mid height, flat edges top and bottom
        // (the corners are slightly rounded, so look a few pixels in)
        Assert.True(Alpha(tile, 3, middle) > 128);
        Assert.True(Alpha(tile, size - 4, middle) > 128);
        // Near the left border but an eighth of the size higher the tile is already gone, which
        // shows a pointed corner there and not an upright side.
        Assert.Equal(0, Alpha(tile, 3, middle - size / 8));
        Assert.Equal(0, Alpha(tile, middle, (int)(middle - halfHeight) - 2));
        // The checks stay two pixels clear of the computed edge, on either side, so the soft edge
        // pixels do not matter.
        Assert.Equal(255, Alpha(tile, middle, (int)(middle - halfHeight) + 2));
        Assert.Equal(0, Alpha(tile, middle, (int)(middle + halfHeight) + 2));

        var (r, g, b, a) = tile.GetPixel(middle, middle);
        Assert.Equal(255, a);
        Assert.True(r == g && g == b, "the tile must be grey so that a kind colour can tint it");
        Assert.InRange((int)r, 170, 255);
    }

    [Fact]
    public void Hexagon_rim_is_lit_from_the_top_left()
    {
        var tile = TileArt.CreateHexagon(128);
        // the same spot on the bevel, mirrored through the centre
        var upperLeft = Luminance(tile, 40, 16);
        // On a 128-pixel tile the mirror of (40, 16) is (127 - 40, 127 - 16) = (87, 111).
        var lowerRight = Luminance(tile, 87, 111);

        // Luminance runs from 0 to 1, so the lit side must be brighter by a tenth of the full
        // range.
        Assert.True(upperLeft > lowerRight + 0.1f, $"{upperLeft} vs {lowerRight}");
    }

    [Fact]
    public void Highlight_glows_along_the_edge_and_leaves_the_face_clear()
    {
        var glow = TileArt.CreateHighlight(128);

        Assert.Equal((128, 128), (glow.Width, glow.Height));
        Assert.True(Alpha(glow, 64, 64) < 20, "the middle of the tile stays visible");
        Assert.True(Alpha(glow, 6, 64) > 200, "the ring runs along the left corner");
        Assert.True(Alpha(glow, 64, 13) > 200, "the ring runs along the top edge");
        Assert.Equal(0, Alpha(glow, 0, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Tiny_sizes_are_refused(int size)
    {
        // Assert.Throws wants exactly this exception type, so a derived one would fail too.
        Assert.Throws<ArgumentOutOfRangeException>(() => TileArt.CreateHexagon(size));
        Assert.Throws<ArgumentOutOfRangeException>(() => TileArt.CreateHighlight(size));
    }
}
