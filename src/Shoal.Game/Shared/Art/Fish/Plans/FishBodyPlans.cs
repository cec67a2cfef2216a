using System.Numerics;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>The nine body plans, in kind order; the first ones are the most unlike each other, for levels with few kinds.</summary>
internal static class FishBodyPlans
{
    public const int Count = 9;

    private static readonly Func<FishAnatomy>[] Builders =
    [
        ClownfishPlan.Build,
        PufferfishPlan.Build,
        AngelfishPlan.Build,
        EelPlan.Build,
        RayPlan.Build,
        SwordfishPlan.Build,
        GoldfishPlan.Build,
        SharkPlan.Build,
        TangPlan.Build,
    ];

    // Room around the fish for its outline, light rim and the drop shadow below it.
    private static readonly BoundingBox Frame = new(new Vector2(12f, 13f), new Vector2(116f, 111f));

    public static FishAnatomy Build(int kindIndex) => Builders[kindIndex]().FitInto(Frame);
}
