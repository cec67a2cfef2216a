/*
 * Checks how rectangles are placed on a fixed page: a random run tests the general rules, and
 * small cases fix the behaviour at the limits. TryPlace reports a refusal by returning false, and
 * a packer stays usable afterwards. Pieces sit side by side on shelves, and shelves are stacked
 * down the page.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap()
    {
        var packer = new ShelfPacker(256, 256);
        // The fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();

        for (var i = 0; i < 400; i++)
        {
            int w = random.Next(4, 70), h = random.Next(4, 70);
            if (packer.TryPlace(w, h, out var x, out var y))
                placed.Add((x, y, w, h));
        }

        // Without this, a packer that refused everything would pass the checks below.
        Assert.True(placed.Count > 20);
        foreach (var a in placed)
        {
            Assert.InRange(a.X, 0, 256 - a.W);
            Assert.InRange(a.Y, 0, 256 - a.H);
        }
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // The comparisons are strict, so rectangles that only share an edge do not count
                // as overlapping.
                var overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
    }

    /// <summary>
    /// Besides sizes over 256, a zero or negative side is refused too.
    /// </summary>
    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void Rectangles_that_cannot_fit_an_empty_page_are_refused(int width, int height) =>
        Assert.False(new ShelfPacker(256, 256).TryPlace(width, height, out _, out _));

    [Fact]
    public void A_refused_rectangle_leaves_room_for_smaller_ones()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));

        // The first shelf uses 60 of 100 rows, so 50 more cannot fit, but the 40 left take the
        // next piece exactly, at y = 60.
        Assert.False(packer.TryPlace(50, 50, out _, out _));

        Assert.True(packer.TryPlace(50, 40, out _, out var y));
        Assert.Equal(60, y);
    }

    [Fact]
    public void Short_pieces_fill_the_rest_of_a_taller_shelf_once_no_new_shelf_fits()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(40, 100, out _, out _));

        // The first piece takes the full height, leaving no row for a new shelf, so this one goes
        // beside it in the 60 free columns.
        Assert.True(packer.TryPlace(30, 10, out var x, out var y));

        Assert.Equal((40, 0), (x, y));
    }
}
