/*
 * Pins down what the group badge says for a given size, and the table of score tiers that a clear
 * is paid by. The tiers are walked as a linked chain as well as by index, so a gap, an overlap or
 * a wrong link between two of them shows up.
 */
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Puzzle.Board;

public sealed class GroupBadgeTextTests
{
    // A tier is named once the group is within three fish of it; past the top tier there is none to name.
    [Theory]
    [InlineData(1, "1 fish  +10", "1 more for 20 each")]
    [InlineData(2, "2 fish  +40", null)]
    [InlineData(3, "3 fish  +60", "3 more for 50 each")]
    [InlineData(5, "5 fish  +100", "1 more for 50 each")]
    [InlineData(6, "6 fish  +300", null)]
    [InlineData(7, "7 fish  +350", "3 more for 100 each")]
    [InlineData(9, "9 fish  +450", "1 more for 100 each")]
    [InlineData(10, "10 fish  +1000", null)]
    [InlineData(14, "14 fish  +1400", null)]
    public void The_badge_gives_the_group_its_worth_and_the_next_tier_when_it_is_near(int size, string worth, string? nextTier)
    {
        // The worth is the size times the points of its tier: 5 fish give 5 * 20 = 100 and 6 give
        // 6 * 50 = 300.
        Assert.Equal(worth, GroupBadgeText.WorthOf(size));
        Assert.Equal(nextTier, GroupBadgeText.NextTierOf(size));
    }

    [Fact]
    public void The_tiers_run_on_from_one_another_and_score_as_a_clear_does()
    {
        var tiers = GroupScore.Tiers;
        Assert.Equal(1, tiers[0].MinSize);
        // Stops before the last tier, which has no next tier and no upper size.
        for (var i = 0; i < tiers.Count - 1; i++)
        {
            Assert.Same(tiers[i + 1], tiers[i].Next);
            Assert.Equal(tiers[i + 1].MinSize - 1, tiers[i].MaxSize);
            Assert.True(tiers[i + 1].PointsPerFish > tiers[i].PointsPerFish);
        }
        Assert.Null(tiers[^1].Next);
        Assert.Null(tiers[^1].MaxSize);
        foreach (var (size, perFish) in new[] { (1, 10), (2, 20), (5, 20), (6, 50), (9, 50), (10, 100), (30, 100) })
            Assert.Equal(perFish, GroupScore.For(size).PointsPerFish);
    }
}
