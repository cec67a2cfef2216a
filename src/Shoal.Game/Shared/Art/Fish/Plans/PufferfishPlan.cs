/*
 * Places triangular spikes around a circle by angle, then joins them with the tail and a top fin
 * into BackFins, while the body stays a plain ball with a small bump for the mouth.
 */
using Shoal.Game.Shared.Art.Shapes;
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A ball of a fish with a ring of spikes and a stubby tail.</summary>
internal static class PufferfishPlan
{
    public static FishAnatomy Build()
    {
        const float cx = 64, cy = 64, radius = 32;
        var spikes = new List<Shape>();
        // Of the 15 angles from 0 to 336, the test below drops 0, 24, 168, 192 and 336, which
        // leaves ten spikes. Zero points right, towards the mouth.
        for (var degrees = 0; degrees < 360; degrees += 24)
        {
            // leave the mouth and the tail root clear
            if (degrees < 30 || degrees > 330 || (degrees > 150 && degrees < 210))
            {
                continue;
            }

            var a = degrees * MathF.PI / 180f;
            var spread = 0.12f;
            // The base corners sit at radius 28, inside the body's 32, so each spike is rooted
            // under the skin; its tip reaches 42.
            spikes.Add(new PolygonShape(
                At(cx + MathF.Cos(a - spread) * (radius - 4), cy + MathF.Sin(a - spread) * (radius - 4)),
                At(cx + MathF.Cos(a) * (radius + 10), cy + MathF.Sin(a) * (radius + 10)),
                At(cx + MathF.Cos(a + spread) * (radius - 4), cy + MathF.Sin(a + spread) * (radius - 4))).Grow(0.8f));
        }

        var tail = Join(3f, Ellipse(22, 64, 9, 15), Capsule(36, 64, 26, 64, 8, 5));
        // From here the list holds more than spikes, since everything in it ends up in BackFins.
        spikes.Add(tail);
        spikes.Add(Ellipse(58, 29, 10, 5.5f, -18));
        return new FishAnatomy
        {
            Body = Join(5f, Circle(cx, cy, radius), Ellipse(94, 68, 7, 6)),
            Tail = tail,
            BackFins = Join(1.5f, spikes.ToArray()),
            FrontFins = Ellipse(68, 73, 10, 6, -28),
            Eyes = [new FishEye(At(80, 53), 10f)],
            Mouth = new FishMouth(At(97, 69), 3.2f, -60, 240),
            BandCentres = [74, 54],
            BandCurve = 40f,
            FinRoot = At(64, 64),
        };
    }
}
