using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Shared.Art;

/// <summary>The golf mode's small shapes: the aiming arrow and the wind arrow, white to be tinted where drawn, and the flight dots.</summary>
public static class GolfArt
{
    /// <summary>
    /// A rounded bar filling the left half of the picture only, so a quad centred on the press point
    /// draws the shaft from that point outwards, however far it is stretched.
    /// </summary>
    public static PixelImage CreateArrowShaft(int width = 128, int height = 32)
    {
        var canvas = new Canvas(width, height);
        var radius = height * 0.3f;
        var centreY = height * 0.5f;
        canvas.Cover((Vector2 p) =>
        {
            var x = Math.Clamp(p.X, radius, width * 0.5f);
            var distance = Vector2.Distance(p, new Vector2(x, centreY));
            return new Vector4(Vector3.One, Math.Clamp(radius - distance + 0.5f, 0f, 1f));
        });
        return canvas.ToImage();
    }

    /// <summary>A head pointing left, to the picture's left edge, with softened edges.</summary>
    public static PixelImage CreateArrowHead(int size = 64)
    {
        var canvas = new Canvas(size, size);
        var tip = new Vector2(size * 0.06f, size * 0.5f);
        var top = new Vector2(size * 0.94f, size * 0.1f);
        var bottom = new Vector2(size * 0.94f, size * 0.9f);
        canvas.Cover((Vector2 p) =>
        {
            var inside = MathF.Min(Side(tip, top, p), MathF.Min(Side(top, bottom, p), Side(bottom, tip, p)));
            return new Vector4(Vector3.One, Math.Clamp(inside + 0.5f, 0f, 1f));
        });
        return canvas.ToImage();
    }

    /// <summary>A white dot in a dark rim, so the flight dots read over the green arrow and over a snowy sky alike.</summary>
    public static PixelImage CreateFlightDot(int size = 32)
    {
        var canvas = new Canvas(size, size);
        var centre = new Vector2(size * 0.5f);
        canvas.Fill(new Shapes.CircleShape(centre, size * 0.46f), Colours.Hex(0x14202E, 0.55f), softness: 1.5f);
        canvas.Fill(new Shapes.CircleShape(centre, size * 0.33f), Colours.White);
        return canvas.ToImage();
    }

    // Distance of p inside the edge from a to b, for a shape wound clockwise in picture space.
    private static float Side(Vector2 a, Vector2 b, Vector2 p)
    {
        var edge = Vector2.Normalize(b - a);
        var toPoint = p - a;
        return edge.X * toPoint.Y - edge.Y * toPoint.X;
    }
}
