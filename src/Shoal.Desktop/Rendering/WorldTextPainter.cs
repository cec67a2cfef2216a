using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws text standing in the world, facing the camera, centred on a point, with an outline made of
/// the letters repeated around them: once into a text image (then shown as one quad that sorts with
/// sprites by depth), or, when no image can be had, as letter quads straight into the batch.
/// Colours are premultiplied.
/// </summary>
internal sealed unsafe class WorldTextPainter
{
    private readonly List<GlyphQuad> _glyphs = new();
    private readonly Action<Vector2> _paintAt;
    private Font _paintFont;
    private float _paintOutline;
    private Vector2 _paintOrigin;
    private RaylibColor _paintFill;
    private RaylibColor _paintOutlineColor;

    public WorldTextPainter() => _paintAt = PaintAt;

    /// <summary>
    /// The text as an image at the font's own size, its origin at the block's centre; outline width
    /// in font pixels. False when the text has no letters or the cache is full.
    /// </summary>
    public bool TryImage(TextImageCache cache, in TextImageKey key, Font font, float outlinePixels, out TextImage image)
    {
        if (cache.TryGet(key, out image))
            return true;
        if (font.BaseSize <= 0 || font.Texture.Id == 0)
            return false;
        Layout(font, key.Text);
        if (_glyphs.Count == 0)
            return false;
        // The letters' boxes less their empty padding: every pixel of the image costs a blend each frame.
        var padding = (float)font.GlyphPadding;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var glyph in _glyphs)
        {
            left = MathF.Min(left, glyph.Left + padding);
            top = MathF.Min(top, glyph.Top + padding);
            right = MathF.Max(right, glyph.Left + glyph.Width - padding);
            bottom = MathF.Max(bottom, glyph.Top + glyph.Height - padding);
        }
        // A pixel more than the outline keeps the letters' soft edges whole.
        var margin = (key.Outline.A > 0 ? outlinePixels : 0f) + 1f;
        var originX = MathF.Ceiling(margin - left);
        var originY = MathF.Ceiling(margin - top);
        var width = (int)MathF.Ceiling(originX + right + margin);
        var height = (int)MathF.Ceiling(originY + bottom + margin);
        _paintFont = font;
        _paintOutline = key.Outline.A > 0 ? outlinePixels : 0f;
        _paintOrigin = new Vector2(originX, originY);
        _paintFill = key.Fill;
        _paintOutlineColor = key.Outline;
        return cache.TryAdd(key, width, height, new Vector2(originX, originY), _paintAt, out image);
    }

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
            foreach (var direction in TextOutline.Directions)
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
            batch.Add(texture, topLeft, topLeft - height, topLeft - height + width, topLeft + width, glyph.UvMin, glyph.UvMax, color);
        }
    }

    // Draws the laid-out letters with their origin at the image's origin; y grows downwards here.
    private void PaintAt(Vector2 corner)
    {
        var origin = corner + _paintOrigin;
        var texture = _paintFont.Texture.Id;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        if (_paintOutlineColor.A > 0 && _paintOutline > 0f)
        {
            foreach (var direction in TextOutline.Directions)
                PaintGlyphs(origin + new Vector2(direction.X, -direction.Y) * _paintOutline, _paintOutlineColor);
        }
        PaintGlyphs(origin, _paintFill);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void PaintGlyphs(Vector2 origin, RaylibColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var glyph in _glyphs)
        {
            var x = origin.X + glyph.Left;
            var y = origin.Y + glyph.Top;
            Rlgl.TexCoord2f(glyph.UvMin.X, glyph.UvMin.Y);
            Rlgl.Vertex2f(x, y);
            Rlgl.TexCoord2f(glyph.UvMin.X, glyph.UvMax.Y);
            Rlgl.Vertex2f(x, y + glyph.Height);
            Rlgl.TexCoord2f(glyph.UvMax.X, glyph.UvMax.Y);
            Rlgl.Vertex2f(x + glyph.Width, y + glyph.Height);
            Rlgl.TexCoord2f(glyph.UvMax.X, glyph.UvMin.Y);
            Rlgl.Vertex2f(x + glyph.Width, y);
        }
    }

    /// <summary>Lays the text out in font pixels, lines centred on each other and the block centred on the origin.</summary>
    private void Layout(Font font, string text)
    {
        _glyphs.Clear();
        var lineHeight = (float)font.BaseSize;
        // Split as spans: every new score text is laid out once, and should leave no garbage behind.
        var all = text.AsSpan();
        var blockTop = -(all.Count('\n') + 1) * lineHeight / 2f;
        var padding = (float)font.GlyphPadding;
        var textureSize = new Vector2(font.Texture.Width, font.Texture.Height);
        var line = 0;
        foreach (var range in all.Split('\n'))
        {
            var content = all[range].TrimEnd('\r');
            var pen = -GlyphMetrics.LineWidth(font, content) / 2f;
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
                pen += GlyphMetrics.Advance(glyph, box);
            }
            line++;
        }
    }
}
