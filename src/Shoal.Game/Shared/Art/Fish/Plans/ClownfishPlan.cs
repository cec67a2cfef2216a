/*
 * Builds the clownfish almost wholly from overlapping ellipses and capsules, whose smooth joins
 * give the rounded look, with the head at high x.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>The classic reef fish: a plump oval with soft rounded fins.</summary>
internal static class ClownfishPlan
{
    /// <summary>
    /// BandCurve is not set here, so the value FishAnatomy starts with applies.
    /// </summary>
    public static FishAnatomy Build()
    {
        // The capsule reaches x = 51, well past the body ellipse's left edge at 68 - 36 = 32, so
        // no gap opens between tail and body.
        var tail = Join(4f, Ellipse(22, 64, 13, 20), Capsule(40, 64, 28, 64, 11, 7));
        return new FishAnatomy
        {
            Body = Join(6f, Ellipse(68, 64, 36, 21), Capsule(48, 64, 34, 64, 14, 9)),
            Tail = tail,
            BackFins = Join(4f,
                tail,
                Ellipse(54, 43, 19, 11, -12),
                Ellipse(82, 44, 11, 8, 14),
                Ellipse(50, 85, 12, 8, 24)),
            FrontFins = Ellipse(68, 75, 11, 6.5f, 32),
            Eyes = [new FishEye(At(88, 58), 8.5f)],
            Mouth = new FishMouth(At(98, 66), 5f, 20, 100),
            Gill = new Shapes.ArcShape(At(58, 62), 22f, -48, 48, 2f),
            BandCentres = [80, 58, 36],
            FinRoot = At(60, 64),
        };
    }
}
