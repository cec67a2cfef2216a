using System.Numerics;
using Raylib_cs;
using Shoal.Desktop.Rendering;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// The size of the picture the game paints a world text into, in font pixels, and where the text's
/// anchor sits on it: the letters' boxes laid out as the game lays them (lines centred on the anchor),
/// less their padding, with a margin of the outline and a pixel more.
/// </summary>
public static class TextPictureSize
{
    public static unsafe (Vector2 Size, Vector2 Origin) Of(Font font, string text, float outlinePixels, bool outlined)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        var lines = text.Split('\n');
        var lineHeight = (float)font.BaseSize;
        for (var line = 0; line < lines.Length; line++)
        {
            var content = lines[line].TrimEnd('\r');
            var pen = -GlyphMetrics.LineWidth(font, content) / 2f;
            var lineTop = -lines.Length * lineHeight / 2f + line * lineHeight;
            foreach (var rune in content.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var box = font.Recs[index];
                if (box.Width > 0 && box.Height > 0)
                {
                    left = MathF.Min(left, pen + glyph.OffsetX);
                    top = MathF.Min(top, lineTop + glyph.OffsetY);
                    right = MathF.Max(right, pen + glyph.OffsetX + box.Width);
                    bottom = MathF.Max(bottom, lineTop + glyph.OffsetY + box.Height);
                }
                pen += GlyphMetrics.Advance(glyph, box);
            }
        }
        if (left > right)
            return (Vector2.Zero, Vector2.Zero);
        var margin = (outlined ? outlinePixels : 0f) + 1f;
        var origin = new Vector2(MathF.Ceiling(margin - left), MathF.Ceiling(margin - top));
        var size = new Vector2(MathF.Ceiling(origin.X + right + margin), MathF.Ceiling(origin.Y + bottom + margin));
        return (size, origin);
    }
}
