/*
 * Checks the coverage masks for filled boxes, rings and soft shadows by sampling chosen pixels.
 * Masks are square, with one byte per pixel from 0 (clear) to 255 (solid), and RoundedBoxMask.Side
 * gives the edge length for a radius. At reads one pixel and Mirrored builds the turned copy used
 * to test symmetry.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class RoundedBoxMaskTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(40)]
    public void A_filled_box_is_solid_inside_open_at_its_corners_and_smooth_on_the_curve(int radius)
    {
        var mask = RoundedBoxMask.Fill(radius);
        var side = RoundedBoxMask.Side(radius);

        Assert.Equal(side * side, mask.Length);
        Assert.Equal(255, At(mask, side, side / 2, side / 2));
        // The straight middle is solid right to the edge, so stretched slices meet without a seam.
        Assert.Equal(255, At(mask, side, 0, side / 2));
        Assert.Equal(255, At(mask, side, side / 2, side - 1));
        // At radius 1 the curve is too small to promise a clear corner pixel or partly covered
        // ones.
        if (radius >= 4)
        {
            Assert.Equal(0, At(mask, side, 0, 0));
            Assert.Contains(mask, a => a is > 20 and < 235);
        }
        Assert.Equal(mask, Mirrored(mask, side));
    }

    [Fact]
    public void A_ring_covers_only_the_edge_and_a_shadow_fades_outwards_over_its_margin()
    {
        const int radius = 10;
        var ring = RoundedBoxMask.Ring(radius, 3f);
        var side = RoundedBoxMask.Side(radius);
        // The ring is 3 pixels thick, so column 1 lies inside it and column 5 is already past its
        // inner edge.
        Assert.Equal(255, At(ring, side, 1, side / 2));
        Assert.Equal(0, At(ring, side, 5, side / 2));
        Assert.Equal(0, At(ring, side, side / 2, side / 2));

        const int blur = 8;
        var shadow = RoundedBoxMask.Shadow(radius, blur);
        // The shadow needs a margin of blur pixels on each side, so its mask has the side of a box
        // with radius 18.
        var shadowSide = RoundedBoxMask.Side(radius + blur);
        // Walks the middle row from the outer edge inwards, columns 0 to 17.
        var profile = Enumerable.Range(0, radius + blur).Select(x => (int)At(shadow, shadowSide, x, shadowSide / 2)).ToArray();
        Assert.True(profile[0] < 10, $"the outer margin starts near clear, not {profile[0]}");
        // Column 8 is where the box's own edge lies, and there the shadow is at about half
        // strength, near 127.
        Assert.InRange(profile[blur], 100, 155);
        Assert.Equal(255, profile[^1]);
        // Equal to its sorted self means the shadow never gets weaker on the way in.
        Assert.Equal(profile.Order(), profile);
    }

    private static byte At(byte[] mask, int side, int x, int y) => mask[y * side + x];

    /// <summary>
    /// Flips both axes at once, a half turn, so equality shows that opposite corners match.
    /// </summary>
    private static byte[] Mirrored(byte[] mask, int side)
    {
        var mirrored = new byte[mask.Length];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
                mirrored[y * side + x] = mask[(side - 1 - y) * side + (side - 1 - x)];
        }
        return mirrored;
    }
}
