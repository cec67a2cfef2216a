/*
 * Drives AchievementUnlocker through ScoreManager.AddScore and reads the unlocked names from the
 * fixture's achievement service. An update's value selects the highest threshold it reaches, and
 * its key then decides which name belongs to that threshold. Build supplies an unlocker with the
 * thresholds a test needs, and the last test checks the name table itself.
 */
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class AchievementUnlockerTests
{
    /// <summary>
    /// A null name expects no unlock at all, while an empty one expects a single unlock with an
    /// empty name. A level of 30 reaches 25 but not 50, so it gives "25 LEVEL"; a level of 20
    /// reaches nothing.
    /// </summary>
    public static TheoryData<int[], int, string, string?> Lookups => new()
    {
        { [25, 50, 50000, 100000], 120000, StoreKeys.Score, "100000 SCORE" },
        { [25, 50, 50000, 100000], 30, StoreKeys.Level, "25 LEVEL" },
        { [25, 50, 50000, 100000], 20, StoreKeys.Level, null },
        // 60000 is not a score step: the empty name is still passed on.
        { [25, 50, 50000, 60000], 60000, StoreKeys.Score, "" },
        { [1, 500, 501], 640, StoreKeys.Level, "500 PLUS LEVEL" },
        { [1, 25], 3, StoreKeys.Smashed10OrMore, "SMASHED MORE THAN 10 FISHES" },
        { [1, 25], 30, StoreKeys.SmashedBetween2And5, "SMASHED BETWEEN 2 AND 5 FISHES" },
        { [1, 25], 30, "ruby", "" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_score_update_unlocks_the_highest_threshold_reached_by_its_key(int[] thresholds, int value, string key, string? expected)
    {
        using var fixture = Build(thresholds);

        ScoreManager.Instance!.AddScore(value, key);

        // The list holds at most one name, so lower thresholds that were also reached must not
        // unlock theirs.
        Assert.Equal(expected is null ? [] : [expected], fixture.Achievements.Unlocked);
    }

    [Fact]
    public void Enabling_again_keeps_the_walk_from_the_highest_threshold_down()
    {
        using var fixture = Build([25, 50, 50000, 100000]);
        var unlocker = AchievementUnlocker.Instance!;
        unlocker.Enabled = false;
        unlocker.Enabled = true;

        // 120000 reaches all four thresholds, so the name depends on the walk's order; enabling
        // twice must still leave 100000 first.
        ScoreManager.Instance!.AddScore(120000, StoreKeys.Score);

        Assert.Equal(["100000 SCORE"], fixture.Achievements.Unlocked);
    }

    [Fact]
    public void A_disabled_checker_unlocks_nothing()
    {
        using var fixture = Build([25]);
        AchievementUnlocker.Instance!.disable = true;

        // A level of 30 passes the only threshold, so nothing but the switch can hold the unlock
        // back.
        ScoreManager.Instance!.AddScore(30, StoreKeys.Level);

        Assert.Empty(fixture.Achievements.Unlocked);
    }

    [Fact]
    public void The_score_steps_are_the_ninety_two_of_the_table()
    {
        var steps = AchievementNames.ScoreSteps;

        Assert.Equal(92, steps.Count);
        Assert.Equal([50000, 100000, 150000, 175000, 200000], steps.Take(5));
        Assert.Equal([2900000, 2950000, 2975000, 3000000, 5000000, 7000000, 10000000], steps.TakeLast(7));
        Assert.Equal(steps.Order(), steps);
        // The groups add up to 107 names, and Distinct makes a name shared by two of them fail the
        // count.
        Assert.Equal(92 + 11 + 1 + 3, AchievementNames.All.Distinct().Count());
    }

    private static ServiceFixture Build(int[] thresholds) =>
        new(world => world.CreateObject("AchievementUnlocker").AddComponent(new AchievementUnlocker
        {
            achievements = [.. thresholds.Select(t => new ScoreAchievement { scoreToUnlock = t })],
        }));
}
