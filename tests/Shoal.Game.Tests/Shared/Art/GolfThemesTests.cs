/*
 * Checks that the golf themes differ in name, colours and picture, and that each picture is
 * opaque, varied and joins at its sides. The tests share one lazily created array, and the private
 * helpers reduce pictures to sampled pixels, mean brightness and mean colour distance. Those
 * results are on the 0 to 255 scale, which is how the limits of 20, 8 and 2 are to be read.
 */
using Shoal.Engine.Drawing;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Shared.Art;

public sealed class GolfThemesTests
{
    /// <summary>
    /// Created on first use and then shared, so the pictures are drawn once. The fixed seed keeps
    /// the measured values the same from run to run.
    /// </summary>
    private static readonly Lazy<Shoal.Game.Golf.BackgroundType[]> Themes = new(() => GolfThemes.Create(seed: 4));

    [Fact]
    public void There_are_at_least_four_themes_each_with_its_own_name_picture_and_colours()
    {
        var themes = Themes.Value;

        Assert.True(themes.Length >= 4);
        Assert.Equal(themes.Length, themes.Select(t => t.name).Distinct().Count());
        Assert.All(themes, t =>
        {
            Assert.Equal(GolfThemes.PictureWidth, t.backgroundImage.Image.Width);
            Assert.Equal(GolfThemes.PictureHeight, t.backgroundImage.Image.Height);
        });
        // The three colours are compared together: two themes may share one or two of them, but
        // not all three.
        Assert.Equal(themes.Length, themes.Select(t => (t.groundColor, t.skyColor, t.backgroundColor)).Distinct().Count());
        // Pictures of different themes differ clearly on average, not just in a few pixels.
        for (var i = 0; i < themes.Length; i++)
        {
            for (var j = i + 1; j < themes.Length; j++)
                Assert.True(MeanDifference(themes[i].backgroundImage.Image, themes[j].backgroundImage.Image) > 20f, $"{themes[i].name} and {themes[j].name}");
        }
    }

    [Fact]
    public void Each_picture_is_opaque_with_hills_that_stand_out_from_the_sky_and_not_a_flat_fill()
    {
        foreach (var theme in Themes.Value)
        {
            var image = theme.backgroundImage.Image;
            // Takes a band near the top for the sky and one near the bottom for the hills, leaving
            // out the outermost 2% of rows.
            var sky = Rows(image, 0.02f, 0.1f);
            var hills = Rows(image, 0.9f, 0.98f);
            // The absolute difference lets the hills be either darker or lighter than the sky.
            Assert.True(MathF.Abs(Brightness(sky) - Brightness(hills)) > 8f, theme.name);
            Assert.All(Pixels(image, 0f, 1f), p => Assert.Equal(255, p.A));
            // Many tones, not a few bands.
            Assert.True(Pixels(image, 0f, 1f).Select(p => (p.R >> 2, p.G >> 2, p.B >> 2)).Distinct().Count() > 64, theme.name);
        }
    }

    // Sky, clouds and hills alike: a cloud cut by an edge shows as a light block where two tiles meet.
    [Fact]
    public void The_left_and_right_edges_meet_top_to_bottom_so_tiles_join_either_way_round()
    {
        foreach (var theme in Themes.Value)
        {
            var image = theme.backgroundImage.Image;
            // Compares the first and last pixel of each row and averages over the height, so a few
            // rows may differ more than the limit.
            var gap = Enumerable.Range(0, image.Height).Average(y => Distance(image.GetPixel(0, y), image.GetPixel(image.Width - 1, y)));
            Assert.True(gap < 2f, $"{theme.name}: {gap}");
        }
    }

    /// <summary>
    /// Samples every third pixel of every third row. The bounds are shares of the height with the
    /// end excluded: from 0.02 to 0.1 of 100 rows gives rows 2, 5 and 8.
    /// </summary>
    private static IEnumerable<(byte R, byte G, byte B, byte A)> Pixels(PixelImage image, float from, float to)
    {
        for (var y = (int)(image.Height * from); y < (int)(image.Height * to); y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
                yield return image.GetPixel(x, y);
        }
    }

    private static List<(byte R, byte G, byte B, byte A)> Rows(PixelImage image, float from, float to) => Pixels(image, from, to).ToList();

    /// <summary>
    /// The weights add up to 1, so the result stays between 0 and 255, with green counting most.
    /// </summary>
    private static float Brightness(List<(byte R, byte G, byte B, byte A)> pixels) => (float)pixels.Average(p => 0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B);

    /// <summary>
    /// Mean difference of the three colour channels, alpha left out: (10, 20, 30) against (16, 20,
    /// 27) gives (6 + 0 + 3) / 3 = 3.
    /// </summary>
    private static float Distance((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) / 3f;

    /// <summary>
    /// Pairs samples by their order, so both pictures need the same size for a pair to mean the
    /// same place. Zip would silently stop at the shorter one.
    /// </summary>
    private static float MeanDifference(PixelImage a, PixelImage b) =>
        Pixels(a, 0f, 1f).Zip(Pixels(b, 0f, 1f)).Average(pair => Distance(pair.First, pair.Second));
}
