using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// One atlas texture with its CPU copy (every mipmap level); new pictures are written to the copy and
/// only the rows they touched are uploaded, level by level.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    private readonly byte[][] _levels;
    private readonly ShelfPacker _packer;
    private readonly OpenGlTextures? _gl;
    private Texture2D _texture;
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom;

    public AtlasPage(int size, OpenGlTextures? gl, TextureStorage? storage = null)
    {
        Size = size;
        _gl = gl;
        _packer = new ShelfPacker(size, size);
        var levelCount = gl is null ? 1 : Mipmaps.LevelCount(size, size);
        _levels = new byte[levelCount][];
        for (var level = 0; level < levelCount; level++)
        {
            var side = Mipmaps.LevelSize(size, level);
            _levels[level] = new byte[side * side * 4];
        }

        // Storage only: uploading a blank 16 MB page would cost more than the pictures on it.
        var id = levelCount > 1 && storage is not null ? storage.Allocate(size, size, levelCount) : AllocateByLevel(size, levelCount, gl);
        _texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = levelCount, Format = PixelFormat.UncompressedR8G8B8A8 };
        MipmapFilter.Apply(_texture);
    }

    private static uint AllocateByLevel(int size, int levelCount, OpenGlTextures? gl)
    {
        var id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        for (var level = 1; level < levelCount; level++)
            gl!.AllocateLevel(id, level, Mipmaps.LevelSize(size, level), Mipmaps.LevelSize(size, level));
        return id;
    }

    public int Size { get; }
    public Texture2D Texture => _texture;

    public bool TryAdd(PixelImage image, int padding, out AtlasRegion region)
    {
        region = default;
        if (!_packer.TryPlace(image.Width + 2 * padding, image.Height + 2 * padding, out var x, out var y))
            return false;
        AtlasPixels.Blit(image, _levels[0], Size, x, y, padding);
        _dirtyTop = Math.Min(_dirtyTop, y);
        _dirtyBottom = Math.Max(_dirtyBottom, y + image.Height + 2 * padding);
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
            var side = Mipmaps.LevelSize(Size, level);
            if (level > 0)
            {
                var above = Mipmaps.LevelSize(Size, level - 1);
                top /= 2;
                bottom = Math.Min(side, (bottom + 1) / 2);
                Mipmaps.Downsample(_levels[level - 1], above, above, _levels[level], side, top, bottom);
            }
            var rowBytes = side * 4;
            gl.WriteRows(_texture.Id, level, top, side, bottom - top, _levels[level].AsSpan(top * rowBytes, (bottom - top) * rowBytes));
        }
    }

    private void UploadWithRaylibMipmaps()
    {
        var rows = _dirtyBottom - _dirtyTop;
        var changed = new ReadOnlySpan<byte>(_levels[0], _dirtyTop * Size * 4, rows * Size * 4);
        Raylib.UpdateTextureRec(_texture, new Rectangle(0, _dirtyTop, Size, rows), changed);
        Raylib.GenTextureMipmaps(ref _texture);
        MipmapFilter.Apply(_texture);
    }
}
