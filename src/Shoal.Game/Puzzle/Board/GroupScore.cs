using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Board;

/// <summary>What a cleared group of a given size earns: points per fish, its sound, its counter key.</summary>
public sealed record GroupScore(int MinSize, int PointsPerFish, string? CounterKey, bool ShowsAwesome, Action<ShowPanels> Sound)
{
    private static readonly GroupScore Single = new(1, 10, null, false, static p => p.PlaySingleClickFishSound());
    private static readonly GroupScore Small = new(2, 20, StoreKeys.SmashedBetween2And5, false, static p => p.PlayMultipleSound());
    private static readonly GroupScore Large = new(6, 50, StoreKeys.SmashedBetween5And10, false, static p => p.PlayMultipleSound());
    private static readonly GroupScore Huge = new(10, 100, StoreKeys.Smashed10OrMore, true, static p => p.PlayNiceWorkSound());

    /// <summary>
    /// The tiers from the smallest group up; each holds from its own size to the size before the next one's.
    /// The bounds are exact: 5 is still small, 6 already large, although the keys say 5 and 10.
    /// </summary>
    public static IReadOnlyList<GroupScore> Tiers { get; } = [Single, Small, Large, Huge];

    public static GroupScore For(int size)
    {
        for (var i = Tiers.Count - 1; i > 0; i--)
        {
            if (size >= Tiers[i].MinSize)
                return Tiers[i];
        }
        return Single;
    }

    /// <summary>The tier above this one, or null for the top one.</summary>
    public GroupScore? Next
    {
        get
        {
            for (var i = 0; i < Tiers.Count - 1; i++)
            {
                if (ReferenceEquals(Tiers[i], this))
                    return Tiers[i + 1];
            }
            return null;
        }
    }

    /// <summary>The largest group of this tier, or null for the top one, which has no end.</summary>
    public int? MaxSize => Next is { } next ? next.MinSize - 1 : null;

    public int PointsFor(int size) => size * PointsPerFish;

    public void PlaySound(ShowPanels? panels)
    {
        if (panels is not null)
            Sound(panels);
    }
}
