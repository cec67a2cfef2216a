/*
 * Packs pictures into one shared texture so that many of them can be drawn from it. TryAdd finds a
 * place and writes the pixels to the CPU copy only, widening a range of dirty rows; Upload then
 * sends that range to the texture and empties it. A region handed out by TryAdd therefore shows
 * its picture only after the next Upload. With an OpenGlTextures the mipmap levels are computed
 * and uploaded here, otherwise Raylib generates them.
 */
using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// One atlas texture with its CPU copy (every mipmap level); new pictures are written to the copy and
/// only the rows they touched are uploaded, level by level.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    /// <summary>
    /// Four bytes per pixel, row after row without gaps; index 0 is the full-size level, and the
    /// only one when _gl is null.
    /// </summary>
    private readonly byte[][] _levels;
    private readonly ShelfPacker _packer;
    private readonly OpenGlTextures? _gl;
    private Texture2D _texture;
    /// <summary>
    /// Dirty rows of level 0, top inclusive and bottom exclusive. MaxValue and 0 mean none, so the
    /// first Min and Max in TryAdd take the new picture's rows as they are.
    /// </summary>
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom;

    public AtlasPage(int width, int height, OpenGlTextures? gl, TextureStorage? storage = null)
    {
        Width = width;
        Height = height;
        _gl = gl;
        _packer = new ShelfPacker(width, height);
        var levelCount = gl is null ? 1 : Mipmaps.LevelCount(width, height);
        _levels = new byte[levelCount][];
        for (var level = 0; level < levelCount; level++)
            _levels[level] = new byte[Mipmaps.LevelSize(width, level) * Mipmaps.LevelSize(height, level) * 4];

        // Storage only: uploading a blank 16 MB page would cost more than the pictures on it.
        var id = levelCount > 1 && storage is not null ? storage.Allocate(width, height, levelCount) : AllocateByLevel(width, height, levelCount, gl);
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levelCount, Format = PixelFormat.UncompressedR8G8B8A8 };
        MipmapFilter.Apply(_texture);
    }

    private static uint AllocateByLevel(int width, int height, int levelCount, OpenGlTextures? gl)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // More than one level occurs only when gl is given, so gl is not null inside this loop.
        for (var level = 1; level < levelCount; level++)
            gl!.AllocateLevel(id, level, Mipmaps.LevelSize(width, level), Mipmaps.LevelSize(height, level));
        return id;
    }

    public int Width { get; }
    public int Height { get; }
    public Texture2D Texture => _texture;

    public bool TryAdd(PixelImage image, int padding, out AtlasRegion region)
    {
        region = default;
        if (!_packer.TryPlace(image.Width + 2 * padding, image.Height + 2 * padding, out var x, out var y))
            return false;
        AtlasPixels.Blit(image, _levels[0], Width, x, y, padding);
        _dirtyTop = Math.Min(_dirtyTop, y);
        _dirtyBottom = Math.Max(_dirtyBottom, y + image.Height + 2 * padding);
        // The region leaves the padding out: a 10 by 10 picture with padding 2 takes 14 by 14
        // pixels, and its region starts 2 pixels in.
        region = AtlasRegion.Of(_texture, x + padding, y + padding, image.Width, image.Height);
        return true;
    }

    /// <summary>Uploads the rows changed since the last upload, with the mipmap rows below them.</summary>
    public void Upload()
    {
        if (_dirtyTop >= _dirtyBottom)
            return;
        if (_gl is null)
            UploadWithRaylibMipmaps();
        else
            UploadLevels(_gl);
        _dirtyTop = int.MaxValue;
        _dirtyBottom = 0;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private void UploadLevels(OpenGlTextures gl)
    {
        int top = _dirtyTop, bottom = _dirtyBottom;
        for (var level = 0; level < _levels.Length; level++)
        {
            var width = Mipmaps.LevelSize(Width, level);
            if (level > 0)
            {
                // Top rounds down and bottom up, so each row that draws on a changed one is
                // redone: rows 5 to 9 become 2 to 5, then 1 to 3. Levels must go in rising order,
                // as each is made from the one before.
                top /= 2;
                bottom = Math.Min(Mipmaps.LevelSize(Height, level), (bottom + 1) / 2);
                Mipmaps.Downsample(_levels[level - 1], Mipmaps.LevelSize(Width, level - 1), Mipmaps.LevelSize(Height, level - 1), _levels[level], width, top, bottom);
            }
            var rowBytes = width * 4;
            gl.WriteRows(_texture.Id, level, top, width, bottom - top, _levels[level].AsSpan(top * rowBytes, (bottom - top) * rowBytes));
        }
    }

    private void UploadWithRaylibMipmaps()
    {
        var rows = _dirtyBottom - _dirtyTop;
        var changed = new ReadOnlySpan<byte>(_levels[0], _dirtyTop * Width * 4, rows * Width * 4);
        Raylib.UpdateTextureRec(_texture, new Rectangle(0, _dirtyTop, Width, rows), changed);
        // Raylib builds the smaller levels from the texture itself, so the changed rows have to be
        // in it first.
        Raylib.GenTextureMipmaps(ref _texture);
        MipmapFilter.Apply(_texture);
    }
}
