/*
 * Builds the swordfish with its bill as a thin tapering capsule joined into Body, so the bill
 * belongs to the body shape and not to the fins.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A sleek torpedo with a long bill, a tall sail and a crescent tail.</summary>
internal static class SwordfishPlan
{
    /// <summary>
    /// The bill ends near x = 124, beyond the frame's right edge at 116, so the plan relies on
    /// being fitted afterwards.
    /// </summary>
    public static FishAnatomy Build()
    {
        // The inner corner at (18, 64) lies between tips at x = 10, which hollows out the
        // crescent.
        var tail = Join(3f, Curves(28, 64, 20, 46, 10, 32, 12, 50, 18, 64, 12, 78, 10, 96, 20, 82).Grow(1.5f), Capsule(34, 64, 22, 64, 5, 3));
        return new FishAnatomy
        {
            Body = Join(5f,
                Ellipse(62, 65, 36, 14),
                Capsule(42, 65, 24, 64, 10, 4),
                Capsule(92, 63, 123, 61, 3.4f, 1.1f)),
            Tail = tail,
            BackFins = Join(3f,
                tail,
                Curves(80, 54, 70, 30, 62, 18, 58, 38, 50, 56, 66, 56).Grow(1.5f),
                Polygon(52, 74, 42, 88, 38, 86, 40, 74).Grow(1f)),
            FrontFins = Curves(82, 72, 74, 78, 64, 86, 70, 78, 74, 70, 80, 69).Grow(1.2f),
            Eyes = [new FishEye(At(86, 61), 6.5f)],
            Mouth = new FishMouth(At(93, 66), 4f, 30, 100),
            Gill = new Shapes.ArcShape(At(58, 64), 20f, -42, 42, 1.8f),
            BandCentres = [72, 56, 40],
            BandCurve = 80f,
            FinRoot = At(58, 64),
        };
    }
}
