/*
 * Checks the generated underwater picture by measurable traits instead of comparing it with a
 * stored image: opacity, light falling off with depth, variation along a row, repeatability by
 * seed, and size. Brightness comes from PictureProbe's Luminance, which RowLuminance averages over
 * a row.
 */
using Shoal.Game.Shared.Art;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public class BackgroundArtTests
{
    [Fact]
    public void Scene_is_opaque_lighter_above_and_not_a_flat_fill()
    {
        var scene = BackgroundArt.CreateUnderwater(320, 180, 5);

        Assert.Equal((320, 180), (scene.Width, scene.Height));
        // Pixels holds four bytes each with alpha last, so pixel 0 has its alpha at index 3 and
        // pixel 1 at index 7.
        Assert.All(Enumerable.Range(0, 320 * 180), i => Assert.Equal(255, scene.Pixels[i * 4 + 3]));
        // Row 0 is the top, so row 10 lies near the surface and row 120 two thirds of the way
        // down.
        Assert.True(RowLuminance(scene, 10) > RowLuminance(scene, 120) + 0.15f, "the water darkens with depth");

        // light rays make the upper water vary across a row
        var row = Enumerable.Range(0, 320).Select(x => Luminance(scene, x, 30)).ToArray();
        Assert.True(row.Max() - row.Min() > 0.04f);
    }

    [Fact]
    public void Same_seed_gives_the_same_scene_and_another_seed_another()
    {
        var first = BackgroundArt.CreateUnderwater(200, 120, 42);
        var again = BackgroundArt.CreateUnderwater(200, 120, 42);
        var other = BackgroundArt.CreateUnderwater(200, 120, 43);

        // Compares the pixel contents, so one changed byte fails the test.
        Assert.Equal(first.Pixels, again.Pixels);
        Assert.NotEqual(first.Pixels, other.Pixels);
    }

    /// <summary>
    /// The sizes cover a single pixel, a picture taller than wide, and one with both sides odd at
    /// about window size.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(1281, 721)]
    public void Odd_and_tiny_sizes_come_out_at_the_size_asked_for(int width, int height)
    {
        var scene = BackgroundArt.CreateUnderwater(width, height, 0);

        Assert.Equal((width, height), (scene.Width, scene.Height));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(-5, 10)]
    public void Empty_sizes_are_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BackgroundArt.CreateUnderwater(width, height, 1));
    }

    /// <summary>
    /// Averaging the whole row evens out local light and dark spots, leaving the change with depth.
    /// </summary>
    private static float RowLuminance(Shoal.Engine.Drawing.PixelImage image, int y) =>
        Enumerable.Range(0, image.Width).Average(x => Luminance(image, x, y));
}
