using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// A face rasterised at one size into a premultiplied atlas image, with its glyph boxes: the part of
/// loading a font that needs no GL context, so it can run on any thread and leave the frame only the
/// upload. Premultiplying here, on the CPU, spares reading the atlas back from the GPU.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // Raylib's own padding for TrueType glyphs, which the text painters' boxes allow for.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int glyphCount)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        Size = size;
        GlyphCount = glyphCount;
    }

    public int Size { get; }
    public int GlyphCount { get; }

    /// <summary>Null when the file holds no face Raylib can read.</summary>
    public static FontRaster? TryRasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data is null || recs is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(recs);
            return null;
        }
        Raylib.ImageAlphaPremultiply(ref atlas);
        return new FontRaster(glyphs, recs, atlas, size, codepoints.Length);
    }

    /// <summary>Uploads the atlas and hands the glyphs over to the font, which Raylib's UnloadFont frees. Call once, on the window's thread.</summary>
    public Font Upload()
    {
        if (_glyphs is null)
            throw new InvalidOperationException("This raster was uploaded already.");
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Forget();
        return font;
    }

    public void Dispose()
    {
        if (_glyphs is null)
            return;
        Raylib.UnloadFontData(_glyphs, GlyphCount);
        Raylib.MemFree(_recs);
        Forget();
    }

    private void Forget()
    {
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
    }
}
