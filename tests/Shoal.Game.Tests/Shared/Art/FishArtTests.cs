/*
 * Measures the generated fish pictures to make sure that players can tell them apart: margins and
 * coverage per picture, outline overlap between kinds of a set, colour overlap between sets, and
 * enough dark and light pixels in each. Most tests draw on FullSet, which keeps each complete set
 * in a static cache. The thresholds apply to PictureProbe's measures, so a change to the art or to
 * those measures can move a result across them.
 */
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public class FishArtTests
{
    /// <summary>
    /// Set numbers start at 1, so the last one equals SetCount.
    /// </summary>
    public static TheoryData<int> Sets => new(Enumerable.Range(1, FishArt.SetCount));

    /// <summary>
    /// Static because xUnit makes a new instance for each test case, and an instance field would
    /// lose the pictures each time.
    /// </summary>
    private static readonly Dictionary<int, IReadOnlyList<PixelImage>> Cache = [];

    // every set drawn once for the whole class; the pictures are immutable in use here
    private static IReadOnlyList<PixelImage> FullSet(int set)
    {
        // The lock is held while drawing, so a second caller for the same set waits and then finds
        // it instead of drawing it again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(set, out var pictures))
            {
                pictures = FishArt.CreateSet(set, FishArt.MaxKinds);
                Cache[set] = pictures;
            }

            return pictures;
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_kind_is_a_visible_fish_with_a_clear_margin(int set)
    {
        var pictures = FullSet(set);

        // Pins the number that MaxKinds gives. The refusal test below relies on the same limit
        // when it asks for 10.
        Assert.Equal(9, pictures.Count);
        foreach (var picture in pictures)
        {
            Assert.Equal((128, 128), (picture.Width, picture.Height));
            // nothing cut off at the picture edge: corners and a border are fully transparent
            Assert.True(EmptyBorder(picture) >= 2, $"set {set}: a fish touches the picture edge");
            // The lower bound catches a nearly empty picture, the upper one a shape that fills its
            // square.
            Assert.InRange(OpaqueShare(picture), 0.12, 0.75);
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Kinds_in_a_set_have_clearly_different_silhouettes(int set)
    {
        var masks = FullSet(set).Select(picture => Mask(picture)).ToArray();

        for (var a = 0; a < masks.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no kind with itself: 36 pairs for nine
            // kinds.
            for (var b = a + 1; b < masks.Length; b++)
            {
                // Shared pixels divided by pixels covered in either mask: 1 means the same
                // outline, 0 no common pixel.
                var overlap = IntersectionOverUnion(masks[a], masks[b]);
                Assert.True(overlap < 0.8, $"set {set}: kinds {a} and {b} overlap {overlap:F2}");
            }
        }
    }

    [Fact]
    public void Sets_look_different_from_each_other()
    {
        // One histogram is taken over all pictures of a set. Index 0 holds set 1, hence the + 1 in
        // the message below.
        var histograms = Enumerable.Range(1, FishArt.SetCount).Select(set => ColourHistogram(FullSet(set))).ToArray();

        for (var a = 0; a < histograms.Length; a++)
        {
            for (var b = a + 1; b < histograms.Length; b++)
            {
                var overlap = HistogramOverlap(histograms[a], histograms[b]);
                Assert.True(overlap < 0.75, $"sets {a + 1} and {b + 1} share {overlap:P0} of their colours");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Fish_carry_a_dark_outline_and_bright_details_to_read_on_any_tile(int set)
    {
        foreach (var picture in FullSet(set))
        {
            int dark = 0, bright = 0;
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    // Leaves out soft edge pixels, so only nearly solid ones count as outline or
                    // detail.
                    if (Alpha(picture, x, y) < 250)
                    {
                        continue;
                    }

                    var luminance = Luminance(picture, x, y);
                    // Luminance from 0.3 to 0.75 counts as neither dark nor bright, so body
                    // colours of middle tone help neither total.
                    dark += luminance < 0.3f ? 1 : 0;
                    bright += luminance > 0.75f ? 1 : 0;
                }
            }

            Assert.True(dark > 150, $"set {set}: too little dark outline ({dark} px)");
            Assert.True(bright > 40, $"set {set}: too little light detail ({bright} px)");
        }
    }

    [Fact]
    public void Pictures_are_repeatable_and_do_not_depend_on_how_many_kinds_are_asked_for()
    {
        var full = FullSet(3);
        // Drawn directly instead of through the cache, so the comparison is with a real second
        // drawing. Asking for four kinds must give the first four of the full nine.
        var again = FishArt.CreateSet(3, 4);

        Assert.Equal(4, again.Count);
        for (var kind = 0; kind < again.Count; kind++)
        {
            Assert.Equal(full[kind].Pixels, again[kind].Pixels);
        }
    }

    /// <summary>
    /// The cases lie on both sides of each range: sets 0 and 9 and a negative one, then 0 and 10
    /// kinds with a valid set.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(-1, 5)]
    [InlineData(1, 0)]
    [InlineData(1, 10)]
    public void Out_of_range_set_or_kind_count_is_refused(int set, int kinds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FishArt.CreateSet(set, kinds));
    }
}
