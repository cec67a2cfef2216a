using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Fish;
using Shoal.Game.Shared.Art.Fish.Plans;
using Shoal.Game.Shared.Art.Fish.Sets;

namespace Shoal.Game.Shared.Art;

/// <summary>
/// The fish pictures: eight sets (one per tile template) of up to nine kinds, 128 x 128 on a
/// transparent background. Every kind in a set has its own silhouette, so kinds stay apart
/// without colour; the fish carry their own colours, outline and light rim to read on any tile.
/// </summary>
public static class FishArt
{
    public const int SetCount = FishSets.Count;
    public const int MaxKinds = FishBodyPlans.Count;

    /// <param name="setNumber">1 to <see cref="SetCount"/>.</param>
    /// <param name="kinds">How many kinds, 1 to <see cref="MaxKinds"/>; kind k is picture k.</param>
    public static IReadOnlyList<PixelImage> CreateSet(int setNumber, int kinds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(setNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(setNumber, SetCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kinds, MaxKinds);

        var style = FishSets.Get(setNumber);
        var pictures = new PixelImage[kinds];
        // Each kind has a painter and a seed of its own, so they paint side by side: a set is often
        // wanted at once, by a board that is being built.
        Parallel.For(0, kinds, kind =>
        {
            var seed = (ulong)(setNumber * 131 + kind * 17);
            pictures[kind] = new FishPainter(FishBodyPlans.Build(kind), style, style.Kinds[kind], seed).Paint();
        });

        return pictures;
    }
}
