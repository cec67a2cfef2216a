/*
 * Checks TileCover.Cover, which turns interface quads into rectangles covering the screen tiles
 * they touch. The main test marks the reached tiles pixel by pixel, counts how often the returned
 * rectangles cover them, and compares the two grids.
 */
using Raylib_cs;
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class TileCoverTests
{
    private const int Width = 200;
    private const int Height = 120;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_cover_holds_every_tile_a_quad_reaches_once_and_no_other(int seed)
    {
        // Fixed seeds keep a failing layout repeatable.
        var random = new Random(seed);
        // Starting at -40 lets quads hang over the left and top edges or miss the screen
        // altogether.
        var quads = Enumerable.Range(0, 12).Select(_ => Quad(
            random.Next(-40, Width), random.Next(-40, Height), random.Next(1, 90), random.Next(1, 70))).ToList();
        // Overhangs the bottom right corner, so the last tile is reached and clipping is exercised
        // there for all seeds.
        quads.Add(Quad(Width - 3, Height - 3, 50, 50));
        var cover = new List<Rectangle>();

        var pixels = new TileCover().Cover(quads.ToArray(), Width, Height, cover);

        // Rounds up, so a partial tile at the right or bottom edge still counts.
        var columns = (Width + TileCover.Tile - 1) / TileCover.Tile;
        var rows = (Height + TileCover.Tile - 1) / TileCover.Tile;
        var expected = new bool[columns, rows];
        foreach (var quad in quads)
        {
            var box = quad.Destination;
            for (var x = Math.Max(0, (int)box.X); x < Math.Min(Width, box.X + box.Width); x++)
            {
                for (var y = Math.Max(0, (int)box.Y); y < Math.Min(Height, box.Y + box.Height); y++)
                    expected[x / TileCover.Tile, y / TileCover.Tile] = true;
            }
        }
        var times = new int[columns, rows];
        foreach (var box in cover)
        {
            Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= Width && box.Y + box.Height <= Height, $"{box} leaves the screen");
            // Steps of one tile count a tile once per rectangle, provided the rectangle starts on
            // a tile boundary.
            for (var x = (int)box.X; x < box.X + box.Width; x += TileCover.Tile)
            {
                for (var y = (int)box.Y; y < box.Y + box.Height; y += TileCover.Tile)
                    times[x / TileCover.Tile, y / TileCover.Tile]++;
            }
        }
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
                Assert.True(times[c, r] == (expected[c, r] ? 1 : 0), $"tile {c},{r}: covered {times[c, r]} times, reached: {expected[c, r]}");
        }
        // The returned count must equal the summed areas after cutting to the screen.
        Assert.Equal(cover.Sum(b => (long)(b.Width * b.Height)), pixels);
        // Keeps the cover merged: 13 quads must give fewer than 26 rectangles, which one rectangle
        // per tile could exceed.
        Assert.True(cover.Count < quads.Count * 2, $"{cover.Count} rectangles for {quads.Count} quads");
    }

    [Fact]
    public void Nothing_on_screen_needs_no_cover()
    {
        // Filled beforehand, so an empty result shows that Cover clears the caller's list.
        var cover = new List<Rectangle> { new(1, 1, 1, 1) };

        var pixels = new TileCover().Cover([Quad(-50, -50, 20, 20), Quad(Width + 5, 10, 20, 20)], Width, Height, cover);

        Assert.Empty(cover);
        Assert.Equal(0, pixels);
    }

    private static InterfaceQuad Quad(float x, float y, float w, float h) => new(1, new Rectangle(x, y, w, h), default, default, Color.White);
}
