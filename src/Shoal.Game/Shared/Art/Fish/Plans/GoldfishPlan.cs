/*
 * Builds the goldfish around one large curved tail outline, 84 units tall against 44 for the main
 * body ellipse, and returns it with its fins and face.
 */
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A round little body dragging a huge flowing double tail.</summary>
internal static class GoldfishPlan
{
    public static FishAnatomy Build()
    {
        // Each row is a corner and then its control point. The rows mirror each other about y =
        // 64, with the notch at (26, 64), so move points in pairs to keep the lobes even.
        var tail = Curves(
            54, 58, 40, 36,
            18, 22, 6, 34,
            16, 48, 22, 56,
            26, 64, 22, 72,
            16, 80, 6, 94,
            18, 106, 40, 92,
            54, 70, 60, 64).Grow(1.5f);
        return new FishAnatomy
        {
            Body = Join(6f, Ellipse(74, 62, 26, 22), Ellipse(92, 64, 11, 10)),
            Tail = tail,
            BackFins = Join(4f,
                tail,
                Curves(82, 44, 76, 24, 60, 24, 50, 32, 58, 46, 70, 42).Grow(1.5f),
                Ellipse(62, 86, 10, 6, 35)),
            FrontFins = Ellipse(80, 74, 9, 5, 38),
            Eyes = [new FishEye(At(90, 55), 8.5f)],
            Mouth = new FishMouth(At(100, 66), 4f, 20, 100),
            Gill = new Shapes.ArcShape(At(62, 62), 20f, -45, 45, 2f),
            BandCentres = [84, 68, 54],
            BandCurve = 50f,
            FinRoot = At(62, 62),
        };
    }
}
