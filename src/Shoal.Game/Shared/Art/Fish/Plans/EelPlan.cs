/*
 * Samples a sine-shaped spine from tail to head, wraps a tube of growing thickness around it, and
 * lays thinner fin tubes along its edges. Spine sets the path, and Normal and Thickness follow
 * from the same t, so a change to the curve carries through to the body, fins and tail. The face
 * and front fin are placed relative to the spine's head end, while the bands and FinRoot use fixed
 * coordinates and must be moved by hand.
 */
using System.Numerics;
using Shoal.Game.Shared.Art.Shapes;
using static Shoal.Game.Shared.Art.Fish.Plans.Sketch;

namespace Shoal.Game.Shared.Art.Fish.Plans;

/// <summary>A long ribbon of a fish in an S-curve, fin running along its back.</summary>
internal static class EelPlan
{
    private const int Segments = 24;
    private const float TailX = 14f;
    /// <summary>
    /// Where the spine ends, not the nose: the head ellipse is centred 5 further right and reaches
    /// about x = 118.
    /// </summary>
    private const float HeadX = 98f;

    public static FishAnatomy Build()
    {
        // One more sample than segments, so that both t = 0 and t = 1 are included.
        var spine = new Vector2[Segments + 1];
        var thickness = new float[Segments + 1];
        var dorsalLine = new List<Vector2>();
        var analLine = new List<Vector2>();
        for (var i = 0; i <= Segments; i++)
        {
            var t = i / (float)Segments;
            spine[i] = Spine(t);
            thickness[i] = Thickness(t);
            var normal = Normal(t);
            if (t <= 0.78f)
            {
                // Y grows downwards and the normal points down, so subtracting it lands on the
                // back edge. With 24 segments the limit keeps i = 0 to 18, which is 19 points.
                dorsalLine.Add(spine[i] - normal * thickness[i]);
            }

            if (t <= 0.5f)
            {
                // Adding the normal gives the belly edge; this fin stops at i = 12, halfway along.
                analLine.Add(spine[i] + normal * thickness[i]);
            }
        }

        var head = Spine(1f);
        var body = Join(3f, new TubeShape(spine, thickness), Ellipse(head.X + 5, head.Y + 1, 15, 11.5f, -4));
        var tailTip = Spine(0f);
        var tail = Curves(tailTip.X + 12, tailTip.Y - 6, tailTip.X - 2, tailTip.Y - 6, tailTip.X - 7, tailTip.Y + 1, tailTip.X - 2, tailTip.Y + 7, tailTip.X + 10, tailTip.Y + 7, tailTip.X + 14, tailTip.Y).Grow(1f);
        var dorsal = new TubeShape([.. dorsalLine], Ribbon(dorsalLine.Count, 3.8f));
        var anal = new TubeShape([.. analLine], Ribbon(analLine.Count, 3.2f));
        return new FishAnatomy
        {
            Body = body,
            Tail = tail,
            BackFins = Join(3f, tail, dorsal, anal),
            FrontFins = Ellipse(head.X - 8, head.Y + 9, 6, 3.5f, 30),
            Eyes = [new FishEye(At(head.X + 8, head.Y - 3), 6.5f)],
            Mouth = new FishMouth(At(head.X + 12, head.Y + 2), 6.5f, 20, 80),
            Gill = new ArcShape(At(head.X - 20, head.Y), 14f, -45, 45, 1.8f),
            BandCentres = [84, 66, 48, 30],
            BandCurve = 200f,
            FinRoot = At(56, 64),
        };
    }

    // A gentle S from tail (t = 0) to head (t = 1), kept wide enough that the tube never pinches.
    private static Vector2 Spine(float t)
    {
        var x = TailX + (HeadX - TailX) * t;
        // Just over one full wave: the height is about 71 at the tail and, once flattened, about
        // 69 at the head.
        var wave = MathF.Sin((t * 1.05f + 0.1f) * MathF.PI * 2f);
        var flatten = 1f - 0.5f * t * t;
        return new Vector2(x, 64f + 12f * wave * flatten);
    }

    private static Vector2 Normal(float t)
    {
        // The slope is taken from points on both sides; clamping makes it one-sided at the ends. X
        // always rises with t, so the vector to normalise is never zero.
        var along = Spine(MathF.Min(t + 0.01f, 1f)) - Spine(MathF.Max(t - 0.01f, 0f));
        return Vector2.Normalize(new Vector2(-along.Y, along.X));
    }

    private static float Thickness(float t) => 3.5f + 8.5f * MathF.Sqrt(t);

    // fins taper in at both ends
    private static float[] Ribbon(int count, float radius)
    {
        var radii = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Needs at least two points, as a count of one would divide zero by zero.
            var u = i / (float)(count - 1);
            // The sine covers only 0.08 to 0.92 of a half turn, so the ends keep about half the
            // radius instead of vanishing: 3.8 becomes about 1.9.
            radii[i] = radius * MathF.Sqrt(MathF.Sin(MathF.PI * (0.08f + 0.84f * u)));
        }

        return radii;
    }
}
