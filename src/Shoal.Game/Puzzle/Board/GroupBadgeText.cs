using System.Globalization;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The words on a badge about a group of fish: its size and what it pays, and, when the group is a few
/// fish short of the next tier, what that tier would pay. Written into the labels only when the count changes.
/// </summary>
public sealed class GroupBadgeText
{
    /// <summary>How few fish short of the next tier a group must be for the badge to mention it.</summary>
    public const int NearNextTier = 3;

    /// <summary>The badge's height in reference pixels with the size line alone, and with the tier line under it.</summary>
    public const float PlainHeight = 40f;
    public const float HintedHeight = 62f;

    private int _count = -1;

    /// <summary>"6 fish  +300".</summary>
    public static string WorthOf(int count) =>
        count.ToString(CultureInfo.InvariantCulture) + " fish  +" + GroupScore.For(count).PointsFor(count).ToString(CultureInfo.InvariantCulture);

    /// <summary>"1 more for 100 each" when the next tier is near, else null.</summary>
    public static string? NextTierOf(int count)
    {
        if (GroupScore.For(count).Next is not { } next)
            return null;
        var missing = next.MinSize - count;
        if (missing > NearNextTier)
            return null;
        return missing.ToString(CultureInfo.InvariantCulture) + " more for " + next.PointsPerFish.ToString(CultureInfo.InvariantCulture) + " each";
    }

    /// <summary>Shows a group of <paramref name="count"/> fish on the badge; makes nothing while the count stays.</summary>
    public void Write(int count, UiElement badge, Label worth, Label? nextTier)
    {
        if (count == _count)
            return;
        _count = count;
        worth.Text = WorthOf(count);
        var hint = nextTier is null ? null : NextTierOf(count);
        if (nextTier is not null)
        {
            nextTier.Text = hint ?? "";
            nextTier.GameObject.SetActive(hint is not null);
        }
        badge.Size = badge.Size with { Y = hint is null ? PlainHeight : HintedHeight };
    }
}
