/*
 * Builds the ray as a straight-edged wing polygon smoothed into a central ellipse, and is the one
 * plan that sets SeenFromAbove, hence its two eyes.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A manta-like ray seen from above: a wide diamond of wings and a whip tail.</summary>
internal static class RayPlan
{
    /// <summary>
    /// The wings, eyes and rear fins mirror each other about y = 64, so a change to one side needs
    /// its twin at 128 - y. FrontFins and Gill are left unset.
    /// </summary>
    public static FishAnatomy Build()
    {
        // The whip bends down to y = 72, so the tail is deliberately outside that symmetry.
        var tail = Join(2f, Capsule(40, 64, 6, 72, 4f, 1.4f), Polygon(30, 63, 18, 58, 22, 66).Grow(1f));
        return new FishAnatomy
        {
            Body = Join(6f,
                Polygon(
                    106, 64,
                    96, 48,
                    78, 32,
                    60, 15,
                    52, 34,
                    40, 54,
                    36, 64,
                    40, 74,
                    52, 94,
                    60, 113,
                    78, 96,
                    96, 80).Grow(2.5f),
                Ellipse(70, 64, 28, 18)),
            Tail = tail,
            BackFins = Join(2f, tail, Ellipse(40, 56, 8, 5, -30), Ellipse(40, 72, 8, 5, 30)),
            Eyes = [new FishEye(At(88, 54), 6.5f), new FishEye(At(88, 74), 6.5f)],
            Mouth = new FishMouth(At(95, 64), 6f, -40, 40),
            BandCentres = [80, 64, 48],
            BandCurve = 45f,
            FinRoot = At(72, 64),
            SeenFromAbove = true,
        };
    }
}
