/*
 * Builds the tang from a nearly round ellipse and a small tilted snout, with long-based fins above
 * and below that span most of the body's length.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A surgeonfish: a tall flat disc framed by high dorsal and anal fins, a pointed snout and a crescent tail.</summary>
internal static class TangPlan
{
    /// <summary>
    /// The mouth at (94, 72) sits on the snout ellipse centred at (91, 69), so move the two
    /// together.
    /// </summary>
    public static FishAnatomy Build()
    {
        // Five curves give 15 outline points, mirrored about y = 64; the capsule runs into the
        // body to close the join.
        var tail = Join(3f,
            Curves(40, 60, 28, 48, 14, 36, 20, 52, 24, 64, 20, 76, 14, 92, 28, 80, 40, 68, 44, 64).Grow(1.5f),
            Capsule(46, 64, 34, 64, 8, 5));
        return new FishAnatomy
        {
            Body = Join(6f, Ellipse(66, 64, 27, 25), Ellipse(91, 69, 9, 7, 25)),
            Tail = tail,
            BackFins = Join(4f,
                tail,
                Curves(86, 48, 76, 30, 58, 31, 42, 36, 42, 56, 64, 50).Grow(1.5f),
                Curves(84, 82, 74, 98, 58, 97, 44, 94, 44, 72, 64, 80).Grow(1.5f)),
            FrontFins = Ellipse(72, 69, 10, 5, -20),
            Eyes = [new FishEye(At(82, 56), 7.5f)],
            Mouth = new FishMouth(At(94, 72), 3.5f, 10, 100),
            Gill = new Shapes.ArcShape(At(52, 62), 24f, -40, 40, 2f),
            BandCentres = [78, 62, 46],
            BandCurve = 70f,
            FinRoot = At(64, 64),
        };
    }
}
