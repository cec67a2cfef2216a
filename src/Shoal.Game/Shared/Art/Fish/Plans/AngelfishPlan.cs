/*
 * Draws the angelfish from Sketch helpers in canvas coordinates and returns it as one FishAnatomy,
 * which FishBodyPlans then fits into its frame.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A tall arrowhead: a disc of a body swept back into long dorsal and anal fins.</summary>
internal static class AngelfishPlan
{
    /// <summary>
    /// The fin corners at y = 9 and y = 119 lie outside the frame's 13 to 111, so this plan leans
    /// on the later FitInto call.
    /// </summary>
    public static FishAnatomy Build()
    {
        // Used twice, as Tail and inside BackFins, so an edit here changes both.
        var tail = Curves(44, 58, 30, 48, 20, 42, 26, 64, 20, 86, 30, 80, 44, 70, 48, 64).Grow(1.5f);
        return new FishAnatomy
        {
            Body = Join(6f, Ellipse(66, 64, 25, 22), Ellipse(87, 66, 10, 8)),
            Tail = tail,
            BackFins = Join(3f,
                tail,
                Curves(84, 52, 74, 20, 46, 9, 46, 32, 42, 58, 64, 50).Grow(1.5f),
                Curves(84, 76, 74, 108, 46, 119, 46, 96, 42, 70, 64, 78).Grow(1.5f)),
            FrontFins = Curves(76, 76, 72, 92, 62, 108, 68, 90, 70, 76, 73, 74).Grow(1f),
            Eyes = [new FishEye(At(82, 58), 7.5f)],
            Mouth = new FishMouth(At(93, 66), 4f, 20, 100),
            Gill = new Shapes.ArcShape(At(52, 64), 22f, -40, 40, 2f),
            BandCentres = [76, 58],
            BandCurve = 90f,
            FinRoot = At(62, 64),
        };
    }
}
