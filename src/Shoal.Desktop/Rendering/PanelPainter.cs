using System.Numerics;
using Raylib_cs;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws rounded panels, their edges and soft shadows as nine-slice quads from small coverage masks
/// made at the exact pixel radius, so corners stay smooth at every window size, into the interface's
/// draw list. The masks share one texture, which plain rectangles draw from too, so they batch.
/// Masks and tints are premultiplied.
/// </summary>
internal sealed class PanelPainter : IDisposable
{
    private const int LargestCorner = 256;

    private readonly InterfaceDrawList _quads;
    private readonly MaskAtlas _atlas;

    public PanelPainter(InterfaceDrawList quads)
    {
        _quads = quads;
        _atlas = new MaskAtlas(quads.DrawRest);
    }

    /// <summary>Changes whenever masks may have moved on their texture.</summary>
    public int Generation => _atlas.Generation;

    public void Fill(Rectangle rect, float radius, EngineColor color)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var corner = Corner(rect, radius);
        if (corner == 0)
        {
            Box(rect, ColorBytes.Premultiplied(color));
            return;
        }
        NineSlice(Mask(MaskKind.Fill, corner, 0), corner, rect, corner, color, withMiddle: true);
    }

    public void Border(Rectangle rect, float radius, float width, EngineColor color)
    {
        if (color.A <= 0f || width <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var corner = Math.Max(Corner(rect, radius), (int)MathF.Ceiling(width) + 1);
        corner = Math.Min(corner, (int)(MathF.Min(rect.Width, rect.Height) / 2f));
        if (corner < 1)
            return;
        var tenths = (int)MathF.Round(width * 10f);
        // The ring's middle is empty: leaving it out saves blending the whole panel once more.
        NineSlice(Mask(MaskKind.Ring, corner, tenths), corner, rect, corner, color, withMiddle: false);
    }

    /// <summary>A shadow of the box <paramref name="rect"/>, fading <paramref name="blur"/> pixels either side of its edge.</summary>
    public void Shadow(Rectangle rect, float radius, float blur, EngineColor color)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var soft = Math.Clamp((int)MathF.Round(blur), 1, LargestCorner);
        var corner = Corner(rect, radius);
        var outer = new Rectangle(rect.X - soft, rect.Y - soft, rect.Width + 2 * soft, rect.Height + 2 * soft);
        NineSlice(Mask(MaskKind.Shadow, corner, soft), corner + soft, outer, corner + soft, color, withMiddle: true);
    }

    /// <summary>
    /// A rounded panel over its own soft shadow. Where the flat middles of the two overlap, which is most
    /// of a panel, the colour they make together is drawn once instead of the shadow and then the panel.
    /// </summary>
    public void ShadowedFill(Rectangle rect, float radius, Rectangle shadowRect, float blur, EngineColor shadowColor, EngineColor color)
    {
        if (shadowColor.A <= 0f || shadowRect.Width <= 0f || shadowRect.Height <= 0f || color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            Shadow(shadowRect, radius, blur, shadowColor);
            Fill(rect, radius, color);
            return;
        }
        var soft = Math.Clamp((int)MathF.Round(blur), 1, LargestCorner);
        var shadowCorner = Corner(shadowRect, radius);
        var outer = new Rectangle(shadowRect.X - soft, shadowRect.Y - soft, shadowRect.Width + 2 * soft, shadowRect.Height + 2 * soft);
        var shadowMask = Mask(MaskKind.Shadow, shadowCorner, soft);
        var shadowMiddle = NineSlice(shadowMask, shadowCorner + soft, outer, shadowCorner + soft, shadowColor, withMiddle: false);

        var corner = Corner(rect, radius);
        var fillMiddle = corner > 0 ? MiddleCell(rect, corner) : rect;
        var overlap = Intersection(shadowMiddle, fillMiddle);
        // Premultiplied: the panel over the shadow is the panel plus what of the shadow shows through.
        var shadowPremultiplied = Premultiplied(shadowColor) * (shadowMask.Middle / 255f);
        var fillPremultiplied = Premultiplied(color);
        var together = fillPremultiplied + shadowPremultiplied * (1f - fillPremultiplied.W);
        FillOutside(shadowMiddle, overlap, Bytes(shadowPremultiplied));
        if (corner > 0)
            NineSlice(Mask(MaskKind.Fill, corner, 0), corner, rect, corner, color, withMiddle: false);
        FillOutside(fillMiddle, overlap, Bytes(fillPremultiplied));
        if (overlap.Width > 0f && overlap.Height > 0f)
            Box(overlap, Bytes(together));
    }

    /// <summary>A straight line of <paramref name="width"/> pixels from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Segment(Vector2 from, Vector2 to, float width, EngineColor color)
    {
        var length = Vector2.Distance(from, to);
        if (color.A <= 0f || width <= 0f || length <= 0f)
            return;
        var middle = (from + to) / 2f;
        var turn = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        var box = new Rectangle(middle.X - length / 2f, middle.Y - width / 2f, length, width);
        // An unturned segment stays a plain quad, so level and upright lines draw as any box does.
        if (turn == 0f)
            Box(box, ColorBytes.Premultiplied(color));
        else
            _quads.AddTurned(_atlas.Texture, _atlas.White, box, ColorBytes.Premultiplied(color), turn);
    }

    public void Dispose() => _atlas.Dispose();

    private void Box(Rectangle rect, Raylib_cs.Color color) => _quads.Add(_atlas.Texture, _atlas.White, rect, color);

    private static int Corner(Rectangle rect, float radius)
    {
        var most = MathF.Min(rect.Width, rect.Height) / 2f;
        return Math.Clamp((int)MathF.Round(MathF.Min(radius, most)), 0, LargestCorner);
    }

    // Corners at their mask size, the two-pixel middle of the mask stretched along the edges. The flat
    // middle is a plain rectangle: filtering a stretched texel over most of a panel costs far more in
    // software GL and gives the same pixels. Returns the middle cell.
    private Rectangle NineSlice((Rectangle Source, byte Middle) mask, int maskCorner, Rectangle rect, float corner, EngineColor color, bool withMiddle)
    {
        var tint = ColorBytes.Premultiplied(color);
        corner = MathF.Min(corner, MathF.Min(rect.Width, rect.Height) / 2f);
        // Spans, not arrays: this runs for every panel in every frame and should allocate nothing.
        ReadOnlySpan<float> sourceX = [0f, maskCorner, maskCorner + 0.5f, maskCorner + 1.5f, maskCorner + 2f, 2 * maskCorner + 2f];
        var (left, top) = (mask.Source.X, mask.Source.Y);
        ReadOnlySpan<float> destX = [rect.X, rect.X + corner, rect.X + rect.Width - corner, rect.X + rect.Width];
        ReadOnlySpan<float> destY = [rect.Y, rect.Y + corner, rect.Y + rect.Height - corner, rect.Y + rect.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = destX[column + 1] - destX[column];
                var height = destY[row + 1] - destY[row];
                if (width <= 0f || height <= 0f)
                    continue;
                if (row == 1 && column == 1)
                {
                    if (withMiddle)
                        Box(new Rectangle(destX[1], destY[1], width, height), Covered(tint, mask.Middle));
                    continue;
                }
                var source = new Rectangle(
                    left + sourceX[2 * column], top + sourceX[2 * row],
                    sourceX[2 * column + 1] - sourceX[2 * column], sourceX[2 * row + 1] - sourceX[2 * row]);
                _quads.Add(_atlas.Texture, source, new Rectangle(destX[column], destY[row], width, height), tint);
            }
        }
        return MiddleCell(rect, corner);
    }

    /// <summary>A premultiplied tint through a coverage byte, as the GPU multiplies a texel by the tint.</summary>
    private static Raylib_cs.Color Covered(Raylib_cs.Color tint, byte coverage) => coverage == 255
        ? tint
        : new Raylib_cs.Color(Scale(tint.R, coverage), Scale(tint.G, coverage), Scale(tint.B, coverage), Scale(tint.A, coverage));

    private static byte Scale(byte value, byte coverage) => (byte)((value * coverage + 127) / 255);

    private static Rectangle MiddleCell(Rectangle rect, float corner)
    {
        corner = MathF.Min(corner, MathF.Min(rect.Width, rect.Height) / 2f);
        return new Rectangle(rect.X + corner, rect.Y + corner, MathF.Max(0f, rect.Width - 2f * corner), MathF.Max(0f, rect.Height - 2f * corner));
    }

    /// <summary>Fills <paramref name="area"/> except <paramref name="hole"/> (a part of it, or nothing) with up to four rectangles.</summary>
    private void FillOutside(Rectangle area, Rectangle hole, Raylib_cs.Color color)
    {
        if (area.Width <= 0f || area.Height <= 0f || color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0)
            return;
        if (hole.Width <= 0f || hole.Height <= 0f)
        {
            Box(area, color);
            return;
        }
        var areaBottom = area.Y + area.Height;
        var holeBottom = hole.Y + hole.Height;
        if (hole.Y > area.Y)
            Box(new Rectangle(area.X, area.Y, area.Width, hole.Y - area.Y), color);
        if (areaBottom > holeBottom)
            Box(new Rectangle(area.X, holeBottom, area.Width, areaBottom - holeBottom), color);
        if (hole.X > area.X)
            Box(new Rectangle(area.X, hole.Y, hole.X - area.X, hole.Height), color);
        var areaRight = area.X + area.Width;
        var holeRight = hole.X + hole.Width;
        if (areaRight > holeRight)
            Box(new Rectangle(holeRight, hole.Y, areaRight - holeRight, hole.Height), color);
    }

    private static Rectangle Intersection(Rectangle a, Rectangle b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : default;
    }

    private static Vector4 Premultiplied(EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    private static Raylib_cs.Color Bytes(Vector4 premultiplied) => new(
        (byte)(Math.Clamp(premultiplied.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(premultiplied.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(premultiplied.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(premultiplied.W, 0f, 1f) * 255f + 0.5f));

    private (Rectangle Source, byte Middle) Mask(MaskKind kind, int radius, int extra)
    {
        if (_atlas.TryGet(kind, radius, extra, out var known))
            return known;
        var coverage = kind switch
        {
            MaskKind.Fill => RoundedBoxMask.Fill(radius),
            MaskKind.Ring => RoundedBoxMask.Ring(radius, extra / 10f),
            _ => RoundedBoxMask.Shadow(radius, extra),
        };
        return _atlas.Add(kind, radius, extra, RoundedBoxMask.Side(kind == MaskKind.Shadow ? radius + extra : radius), coverage);
    }
}
