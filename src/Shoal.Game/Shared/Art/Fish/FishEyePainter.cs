/*
 * Paints one eye as a stack of filled shapes on the shared canvas, so the order of the calls
 * decides what stays visible: outline, white or iris, pupil, then glints. Paint picks the stack by
 * the set's eye style and measures all offsets in eye radii, so eyes of different sizes keep their
 * look. The light side is -1 for left and +1 for right, and moves the glints only.
 */
using System.Numerics;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>Draws eyes; the glints sit towards the light so every fish in a set looks lit the same way.</summary>
internal sealed class FishEyePainter(Canvas canvas, FishSetStyle style, Vector4 outline, Vector4 accent, float lightSide)
{
    private static readonly Vector4 Pupil = Colours.Hex(0x12122A);
    private static readonly Gradient Sclera = new(Colours.White, Colours.Hex(0xCFD8EA));

    public void Paint(FishEye eye)
    {
        var r = eye.Radius * style.EyeScale;
        var c = eye.Centre;
        switch (style.Eye)
        {
            case FishEyeStyle.Cute:
                White(c, r);
                Iris(c + new Vector2(r * 0.08f, r * 0.05f), r * 0.74f, style.IrisColour);
                Disc(c + new Vector2(r * 0.12f, r * 0.08f), r * 0.36f, Pupil);
                Glints(c, r, 0.3f, 0.14f);
                break;
            case FishEyeStyle.Natural:
                // This larger disc goes first; the iris then covers its middle and leaves a ring
                // half an outline wide.
                Disc(c, r + style.OutlineWidth * 0.5f, outline);
                Iris(c, r, style.IrisColour);
                Disc(c + new Vector2(r * 0.08f, 0f), r * 0.52f, Pupil);
                Glints(c, r, 0.2f, 0.09f);
                break;
            case FishEyeStyle.Glowing:
                // The halo must come before the outline and iris, which hide its centre.
                canvas.Fill(new CircleShape(c, r * 1.5f), accent.WithAlpha(0.55f), softness: r * 1.4f);
                Disc(c, r + style.OutlineWidth * 0.5f, outline);
                Iris(c, r, accent.Lighten(0.35f));
                canvas.Fill(new EllipseShape(c + new Vector2(r * 0.1f, 0f), new Vector2(r * 0.2f, r * 0.62f)), Pupil);
                Glints(c, r, 0.22f, 0.1f);
                break;
            case FishEyeStyle.Sharp:
                White(c, r);
                canvas.Fill(new EllipseShape(c + new Vector2(r * 0.22f, r * 0.02f), new Vector2(r * 0.36f, r * 0.62f)), Pupil);
                canvas.Fill(new EllipseShape(c + new Vector2(r * 0.22f + lightSide * r * 0.12f, -r * 0.24f), new Vector2(r * 0.13f, r * 0.2f)), Colours.White);
                break;
            default:
                White(c, r);
                Disc(c + new Vector2(r * 0.18f, r * 0.06f), r * 0.58f, Pupil);
                // Glints follow the shifted pupil: with r = 10 and light from the left, the big
                // one lands at (-1, -2.4) from the eye's centre.
                Glints(c + new Vector2(r * 0.18f, r * 0.06f), r, 0.24f, 0.1f);
                break;
        }
    }

    private void White(Vector2 c, float r)
    {
        Disc(c, r + style.OutlineWidth * 0.55f, outline);
        canvas.Fill(new CircleShape(c, r), Paints.Radial(c - new Vector2(0f, r * 0.4f), r * 1.5f, Sclera));
    }

    private void Iris(Vector2 c, float r, Vector4 colour)
    {
        var gradient = new Gradient((0f, colour.Lighten(0.45f)), (0.55f, colour), (1f, colour.Darken(0.55f)));
        // Runs from the bottom up, since y grows downwards: the iris is lightest below and darkest
        // under the upper rim.
        canvas.Fill(new CircleShape(c, r), Paints.Linear(c + new Vector2(0f, r), c - new Vector2(0f, r), gradient));
    }

    private void Disc(Vector2 c, float r, Vector4 colour) => canvas.Fill(new CircleShape(c, r), colour);

    private void Glints(Vector2 c, float r, float big, float small)
    {
        Disc(c + new Vector2(lightSide * r * 0.28f, -r * 0.3f), r * big, Colours.White);
        Disc(c + new Vector2(-lightSide * r * 0.22f, r * 0.3f), r * small, Colours.White.WithAlpha(0.85f));
    }
}
