/*
 * Builds the shark from a long body ellipse, a snout and a tapering tail root, then adds curved
 * main fins, small polygon fins and three slanted gill slits.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A small shark: pointed snout, tall triangular dorsal fin, lopsided tail.</summary>
internal static class SharkPlan
{
    /// <summary>
    /// Gill uses the Join overload without a smoothness value, unlike the other joins here; its
    /// slits stand 5 apart and are 2 wide.
    /// </summary>
    public static FishAnatomy Build()
    {
        // The upper lobe rises 40 above y = 64 and the lower drops only 24 below it, which makes
        // the tail lopsided; the capsule ties both to the body.
        var tail = Join(2f,
            Curves(30, 60, 18, 40, 8, 24, 12, 46, 18, 64, 24, 62).Grow(1.5f),
            Curves(30, 66, 22, 76, 12, 88, 18, 74, 20, 66, 24, 66).Grow(1.5f),
            Capsule(32, 64, 18, 63, 6, 3.5f));
        return new FishAnatomy
        {
            Body = Join(6f,
                Ellipse(64, 66, 40, 15),
                Ellipse(98, 64, 18, 10, -6),
                Capsule(40, 65, 22, 63, 11, 4)),
            Tail = tail,
            BackFins = Join(2f,
                tail,
                Curves(76, 56, 64, 30, 54, 20, 56, 40, 46, 56, 60, 58).Grow(1.5f),
                Polygon(40, 58, 34, 48, 30, 60).Grow(1f),
                Polygon(44, 74, 38, 82, 34, 72).Grow(1f)),
            FrontFins = Curves(84, 72, 72, 84, 60, 98, 66, 82, 68, 72, 76, 70).Grow(1.5f),
            Eyes = [new FishEye(At(98, 60), 5.5f)],
            Mouth = new FishMouth(At(100, 66), 10f, 40, 95),
            Gill = Join(
                Capsule(80, 59, 78, 70, 1f, 1f),
                Capsule(85, 59, 83, 70, 1f, 1f),
                Capsule(90, 59, 88, 70, 1f, 1f)),
            BandCentres = [76, 60, 44],
            BandCurve = 120f,
            FinRoot = At(60, 64),
        };
    }
}
