using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>
/// The golf ball as a character seen from the front: its marked body, big eyes and its topping, all
/// inside one dark outline so it reads on every sky and ground. The body takes the middle
/// <see cref="BodyShare"/> of the picture's width; the topping reaches above it.
/// </summary>
public static class CharacterBallArt
{
    public const float BodyShare = 0.55f;

    private static readonly Vector4 Outline = Colours.Hex(0x1A1C33);
    private static readonly Vector4 EyeWhite = Colours.Hex(0xFAFAF5);
    private static readonly Vector4 Pupil = Colours.Hex(0x12121F);
    private static readonly Vector3 LightFrom = Vector3.Normalize(new Vector3(-0.4f, 0.5f, 0.8f));

    public static PixelImage Create(CharacterLook look, int size = 72)
    {
        var canvas = new Canvas(size, size);
        var centre = new Vector2(size * 0.5f);
        var unit = size * 0.5f * BodyShare;
        Vector2 At(float x, float y) => centre + new Vector2(x, -y) * unit;

        var body = new CircleShape(centre, unit);
        var parts = BallToppingParts.For(look, At, unit).ToArray();
        var edge = MathF.Max(1f, unit * 0.09f);
        canvas.Fill(new UnionShape(0f, [body, .. parts.Select(p => p.Shape)]).Grow(edge), Outline);
        foreach (var part in parts.Where(p => p.Behind))
            canvas.Fill(part.Shape, part.Colour);
        canvas.Fill(body, p => Shaded(look, (p - centre) / unit));
        // Pieces over the body get their own edge, so a beak or a brim parts from the body's colour.
        foreach (var part in parts.Where(p => !p.Behind))
        {
            if (part.Edged)
                canvas.Fill(part.Shape.Grow(edge * 0.7f), Outline);
            canvas.Fill(part.Shape, part.Colour);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Fill(new EllipseShape(At(side * 0.34f, 0.26f), new Vector2(0.24f, 0.28f) * unit), EyeWhite);
            canvas.Fill(new CircleShape(At(side * 0.3f, 0.22f), 0.13f * unit), Pupil);
        }
        return canvas.ToImage();
    }

    // The front of the body's sphere under this point (d in body radii, y down), lit from the upper left.
    private static Vector4 Shaded(CharacterLook look, Vector2 d)
    {
        var r2 = MathF.Min(d.LengthSquared(), 1f);
        var unit = new Vector3(d.X, -d.Y, MathF.Sqrt(1f - r2));
        var marked = CharacterMarkings.At(look, unit);
        var light = 0.72f + 0.38f * MathF.Max(0f, Vector3.Dot(unit, LightFrom));
        return new Vector4(Vector3.Min(new Vector3(marked.R, marked.G, marked.B) * light, Vector3.One), 1f);
    }
}
