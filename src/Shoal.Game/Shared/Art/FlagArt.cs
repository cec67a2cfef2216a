using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art;

/// <summary>The flag over a cup: a white pole with a knob, and a red cloth drawn at points of one wave.</summary>
public static class FlagArt
{
    private static readonly Vector4 Cloth = Colours.Hex(0xE8413C);
    private static readonly Vector4 Pole = Colours.Hex(0xF4F1EA);

    /// <summary>A slim pole filling the picture's height, lit from the left, with a round knob at the top.</summary>
    public static PixelImage CreatePole(int width = 24, int height = 384)
    {
        var canvas = new Canvas(width, height);
        var half = width * 0.5f;
        var shaft = new CapsuleShape(new Vector2(half, width), new Vector2(half, height - 2f), width * 0.22f);
        // A grey rim keeps the white pole apart from a snowy sky.
        canvas.Fill(new CapsuleShape(new Vector2(half, width), new Vector2(half, height - 1f), width * 0.3f), Colours.Hex(0x6F7782));
        canvas.Fill(shaft, Paints.Linear(new Vector2(half - width * 0.22f, 0f), new Vector2(half + width * 0.22f, 0f),
            new Gradient(Pole, Pole.Darken(0.35f))));
        var knob = new CircleShape(new Vector2(half, half + 1f), half - 1.5f);
        canvas.Fill(knob, Paints.Radial(new Vector2(half * 0.8f, half * 0.8f), half, new Gradient(Colours.Hex(0xFFF3B0), Colours.Hex(0xE0A526))));
        return canvas.ToImage();
    }

    /// <summary>
    /// The cloth fixed at its left edge and flying to the right, rippled by a wave at <paramref name="phase"/>
    /// (0 to 1 is one period); the ripple grows away from the pole, and its slopes are shaded.
    /// </summary>
    public static PixelImage CreateCloth(float phase, int width = 128, int height = 96)
    {
        var canvas = new Canvas(width, height);
        const int Columns = 24;
        var top = height * 0.1f;
        var depth = height * 0.62f;
        var points = new Vector2[2 * (Columns + 1)];
        for (var i = 0; i <= Columns; i++)
        {
            var x = 2f + (width - 6f) * i / Columns;
            var lift = Wave(x / width, phase) * height * 0.08f;
            // The free end sags a little, as cloth does.
            var sag = height * 0.06f * (x / width) * (x / width);
            points[i] = new Vector2(x, top + lift + sag);
            points[2 * Columns + 1 - i] = new Vector2(x, top + depth + lift + sag * 0.4f);
        }
        var cloth = new PolygonShape(points);
        canvas.Fill(cloth, (Vector2 p) =>
        {
            // Slopes facing up-left catch the light; the others fall into shade.
            var slope = (Wave((p.X + 1f) / width, phase) - Wave((p.X - 1f) / width, phase)) * width * 0.5f;
            return slope < 0f ? Cloth.Lighten(MathF.Min(-slope * 0.04f, 0.3f)) : Cloth.Darken(MathF.Min(slope * 0.05f, 0.35f));
        });
        return canvas.ToImage();
    }

    // Two crests along the cloth, travelling away from the pole; nothing moves at the pole itself.
    private static float Wave(float along, float phase) => along * MathF.Sin(MathF.Tau * (along * 1.6f - phase));
}
