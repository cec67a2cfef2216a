using System.Numerics;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws each distinct text once into a few render-texture pages and hands back its place, so the text
/// is shown as one quad: with an eight-way outline it would otherwise be ten overlapping copies of each
/// letter every frame. When the pages are full, the one used least recently is wiped; a page holding
/// something drawn this frame is never wiped, and <see cref="TryAdd"/> then declines.
/// Each painted text is copied into a plain texture shown in the page's place (<see cref="CopiedRenderTexture"/>).
/// Copying waits for the page to be drawn; so the texts a frame paints are shown from the page itself that
/// frame, and copied at the start of the next in one piece per page, one wait instead of one a text.
/// </summary>
internal sealed class TextImageCache : IDisposable
{
    public const int PageSize = 1024;
    private const int MaxPages = 4;

    // Sized for the pages' worth of short texts, so a run of new scores never grows it mid-game.
    private readonly Dictionary<TextImageKey, (TextImage Image, int Page)> _images = new(1024);
    private readonly List<TextPage> _pages = new();
    private readonly List<TextImageKey> _stale = new();
    private readonly OpenGlTextures? _gl = OpenGlTextures.TryLoad();
    private readonly List<TextImageKey> _uncopied = new();
    private long _frame;

    /// <summary>Copies last frame's new texts into the shown textures, so from now on they are drawn from those. Call outside texture mode.</summary>
    public void BeginFrame()
    {
        _frame++;
        foreach (var page in _pages)
        {
            if (page.Uncopied is not { } area)
                continue;
            Raylib.BeginTextureMode(page.Texture.Target);
            page.Texture.CopyToShown(area.X, area.Y, area.Width, area.Height);
            Raylib.EndTextureMode();
            page.Uncopied = null;
        }
        foreach (var key in _uncopied)
        {
            if (_images.TryGetValue(key, out var entry))
                _images[key] = (entry.Image with { Texture = _pages[entry.Page].Texture.Shown }, entry.Page);
        }
        _uncopied.Clear();
    }

    /// <summary>How many times a page has been wiped: a text may lie where another lay before.</summary>
    public int Wipes { get; private set; }

    public bool TryGet(in TextImageKey key, out TextImage image)
    {
        if (_images.TryGetValue(key, out var known))
        {
            _pages[known.Page].LastUse = _frame;
            image = known.Image;
            return true;
        }
        image = default;
        return false;
    }

    /// <summary>
    /// Reserves <paramref name="width"/> x <paramref name="height"/> pixels and calls <paramref name="paint"/>
    /// with their top-left corner while the page is the render target, blending premultiplied.
    /// Leaves premultiplied blending set. False when the text does not fit anywhere this frame.
    /// </summary>
    public bool TryAdd(in TextImageKey key, int width, int height, Vector2 origin, Action<Vector2> paint, out TextImage image)
    {
        image = default;
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize || !TryPlace(width, height, out var page, out var x, out var y))
            return false;
        var target = _pages[page].Texture.Target;
        Raylib.BeginTextureMode(target);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        paint(new Vector2(x, y));
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first.
        image = new TextImage(
            target.Texture,
            new Vector2((float)x / PageSize, 1f - (float)y / PageSize),
            new Vector2((float)(x + width) / PageSize, 1f - (float)(y + height) / PageSize),
            width,
            height,
            origin);
        _images[key] = (image, page);
        if (_pages[page].Texture.HasCopy)
        {
            // With its pixel of clear space, so the copy's edges filter as the page's do.
            _pages[page].Include(x - 1, y - 1, width + 2, height + 2);
            _uncopied.Add(key);
        }
        _pages[page].LastUse = _frame;
        return true;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Texture.Dispose();
        _pages.Clear();
        _images.Clear();
        _uncopied.Clear();
    }

    private bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        // A pixel of clear space around each image keeps bilinear filtering from reaching a neighbour.
        for (page = 0; page < _pages.Count; page++)
        {
            if (_pages[page].Packer.TryPlace(width + 2, height + 2, out x, out y))
                return Inset(ref x, ref y);
        }
        if (_pages.Count < MaxPages)
        {
            _pages.Add(new TextPage(NewPageTexture()));
            page = _pages.Count - 1;
            Wipe(page);
            return _pages[page].Packer.TryPlace(width + 2, height + 2, out x, out y) && Inset(ref x, ref y);
        }
        page = OldestPage();
        if (page < 0 || _pages[page].LastUse >= _frame)
        {
            x = y = 0;
            return false;
        }
        Wipe(page);
        return _pages[page].Packer.TryPlace(width + 2, height + 2, out x, out y) && Inset(ref x, ref y);
    }

    private static bool Inset(ref int x, ref int y)
    {
        x++;
        y++;
        return true;
    }

    private int OldestPage()
    {
        var oldest = -1;
        for (var i = 0; i < _pages.Count; i++)
        {
            if (oldest < 0 || _pages[i].LastUse < _pages[oldest].LastUse)
                oldest = i;
        }
        return oldest;
    }

    private void Wipe(int page)
    {
        Wipes++;
        foreach (var (key, entry) in _images)
        {
            if (entry.Page == page)
                _stale.Add(key);
        }
        foreach (var key in _stale)
            _images.Remove(key);
        _stale.Clear();
        _pages[page] = new TextPage(_pages[page].Texture);
        Raylib.BeginTextureMode(_pages[page].Texture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        _pages[page].Texture.CopyToShown(0, 0, PageSize, PageSize);
        Raylib.EndTextureMode();
    }

    private CopiedRenderTexture NewPageTexture()
    {
        var texture = new CopiedRenderTexture(_gl, PageSize, PageSize, TextureFilter.Bilinear);
        // Painted texts are shown from the page itself in the frame that paints them.
        Raylib.SetTextureFilter(texture.Target.Texture, TextureFilter.Bilinear);
        return texture;
    }

    private sealed class TextPage(CopiedRenderTexture texture)
    {
        public CopiedRenderTexture Texture { get; } = texture;
        public ShelfPacker Packer { get; } = new(PageSize, PageSize);
        public long LastUse { get; set; }

        /// <summary>The part of the page painted since it was last copied to be shown, top-left corner and y down.</summary>
        public (int X, int Y, int Width, int Height)? Uncopied { get; set; }

        public void Include(int x, int y, int width, int height)
        {
            if (Uncopied is { } area)
            {
                var right = Math.Max(area.X + area.Width, x + width);
                var bottom = Math.Max(area.Y + area.Height, y + height);
                x = Math.Min(area.X, x);
                y = Math.Min(area.Y, y);
                (width, height) = (right - x, bottom - y);
            }
            Uncopied = (x, y, width, height);
        }
    }
}
