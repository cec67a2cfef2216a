/*
 * Checks how pictures are copied into an atlas page and how their opacity is judged. The Blit
 * tests draw a tiny picture into a zeroed page 8 pixels wide and read single pixels back through
 * Index and Rgb, which share the page width. A page holds four bytes per pixel, with alpha last.
 */
using Shoal.Desktop.Rendering;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Tests.Rendering;

public class AtlasPixelsTests
{
    private const int PageWidth = 8;

    [Fact]
    public void Pixels_are_premultiplied_by_their_alpha()
    {
        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, 200, 100, 255, 128);

        var page = new byte[PageWidth * PageWidth * 4];
        AtlasPixels.Blit(image, page, PageWidth, 0, 0, padding: 0);

        // Each colour is scaled by 128/255: 200 gives 100.4, stored as 100; 100 gives 50.2, stored
        // as 50; 255 gives 128. Alpha itself stays 128.
        Assert.Equal(new byte[] { 100, 50, 128, 128 }, page[..4]);
    }

    [Fact]
    public void The_padding_repeats_the_nearest_edge_pixel_and_nothing_spills_past_it()
    {
        // 2x2 picture: red, green / blue, white, placed at (1,1) with 2 pixels of padding.
        var image = new PixelImage(2, 2);
        image.SetPixel(0, 0, 255, 0, 0, 255);
        image.SetPixel(1, 0, 0, 255, 0, 255);
        image.SetPixel(0, 1, 0, 0, 255, 255);
        image.SetPixel(1, 1, 255, 255, 255, 255);
        var page = new byte[PageWidth * PageWidth * 4];

        // The position names the corner of the padding, not of the picture: on both axes padding
        // takes 1 to 2, the picture 3 to 4 and padding 5 to 6, leaving 0 and 7 untouched.
        AtlasPixels.Blit(image, page, PageWidth, 1, 1, padding: 2);

        Assert.Equal((255, 0, 0), Rgb(page, 1, 1));     // top-left corner of the padding
        Assert.Equal((255, 0, 0), Rgb(page, 3, 3));     // the picture's own first pixel
        Assert.Equal((0, 255, 0), Rgb(page, 6, 2));     // right of the top row
        Assert.Equal((0, 0, 255), Rgb(page, 2, 6));     // below the left column
        Assert.Equal((255, 255, 255), Rgb(page, 6, 6)); // bottom-right corner of the padding
        // An alpha still at zero shows that Blit wrote nothing at these pixels outside the padded
        // square.
        Assert.Equal(0, page[Index(0, 0) + 3]);
        Assert.Equal(0, page[Index(7, 7) + 3]);
        Assert.Equal(0, page[Index(7, 3) + 3]);
    }

    [Fact]
    public void Opacity_is_told_from_the_alpha_channel_alone()
    {
        var image = new PixelImage(3, 3);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                image.SetPixel(x, y, 0, 0, 0, 255);
        }
        Assert.True(AtlasPixels.IsOpaque(image));

        // Only the last pixel changes, and by one step, so the check must scan the whole image and
        // accept nothing below 255.
        image.SetPixel(2, 2, 0, 0, 0, 254);

        Assert.False(AtlasPixels.IsOpaque(image));
    }

    /// <summary>
    /// Rows are stored one after another: (7, 3) starts at byte (3 * 8 + 7) * 4 = 124.
    /// </summary>
    private static int Index(int x, int y) => (y * PageWidth + x) * 4;

    private static (int, int, int) Rgb(byte[] page, int x, int y) => (page[Index(x, y)], page[Index(x, y) + 1], page[Index(x, y) + 2]);
}
