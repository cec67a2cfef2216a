/*
 * Paints two gem stones procedurally as square pixel images, and derives a grey version of a
 * finished picture. Both painters work back to front on a fresh canvas: soft shadow, dark rim,
 * facets, then a white glint, so the order of the fills decides what stays visible. Coordinates
 * are fractions of the requested size, with y growing downwards, so the proportions hold at any
 * size. The ruby computes its facet tones from the light direction, while the diamond's are fixed
 * per facet. Nothing is cached: each call paints anew.
 */
using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Puzzle.Gems;

/// <summary>The two gem pictures of the level screen: cut stones whose facets catch a light from the upper left.</summary>
public static class GemArt
{
    private static readonly Vector2 LightFrom = Vector2.Normalize(new Vector2(-0.6f, -0.8f));

    /// <summary>A red hexagonal cut: a bright table in the middle, six shaded facets around it.</summary>
    public static PixelImage CreateRuby(int size = 96)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var canvas = new Canvas(size, size);
        var centre = new Vector2(size / 2f);
        var outer = Hexagon(centre, size * 0.44f);
        // The table sits slightly up and left of the stone's centre, so the upper left facets come
        // out narrower than the lower right ones.
        var inner = Hexagon(centre + new Vector2(-size * 0.02f, -size * 0.03f), size * 0.24f);
        var red = Colours.Hex(0xD81E3A);
        canvas.Fill(new PolygonShape(Hexagon(centre + new Vector2(0f, size * 0.03f), size * 0.47f)), new Vector4(0f, 0f, 0f, 0.35f), softness: size * 0.06f);
        canvas.Fill(new PolygonShape(outer).Grow(size * 0.015f), Colours.Hex(0x5A0614));
        for (var k = 0; k < 6; k++)
        {
            // Wraps from corner 5 back to 0, so the sixth facet closes the ring.
            var next = (k + 1) % 6;
            // Corners run round the facet's edge; swapping the two inner ones would make the
            // outline cross itself.
            var facet = new PolygonShape(outer[k], outer[next], inner[next], inner[k]);
            canvas.Fill(facet, Shade(red, (outer[k] + outer[next]) / 2f - centre));
        }
        canvas.Fill(new PolygonShape(inner), red.Lighten(0.35f));
        // Corner 4 is the topmost (30 + 4 * 60 = 270 degrees, y down); the glint lies 35% of the
        // way from it to the centre.
        Sparkle(canvas, inner[4] + (centre - inner[4]) * 0.35f, size * 0.07f);
        return canvas.ToImage();
    }

    /// <summary>A pale blue brilliant seen from the side: crown facets above the girdle, pavilion below.</summary>
    public static PixelImage CreateDiamond(int size = 96)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var canvas = new Canvas(size, size);
        Vector2 At(float x, float y) => new(x * size, y * size);
        var girdleLeft = At(0.08f, 0.4f);
        var girdleRight = At(0.92f, 0.4f);
        var tableLeft = At(0.3f, 0.18f);
        var tableRight = At(0.7f, 0.18f);
        var culet = At(0.5f, 0.92f);
        // These two points lie on the girdle line and are shared by crown and pavilion facets, so
        // moving one keeps the facets joined.
        var left = At(0.36f, 0.4f);
        var right = At(0.64f, 0.4f);
        var blue = Colours.Hex(0x8FD8FF);

        canvas.Fill(new PolygonShape(Offset([girdleLeft, tableLeft, tableRight, girdleRight, culet], At(0f, 0.03f))), new Vector4(0f, 0f, 0f, 0.35f), softness: size * 0.06f);
        canvas.Fill(new PolygonShape(girdleLeft, tableLeft, tableRight, girdleRight, culet).Grow(size * 0.015f), Colours.Hex(0x1E5A86));
        canvas.Fill(new PolygonShape(girdleLeft, tableLeft, left), blue.Lighten(0.15f));
        canvas.Fill(new PolygonShape(tableLeft, tableRight, right, left), blue.Lighten(0.55f));
        canvas.Fill(new PolygonShape(tableRight, girdleRight, right), blue);
        canvas.Fill(new PolygonShape(girdleLeft, left, culet), blue.Darken(0.1f));
        canvas.Fill(new PolygonShape(left, right, culet), blue.Lighten(0.2f));
        canvas.Fill(new PolygonShape(right, girdleRight, culet), blue.Darken(0.35f));
        Sparkle(canvas, At(0.4f, 0.27f), size * 0.08f);
        return canvas.ToImage();
    }

    /// <summary>A stone with no gem left: its own picture in flat greys, a little darker, the same shape.</summary>
    public static PixelImage Spent(PixelImage stone)
    {
        var spent = new PixelImage(stone.Width, stone.Height);
        for (var y = 0; y < stone.Height; y++)
        {
            for (var x = 0; x < stone.Width; x++)
            {
                var (r, g, b, a) = stone.GetPixel(x, y);
                // Scaling by 0.75 keeps the result within a byte; a luminance of 1 gives 191.25,
                // cut to 191. Alpha is carried over unchanged, which preserves the soft edges.
                var grey = (byte)(0.75f * 255f * Colours.Luminance(new Vector3(r, g, b) / 255f));
                spent.SetPixel(x, y, grey, grey, grey, a);
            }
        }
        return spent;
    }

    private static Vector2[] Hexagon(Vector2 centre, float radius)
    {
        var points = new Vector2[6];
        for (var k = 0; k < 6; k++)
        {
            var angle = MathF.PI / 6f + k * MathF.PI / 3f;
            points[k] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    private static Vector2[] Offset(Vector2[] points, Vector2 by) => points.Select(p => p + by).ToArray();

    // Facets facing the light are lighter, those turned away darker.
    private static Vector4 Shade(Vector4 colour, Vector2 facing)
    {
        // The facing must not be zero, as normalizing it would give NaN. The ruby's lower right
        // facet (60 degrees) yields about -0.99, darkened by 0.6; the opposite one is lightened by
        // 0.45.
        var towardsLight = Vector2.Dot(Vector2.Normalize(facing), LightFrom);
        return towardsLight >= 0f ? colour.Lighten(0.45f * towardsLight) : colour.Darken(-0.6f * towardsLight);
    }

    // A small four-pointed glint.
    private static void Sparkle(Canvas canvas, Vector2 at, float radius)
    {
        var thin = radius * 0.22f;
        canvas.Fill(new PolygonShape(at + new Vector2(0f, -radius), at + new Vector2(thin, 0f), at + new Vector2(0f, radius), at + new Vector2(-thin, 0f)), Colours.White);
        canvas.Fill(new PolygonShape(at + new Vector2(-radius, 0f), at + new Vector2(0f, thin), at + new Vector2(radius, 0f), at + new Vector2(0f, -thin)), Colours.White);
    }
}
