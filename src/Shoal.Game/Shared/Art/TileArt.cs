using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art;

/// <summary>
/// The tile under each fish: a flat-topped hexagon (corners pointing left and right, flat edges
/// top and bottom), which stacks into columns with neighbouring columns offset by half a tile.
/// The hexagon spans the full picture width; its height is <see cref="HeightRatio"/> of that,
/// centred, with transparent strips above and below.
/// </summary>
public static class TileArt
{
    /// <summary>Hexagon height over width (√3 / 2).</summary>
    public const float HeightRatio = 0.8660254f;

    private static readonly Vector2 TowardsLight = Vector2.Normalize(new Vector2(-1f, -1.2f));

    /// <summary>
    /// Light greys and white, made to be multiplied by a kind colour: a bevelled rim lit from the
    /// top left, a softly graded face, and an anti-aliased edge with transparency outside.
    /// </summary>
    public static PixelImage CreateHexagon(int size = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var scale = size / 128f;
        var centre = new Vector2(size * 0.5f);
        var hexagon = new HexagonShape(centre, size * 0.5f - 0.5f, 5f * scale);
        var bevel = 9f * scale;
        var canvas = new Canvas(size, size);

        canvas.Fill(hexagon, p =>
        {
            var d = hexagon.Distance(p);
            var depth = -d;
            var normal = Outward(hexagon, p);
            var facing = Vector2.Dot(normal, TowardsLight);
            var offCentre = (p - centre) / (size * 0.5f);

            // face: brightest towards the top left, a touch darker to the bottom right
            var face = 0.86f - 0.09f * Vector2.Dot(offCentre, new Vector2(0.7f, 0.7f)) - 0.05f * offCentre.LengthSquared();
            var sheen = MathF.Exp(-((offCentre + new Vector2(0.35f, 0.42f)).LengthSquared()) * 3.2f) * 0.12f;
            face += sheen;

            // rim: lit on the top-left edges, shaded on the bottom-right
            var rim = Math.Clamp(1f - depth / bevel, 0f, 1f);
            var bevelShade = 0.8f + 0.22f * facing;
            var value = Lerp(face, bevelShade, Smooth(rim));

            // a thin dark lip on the very edge gives the tile a crisp border
            var lip = Math.Clamp(1f - depth / (2.2f * scale), 0f, 1f);
            value = Lerp(value, 0.55f + 0.15f * facing, lip * 0.75f);

            // a faint groove where bevel meets face
            var groove = MathF.Exp(-MathF.Pow((depth - bevel) / (1.3f * scale), 2f));
            value -= groove * 0.06f * (1f - facing) * 0.5f;

            value = Math.Clamp(value, 0f, 1f);
            return new Vector4(value, value, value, 1f);
        });

        return canvas.ToImage();
    }

    /// <summary>A warm glowing ring along the hexagon's edge, drawn over a chosen tile.</summary>
    public static PixelImage CreateHighlight(int size = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var scale = size / 128f;
        var centre = new Vector2(size * 0.5f);
        var edge = new HexagonShape(centre, size * 0.5f - 0.5f, 5f * scale);
        var ringAt = -4f * scale;
        var canvas = new Canvas(size, size);
        var gold = Colours.Hex(0xFFC93C);
        var paleGold = Colours.Hex(0xFFF4C8);

        canvas.Cover(p =>
        {
            var d = edge.Distance(p) - ringAt;
            var core = MathF.Exp(-(d * d) / (2.2f * scale * scale));
            var inner = d < 0f ? MathF.Exp(d / (9f * scale)) * 0.55f : 0f;
            var outer = d >= 0f ? MathF.Exp(-d / (2.5f * scale)) * 0.7f : 0f;
            var alpha = Math.Clamp(core + inner + outer, 0f, 1f);
            // nothing may spill past the picture's tile outline by more than the soft outer glow
            alpha *= Canvas.Coverage(edge.Distance(p) - 3f * scale, 3f * scale);
            var colour = Colours.Mix(gold, paleGold, core);
            return colour.WithAlpha(alpha);
        });

        return canvas.ToImage();
    }

    /// <summary>
    /// The hint's ring along the hexagon's edge: a white band between two dark lines, so it reads over
    /// pale and bright tiles alike; tinted and faded in and out as it pulses.
    /// </summary>
    public static PixelImage CreateHintRing(int size = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var scale = size / 128f;
        var centre = new Vector2(size * 0.5f);
        var edge = new HexagonShape(centre, size * 0.5f - 0.5f, 5f * scale);
        var dark = Colours.Hex(0x06203A);
        var canvas = new Canvas(size, size);

        canvas.Cover(p =>
        {
            // Distance inwards from the outline: the band sits 4 to 11 pixels in, edged dark 2 pixels each side.
            var d = -edge.Distance(p) / scale;
            var band = Canvas.Coverage(4f - d, 1f) * Canvas.Coverage(d - 11f, 1f);
            var rim = Canvas.Coverage(2f - d, 1f) * Canvas.Coverage(d - 13f, 1f);
            return Colours.Mix(dark, Colours.White, band).WithAlpha(Math.Max(band, rim * 0.85f));
        });

        return canvas.ToImage();
    }

    private static Vector2 Outward(Shape shape, Vector2 p)
    {
        var g = new Vector2(
            shape.Distance(p + new Vector2(0.5f, 0f)) - shape.Distance(p - new Vector2(0.5f, 0f)),
            shape.Distance(p + new Vector2(0f, 0.5f)) - shape.Distance(p - new Vector2(0f, 0.5f)));
        var length = g.Length();
        return length > 1e-5f ? g / length : Vector2.Zero;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
