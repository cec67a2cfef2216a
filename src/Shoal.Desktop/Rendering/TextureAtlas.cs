using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Puts every picture on a few large textures so hundreds of quads go out in one draw call.
/// Each picture is uploaded once, keyed on its instance; pictures too big for a page get a
/// texture of their own, and can be made ready for it on a worker ahead of use (<see cref="Prepare"/>).
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>
    /// The first page is at most this many rows of a full one: a scene's first frame waits for its page, and software GL
    /// clears every byte of a fresh texture. Pictures lie where they would on a full page, so they sample alike.
    /// </summary>
    public const int FirstPageRows = 1024;

    /// <summary>The fewest rows a first page sized by <see cref="PlanFirstPage"/> gets.</summary>
    public const int FewestFirstPageRows = 256;

    /// <summary>Room around each picture; enough that the first mipmap levels still sample only the picture.</summary>
    public const int Padding = 4;

    public const int LargestPacked = 1024;

    private readonly Dictionary<PixelImage, AtlasRegion> _regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly Dictionary<PixelImage, Task<OwnPixels>> _preparing = new(ReferenceEqualityComparer.Instance);
    private readonly OpenGlTextures? _gl = OpenGlTextures.TryLoad();
    private readonly TextureStorage? _storage = TextureStorage.TryLoad();
    private int _firstPageRows = FirstPageRows;

    public int PageCount => _pages.Count;

    /// <summary>The picture's place, packing it on first sight; call <see cref="Upload"/> before drawing with it.</summary>
    public AtlasRegion Get(PixelImage image)
    {
        if (_regions.TryGetValue(image, out var known))
            return known;
        var region = Fits(image) ? Pack(image) with { Opaque = AtlasPixels.IsOpaque(image) } : OwnTexture(image);
        _regions.Add(image, region);
        return region;
    }

    /// <summary>
    /// Starts premultiplying a picture too big for a page, and making its mipmaps, on a worker, so its
    /// <see cref="Get"/> only uploads. Pictures that fit a page are quick to pack and wait for their Get.
    /// The picture must not change until then.
    /// </summary>
    public void Prepare(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (Fits(image) || _regions.ContainsKey(image) || _preparing.ContainsKey(image))
            return;
        _preparing.Add(image, Task.Run(() => OwnPixels.Of(image)));
    }

    /// <summary>
    /// Uploads a picture too big for a page now rather than at its first <see cref="Get"/>; one that fits waits, so
    /// pictures are packed in the order they are drawn.
    /// </summary>
    public void UploadAhead(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!Fits(image))
            Get(image);
    }

    /// <summary>Makes the first page, which costs the graphics card a while to allocate, before any picture asks for it.</summary>
    public void ReservePage()
    {
        if (_pages.Count == 0)
            _pages.Add(new AtlasPage(PageSize, _firstPageRows, _gl, _storage));
    }

    /// <summary>
    /// While there is no page yet, sizes the first to hold <paramref name="pictures"/>, packed in this order, in as few
    /// rows as will do: a frame drawing only these waits less for its page. Pictures asked for later that do not fit
    /// go on full pages.
    /// </summary>
    public void PlanFirstPage(IReadOnlyList<PixelImage> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        if (_pages.Count > 0)
            return;
        // Packed as Pack will, each picture once: the shelves a page of fewer rows opens are the same.
        var packer = new ShelfPacker(PageSize, FirstPageRows);
        var seen = new HashSet<PixelImage>(ReferenceEqualityComparer.Instance);
        foreach (var picture in pictures)
        {
            if (!Fits(picture) || _regions.ContainsKey(picture) || !seen.Add(picture))
                continue;
            if (!packer.TryPlace(picture.Width + 2 * Padding, picture.Height + 2 * Padding, out _, out _))
                return;
        }
        var rows = FewestFirstPageRows;
        while (rows < packer.Bottom)
            rows *= 2;
        _firstPageRows = Math.Min(rows, FirstPageRows);
    }

    public void Upload()
    {
        foreach (var page in _pages)
            page.Upload();
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        foreach (var texture in _ownTextures)
            Raylib.UnloadTexture(texture);
        _pages.Clear();
        _ownTextures.Clear();
        _regions.Clear();
        _preparing.Clear();
    }

    private static bool Fits(PixelImage image) => image.Width <= LargestPacked && image.Height <= LargestPacked;

    private AtlasRegion Pack(PixelImage image)
    {
        foreach (var page in _pages)
        {
            if (page.TryAdd(image, Padding, out var region))
                return region;
        }
        // A picture too tall for the first page's rows starts on a full one.
        var rows = _pages.Count == 0 && image.Height + 2 * Padding <= _firstPageRows ? _firstPageRows : PageSize;
        var fresh = new AtlasPage(PageSize, rows, _gl, _storage);
        _pages.Add(fresh);
        if (!fresh.TryAdd(image, Padding, out var placed))
            throw new InvalidOperationException($"A {image.Width}x{image.Height} picture does not fit an empty atlas page.");
        return placed;
    }

    private AtlasRegion OwnTexture(PixelImage image)
    {
        var pixels = _preparing.Remove(image, out var prepared) ? prepared.GetAwaiter().GetResult() : OwnPixels.Of(image);
        uint id;
        fixed (byte* data = pixels.Chain)
            id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, pixels.Levels);
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        MipmapFilter.Apply(texture);
        _ownTextures.Add(texture);
        return AtlasRegion.Of(texture, 0, 0, image.Width, image.Height) with { Opaque = pixels.Opaque };
    }

    /// <summary>A picture of its own texture as uploaded: premultiplied, every mipmap level in a row. Needs no GL, so any thread can make it.</summary>
    private readonly record struct OwnPixels(byte[] Chain, int Levels, bool Opaque)
    {
        public static OwnPixels Of(PixelImage image)
        {
            // An opaque picture, as backgrounds are, is its own premultiplied form.
            var opaque = AtlasPixels.IsOpaque(image);
            var chain = Mipmaps.Chain(opaque ? image.Pixels : AtlasPixels.Premultiplied(image), image.Width, image.Height, out var levels);
            return new OwnPixels(chain, levels, opaque);
        }
    }
}
