using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Puts every picture on a few large textures so hundreds of quads go out in one draw call.
/// Each picture is uploaded once, keyed on its instance; pictures too big for a page get a
/// texture of their own.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Room around each picture; enough that the first mipmap levels still sample only the picture.</summary>
    public const int Padding = 4;

    public const int LargestPacked = 1024;

    private readonly Dictionary<PixelImage, AtlasRegion> _regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly OpenGlTextures? _gl = OpenGlTextures.TryLoad();

    public int PageCount => _pages.Count;

    /// <summary>The picture's place, packing it on first sight; call <see cref="Upload"/> before drawing with it.</summary>
    public AtlasRegion Get(PixelImage image)
    {
        if (_regions.TryGetValue(image, out var known))
            return known;
        var region = image.Width > LargestPacked || image.Height > LargestPacked ? OwnTexture(image) : Pack(image);
        region = region with { Opaque = AtlasPixels.IsOpaque(image) };
        _regions.Add(image, region);
        return region;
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
    }

    private AtlasRegion Pack(PixelImage image)
    {
        foreach (var page in _pages)
        {
            if (page.TryAdd(image, Padding, out var region))
                return region;
        }
        var fresh = new AtlasPage(PageSize, _gl);
        _pages.Add(fresh);
        if (!fresh.TryAdd(image, Padding, out var placed))
            throw new InvalidOperationException($"A {image.Width}x{image.Height} picture does not fit an empty atlas page.");
        return placed;
    }

    private AtlasRegion OwnTexture(PixelImage image)
    {
        var chain = Mipmaps.Chain(AtlasPixels.Premultiplied(image), image.Width, image.Height, out var levels);
        uint id;
        fixed (byte* data = chain)
            id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, levels);
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        MipmapFilter.Apply(texture);
        _ownTextures.Add(texture);
        return AtlasRegion.Of(texture, 0, 0, image.Width, image.Height);
    }
}
