/*
 * Checks that RandomSource repeats itself from a seed and keeps to its ranges. Seeds are fixed, so
 * a run that passes will pass again with the same generator. Integer ranges leave out their upper
 * end, while float ranges may include it.
 */
using Shoal.Engine.Randomness;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Randomness;

public class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_mixed_sequence()
    {
        var world = new World(seed: 1234);
        var replay = new RandomSource(99);

        // Reseeding must wipe out the start from 99 and match a world created with the same seed.
        replay.Reseed(1234);

        Assert.Equal(Draw(world.Random), Draw(replay));
        Assert.NotEqual(Draw(new RandomSource(1)), Draw(new RandomSource(2)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Integers_cover_the_range_without_its_upper_end(int min, int max)
    {
        var random = new RandomSource(5);

        // With at most four values in a range, 2000 draws are ample to see them all.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).Distinct().Order();

        Assert.Equal(Enumerable.Range(min, max - min), seen);
    }

    /// <summary>
    /// A range that is empty or reversed does not throw: (9, 3) gives 9.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    public void Empty_integer_range_gives_its_lower_end(int min, int max) =>
        Assert.Equal(min, new RandomSource(5).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, -2.5f)]
    [InlineData(2f, 2f)]
    public void Floats_stay_inside_the_closed_range(float min, float max)
    {
        var random = new RandomSource(11);

        var draws = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(draws, value => Assert.InRange(value, min, max));
        // The draws must also spread over 99% of the range, so a constant would fail; a range of
        // one point is exempt.
        Assert.True(max == min || draws.Max() - draws.Min() > (max - min) * 0.99f);
    }

    /// <summary>
    /// Integer and float draws alternate, so the sequences match only if both kinds advance the
    /// generator alike.
    /// </summary>
    private static List<float> Draw(RandomSource random) =>
        Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 1000) : random.Range(0f, 1f)).ToList();
}
