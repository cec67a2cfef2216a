using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// One texture for every panel mask and a white block for plain rectangles, so a panel, its edge, its
/// shadow and the rectangles between them go out in one draw call instead of one per texture. Each mask
/// is ringed by a copy of its own edge, so it filters at its borders as a clamped texture of its own
/// would. When full, the atlas is emptied and masks are made again as they are asked for. It starts a quarter of
/// its full height, which a scene's first panels fit in: software GL clears every byte of a fresh texture, and the
/// first frame waits for it. The first time it fills, it is emptied into a texture of the full height.
/// Coverage is stored as premultiplied white: grey and alpha both the coverage.
/// </summary>
internal sealed unsafe class MaskAtlas : IDisposable
{
    public const int Size = 2048;

    public const int FirstRows = 512;

    private readonly Dictionary<(MaskKind Kind, int Radius, int Extra), (Rectangle Source, byte Middle)> _masks = new();
    private readonly Action _beforeEmptying;
    private ShelfPacker _packer = new(Size, FirstRows);
    private Texture2D _texture;
    private byte[] _pixels = [];

    /// <param name="beforeEmptying">Draws what is queued, which still shows the old masks, before they are written over.</param>
    public MaskAtlas(Action beforeEmptying)
    {
        _beforeEmptying = beforeEmptying;
        _texture = Allocate(FirstRows);
        PlaceWhite();
    }

    public Texture2D Texture => _texture;

    /// <summary>How many times the atlas has been emptied: masks may lie where others lay before.</summary>
    public int Generation { get; private set; }

    /// <summary>A texel in the middle of a white block: filtered, it stays white. Never moves, even when the atlas is emptied.</summary>
    public Rectangle White { get; private set; }

    /// <summary>Where the mask lies on the atlas, and its middle coverage, if it is there.</summary>
    public bool TryGet(MaskKind kind, int radius, int extra, out (Rectangle Source, byte Middle) mask) =>
        _masks.TryGetValue((kind, radius, extra), out mask);

    /// <summary>Puts a <paramref name="side"/> pixels square coverage mask on the atlas, emptying it first when full.</summary>
    public (Rectangle Source, byte Middle) Add(MaskKind kind, int radius, int extra, int side, byte[] coverage)
    {
        if (!_packer.TryPlace(side + 2, side + 2, out var x, out var y))
        {
            _beforeEmptying();
            Rlgl.DrawRenderBatchActive();
            Generation++;
            _masks.Clear();
            if (_texture.Height < Size)
            {
                Raylib.UnloadTexture(_texture);
                _texture = Allocate(Size);
            }
            _packer = new ShelfPacker(Size, Size);
            PlaceWhite();
            if (!_packer.TryPlace(side + 2, side + 2, out x, out y))
                throw new InvalidOperationException($"A {side}-pixel mask does not fit an empty mask atlas.");
        }
        Write(x, y, side, coverage);
        var mask = (new Rectangle(x + 1, y + 1, side, side), coverage[side / 2 * side + side / 2]);
        _masks.Add((kind, radius, extra), mask);
        return mask;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private static Texture2D Allocate(int rows)
    {
        var id = Rlgl.LoadTexture(null, Size, rows, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = Size, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void PlaceWhite()
    {
        _packer.TryPlace(3, 3, out var x, out var y);
        Write(x, y, 1, [255]);
        White = new Rectangle(x + 1, y + 1, 1, 1);
    }

    // Writes the side x side coverage one pixel in from (x, y), ringed by its own edge.
    private void Write(int x, int y, int side, byte[] coverage)
    {
        var padded = side + 2;
        // Panels popping in and out ask for a new radius in many frames; the upload's buffer is kept between them.
        if (_pixels.Length < padded * padded * 2)
            _pixels = new byte[padded * padded * 2];
        var pixels = _pixels.AsSpan(0, padded * padded * 2);
        for (var row = 0; row < padded; row++)
        {
            var from = Math.Clamp(row - 1, 0, side - 1) * side;
            for (var column = 0; column < padded; column++)
            {
                var value = coverage[from + Math.Clamp(column - 1, 0, side - 1)];
                var at = 2 * (row * padded + column);
                pixels[at] = value;
                pixels[at + 1] = value;
            }
        }
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, padded, padded), pixels);
    }
}
