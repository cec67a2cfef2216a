using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>How far a font's glyphs move the pen, as world texts are laid out; the bench lays its baseline's texts out the same way.</summary>
public static unsafe class GlyphMetrics
{
    public static float LineWidth(Font font, ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font.Glyphs[index], font.Recs[index]);
        }
        return width;
    }

    /// <summary>A glyph without an advance of its own (some fonts leave it 0) moves the pen by its box.</summary>
    public static float Advance(GlyphInfo glyph, Rectangle box) => glyph.AdvanceX != 0 ? glyph.AdvanceX : box.Width;
}
