using Shoal.Game.Progress;
using Shoal.Game.UI;

namespace Shoal.Game.Board;

/// <summary>What a cleared group of a given size earns: points per fish, its sound, its counter key.</summary>
public sealed record GroupScore(int PointsPerFish, string? CounterKey, bool ShowsAwesome, Action<ShowPanels> Sound)
{
    private static readonly GroupScore Huge = new(100, StoreKeys.Smashed10OrMore, true, static p => p.PlayNiceWorkSound());
    private static readonly GroupScore Large = new(50, StoreKeys.SmashedBetween5And10, false, static p => p.PlayMultipleSound());
    private static readonly GroupScore Small = new(20, StoreKeys.SmashedBetween2And5, false, static p => p.PlayMultipleSound());
    private static readonly GroupScore Single = new(10, null, false, static p => p.PlaySingleClickFishSound());

    /// <summary>The bounds are exact: 5 is still small, 6 already large, although the keys say 5 and 10.</summary>
    public static GroupScore For(int size) => size switch
    {
        >= 10 => Huge,
        >= 6 => Large,
        >= 2 => Small,
        _ => Single,
    };

    public int PointsFor(int size) => size * PointsPerFish;

    public void PlaySound(ShowPanels? panels)
    {
        if (panels is not null)
            Sound(panels);
    }
}
