using System.Numerics;
using Raylib_cs;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws rounded panels, their edges and soft shadows as nine-slice quads from small coverage masks
/// made at the exact pixel radius, so corners stay smooth at every window size. Masks are kept while
/// in use and the oldest dropped past a bound (a window being resized asks for many radii).
/// </summary>
internal sealed unsafe class PanelPainter : IDisposable
{
    private const int LargestCorner = 256;
    private const int MaskBound = 96;

    private readonly Dictionary<(MaskKind Kind, int Radius, int Extra), (Texture2D Texture, long LastUse)> _masks = new();
    private long _uses;

    private enum MaskKind
    {
        Fill,
        Ring,
        Shadow,
    }

    public void Fill(Rectangle rect, float radius, EngineColor color)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var corner = Corner(rect, radius);
        if (corner == 0)
        {
            Raylib.DrawRectangleRec(rect, ColorBytes.Straight(color));
            return;
        }
        NineSlice(Mask(MaskKind.Fill, corner, 0), corner, rect, corner, color);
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
        NineSlice(Mask(MaskKind.Ring, corner, tenths), corner, rect, corner, color);
    }

    /// <summary>A shadow of the box <paramref name="rect"/>, fading <paramref name="blur"/> pixels either side of its edge.</summary>
    public void Shadow(Rectangle rect, float radius, float blur, EngineColor color)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var soft = Math.Clamp((int)MathF.Round(blur), 1, LargestCorner);
        var corner = Corner(rect, radius);
        var outer = new Rectangle(rect.X - soft, rect.Y - soft, rect.Width + 2 * soft, rect.Height + 2 * soft);
        NineSlice(Mask(MaskKind.Shadow, corner, soft), corner + soft, outer, corner + soft, color);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _masks.Values)
            Raylib.UnloadTexture(texture);
        _masks.Clear();
    }

    private static int Corner(Rectangle rect, float radius)
    {
        var most = MathF.Min(rect.Width, rect.Height) / 2f;
        return Math.Clamp((int)MathF.Round(MathF.Min(radius, most)), 0, LargestCorner);
    }

    // Corners at their mask size, the two-pixel middle of the mask stretched over the rest.
    private static void NineSlice(Texture2D mask, int maskCorner, Rectangle rect, float corner, EngineColor color)
    {
        var tint = ColorBytes.Straight(color);
        corner = MathF.Min(corner, MathF.Min(rect.Width, rect.Height) / 2f);
        float[] sourceX = [0f, maskCorner, maskCorner + 0.5f, maskCorner + 1.5f, maskCorner + 2f, 2 * maskCorner + 2f];
        float[] destX = [rect.X, rect.X + corner, rect.X + rect.Width - corner, rect.X + rect.Width];
        float[] destY = [rect.Y, rect.Y + corner, rect.Y + rect.Height - corner, rect.Y + rect.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = destX[column + 1] - destX[column];
                var height = destY[row + 1] - destY[row];
                if (width <= 0f || height <= 0f)
                    continue;
                var source = new Rectangle(
                    sourceX[2 * column], sourceX[2 * row],
                    sourceX[2 * column + 1] - sourceX[2 * column], sourceX[2 * row + 1] - sourceX[2 * row]);
                Raylib.DrawTexturePro(mask, source, new Rectangle(destX[column], destY[row], width, height), Vector2.Zero, 0f, tint);
            }
        }
    }

    private Texture2D Mask(MaskKind kind, int radius, int extra)
    {
        _uses++;
        if (_masks.TryGetValue((kind, radius, extra), out var known))
        {
            _masks[(kind, radius, extra)] = (known.Texture, _uses);
            return known.Texture;
        }
        if (_masks.Count >= MaskBound)
            DropOldest();
        var coverage = kind switch
        {
            MaskKind.Fill => RoundedBoxMask.Fill(radius),
            MaskKind.Ring => RoundedBoxMask.Ring(radius, extra / 10f),
            _ => RoundedBoxMask.Shadow(radius, extra),
        };
        var texture = Upload(coverage, RoundedBoxMask.Side(kind == MaskKind.Shadow ? radius + extra : radius));
        _masks.Add((kind, radius, extra), (texture, _uses));
        return texture;
    }

    private void DropOldest()
    {
        var oldest = _masks.MinBy(static pair => pair.Value.LastUse);
        Raylib.UnloadTexture(oldest.Value.Texture);
        _masks.Remove(oldest.Key);
    }

    private static Texture2D Upload(byte[] coverage, int side)
    {
        // White with the coverage in alpha, so the tint gives the colour under straight-alpha blending.
        var pixels = new byte[coverage.Length * 2];
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = coverage[i];
        }
        uint id;
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(data, side, side, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
