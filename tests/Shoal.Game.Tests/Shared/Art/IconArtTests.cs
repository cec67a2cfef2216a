/*
 * Checks the application icon at each size in IconArt.Sizes by comparing mean colours at three
 * places: open sea, the fish's centre and the ball's centre. The places are shares of the icon's
 * size, so one test fits them all. Sizes out of range must throw.
 */
using System.Numerics;
using Shoal.Game.Shared.Art;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public sealed class IconArtTests
{
    public static TheoryData<int> Sizes => [.. IconArt.Sizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_is_a_square_of_sea_with_the_fish_and_the_ball_on_it(int size)
    {
        var icon = IconArt.Create(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Rounded corners clear, the middle covered.
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));

        // The sea in the top right corner, where neither stands, is blue; the fish and the ball are far from it in colour.
        var radius = MathF.Max(1.5f, size * 0.06f);
        // The probe radius is 6% of the size but at least 1.5 pixels: at 16 pixels, 0.96 is raised
        // to 1.5, so the mean still takes in neighbouring pixels.
        var sea = MeanColour(icon, new Vector2(size * 0.85f, size * 0.2f), radius);
        // X is red and Z is blue.
        Assert.True(sea.Z > sea.X + 0.2f, $"sea {sea} is not blue");
        var fish = MeanColour(icon, IconArt.FishCentre * size, radius);
        var ball = MeanColour(icon, IconArt.BallCentre * size, radius);
        Assert.True(PerceivedDifference(fish, sea) > 30f, $"no fish at {size}: {fish} against the sea {sea}");
        Assert.True(PerceivedDifference(ball, sea) > 30f, $"no ball at {size}: {ball} against the sea {sea}");
    }

    /// <summary>
    /// One size lies below the accepted range and one above it.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(2048)]
    public void Sizes_outside_what_desktops_use_are_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => IconArt.Create(size));
}
