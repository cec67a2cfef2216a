using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws text as letter quads standing in the world, facing the camera, centred on a point, with an
/// outline made of the letters repeated around them. Being quads, text sorts with sprites by depth.
/// </summary>
internal sealed unsafe class WorldTextPainter
{
    private static readonly Vector2[] OutlineDirections = BuildDirections();
    private readonly List<GlyphQuad> _glyphs = new();

    public void Paint(QuadBatch batch, Font font, string text, Vector3 center, Vector3 right, Vector3 up, float worldHeight, float outlineWorld, RaylibColor fill, RaylibColor outline)
    {
        if (font.BaseSize <= 0 || font.Texture.Id == 0)
            return;
        Layout(font, text);
        if (_glyphs.Count == 0)
            return;
        var scale = worldHeight / font.BaseSize;
        if (outline.A > 0 && outlineWorld > 0f)
        {
            foreach (var direction in OutlineDirections)
            {
                var offset = (right * direction.X + up * direction.Y) * outlineWorld;
                Emit(batch, font.Texture.Id, center + offset, right, up, scale, outline);
            }
        }
        Emit(batch, font.Texture.Id, center, right, up, scale, fill);
    }

    private void Emit(QuadBatch batch, uint texture, Vector3 center, Vector3 right, Vector3 up, float scale, RaylibColor color)
    {
        foreach (var glyph in _glyphs)
        {
            var left = right * (glyph.Left * scale);
            var width = right * (glyph.Width * scale);
            var top = up * (-glyph.Top * scale);
            var height = up * (glyph.Height * scale);
            var topLeft = center + left + top;
            batch.Add(texture, QuadBlend.Straight, topLeft, topLeft - height, topLeft - height + width, topLeft + width, glyph.UvMin, glyph.UvMax, color);
        }
    }

    /// <summary>Lays the text out in font pixels, lines centred on each other and the block centred on the origin.</summary>
    private void Layout(Font font, string text)
    {
        _glyphs.Clear();
        var lineHeight = (float)font.BaseSize;
        var lines = text.Split('\n');
        var blockTop = -lines.Length * lineHeight / 2f;
        var padding = (float)font.GlyphPadding;
        var textureSize = new Vector2(font.Texture.Width, font.Texture.Height);
        for (var line = 0; line < lines.Length; line++)
        {
            var content = lines[line].TrimEnd('\r');
            var pen = -LineWidth(font, content) / 2f;
            var lineTop = blockTop + line * lineHeight;
            foreach (var rune in content.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var box = font.Recs[index];
                if (box.Width > 0 && box.Height > 0)
                {
                    var uvMin = new Vector2(box.X - padding, box.Y - padding) / textureSize;
                    var uvMax = new Vector2(box.X + box.Width + padding, box.Y + box.Height + padding) / textureSize;
                    _glyphs.Add(new GlyphQuad(
                        pen + glyph.OffsetX - padding,
                        lineTop + glyph.OffsetY - padding,
                        box.Width + 2f * padding,
                        box.Height + 2f * padding,
                        uvMin,
                        uvMax));
                }
                pen += Advance(glyph, box);
            }
        }
    }

    private static float LineWidth(Font font, string line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font.Glyphs[index], font.Recs[index]);
        }
        return width;
    }

    private static float Advance(GlyphInfo glyph, Rectangle box) => glyph.AdvanceX != 0 ? glyph.AdvanceX : box.Width;

    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[8];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = i * MathF.PI / 4f;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }
}
