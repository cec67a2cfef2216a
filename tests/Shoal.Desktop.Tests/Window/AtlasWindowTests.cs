/*
 * Checks in a real window that the texture atlas gives the same texels and places whichever way
 * its pictures are prepared, uploaded or planned. Each test does its atlas work inside Capture's
 * last-frame callback, because textures need the window's OpenGL context, and collects results
 * that are compared once Capture returns. Where placement is tested, a full-height page given the
 * same pictures is the reference. Gradient makes pictures whose colours reveal their coordinates,
 * and the other helpers read textures back.
 */
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class AtlasWindowTests
{
    [WindowFact]
    public void A_large_picture_prepared_ahead_uploads_as_one_made_when_first_asked_for()
    {
        // Too big for a page, so each gets a texture of its own; the opaque one skips premultiplying.
        var pictures = new[] { (Name: "opaque", Image: Gradient(1100, 300, alpha: 255)), (Name: "translucent", Image: Gradient(1100, 300, alpha: 90)) };
        var compared = new List<string>();
        Capture(new World(), duringLastFrame: _ =>
        {
            using var prepared = new TextureAtlas();
            using var onDemand = new TextureAtlas();
            // This atlas is given both pictures before its first Get, while the other meets each
            // one only in Get.
            foreach (var (_, image) in pictures)
                prepared.Prepare(image);
            foreach (var (name, image) in pictures)
            {
                var early = prepared.Get(image);
                var late = onDemand.Get(image);
                // A 1100-pixel side halves down to 1 in 11 levels. At (200, 100) blue is 300,
                // which wraps to 44; premultiplying turns red into 200 * 90 / 255 = 70.6, stored
                // as 71.
                compared.Add($"{name}: opaque {early.Opaque}/{late.Opaque}, {early.Texture.Mipmaps}/{late.Texture.Mipmaps} levels, {DifferingTexels(early.Texture, late.Texture)} texels differ, {Texel(early.Texture, 200, 100)}");
            }
        });

        // Stored premultiplied: (200, 100, 44) at alpha 90 is (71, 35, 16).
        Assert.Equal(["opaque: opaque True/True, 11/11 levels, 0 texels differ, 200 100 44 255", "translucent: opaque False/False, 11/11 levels, 0 texels differ, 71 35 16 90"], compared);
    }

    [WindowFact]
    public void A_page_given_every_level_at_once_holds_what_one_given_them_level_by_level_holds()
    {
        var picture = Gradient(300, 200, alpha: 90);
        var compared = new List<string>();
        Capture(new World(), duringLastFrame: frame =>
        {
            var gl = OpenGlTextures.TryLoad();
            var storage = TextureStorage.TryLoad();
            Assert.NotNull(gl);
            Assert.NotNull(storage);
            using var atOnce = new AtlasPage(TextureAtlas.PageSize, TextureAtlas.PageSize, gl, storage);
            // Without a TextureStorage this page has its levels uploaded one by one.
            using var byLevel = new AtlasPage(TextureAtlas.PageSize, TextureAtlas.PageSize, gl);
            foreach (var page in new[] { atOnce, byLevel })
            {
                Assert.True(page.TryAdd(picture, TextureAtlas.Padding, out _));
                page.Upload();
            }
            // Only the rows the picture touched are written; the rest of a page is undefined until used.
            var rows = picture.Height + 2 * TextureAtlas.Padding;
            foreach (var level in new[] { 0, 1, 4, 8 })
            {
                var (first, second) = (Level(atOnce.Texture, level), Level(byLevel.Texture, level));
                // Each level halves the rows, so 208 becomes 13 at level 4 and 0 at level 8; the
                // added row keeps that last comparison from being empty. Min keeps the slice
                // inside the level's pixels.
                var written = Math.Min(first.Length, ((rows >> level) + 1) * (TextureAtlas.PageSize >> level) * 4);
                // Two blank textures would also be equal, so a non-zero byte is required as well.
                compared.Add($"level {level}: {(first.AsSpan(0, written).SequenceEqual(second.AsSpan(0, written)) ? "same" : "different")}, lit {first.AsSpan(0, written).ContainsAnyExcept((byte)0)}");
            }
            Assert.Equal(atOnce.Texture.Mipmaps, byLevel.Texture.Mipmaps);
        });

        Assert.Equal(["level 0: same, lit True", "level 1: same, lit True", "level 4: same, lit True", "level 8: same, lit True"], compared);
    }

    [WindowFact]
    public void The_short_first_page_places_pictures_as_a_full_page_would_and_the_rest_go_on_full_pages()
    {
        // One row of 200-pixel pictures more than the first page's rows hold; the last picture is taller than they are.
        const int Slot = 200 + 2 * TextureAtlas.Padding;
        // Both divisions round down to whole shelves and whole pictures per shelf, so the added
        // shelf cannot fit on the first page.
        var count = (TextureAtlas.FirstPageRows / Slot + 1) * (TextureAtlas.PageSize / Slot);
        var pictures = Enumerable.Range(0, count).Select(_ => Gradient(200, 200, alpha: 255)).Append(Gradient(300, TextureAtlas.LargestPacked, alpha: 255)).ToArray();
        var seen = new List<string>();
        Capture(new World(), duringLastFrame: _ =>
        {
            using var atlas = new TextureAtlas();
            using var full = new AtlasPage(TextureAtlas.PageSize, TextureAtlas.PageSize, OpenGlTextures.TryLoad(), TextureStorage.TryLoad());
            var moved = 0;
            foreach (var picture in pictures)
            {
                var region = atlas.Get(picture);
                // Only pictures that landed on the short page are added to the reference page, so
                // both receive the same sequence and their positions can be compared one by one.
                if (region.Texture.Height == TextureAtlas.FirstPageRows && (!full.TryAdd(picture, TextureAtlas.Padding, out var there) || !there.Pixels.Equals(region.Pixels)))
                    moved++;
            }
            // Uploaded before Texel reads the page back from its texture.
            atlas.Upload();
            seen.Add($"{moved} moved, {atlas.PageCount} pages");
            seen.Add($"first page {atlas.Get(pictures[0]).Texture.Height} rows, last picture's {atlas.Get(pictures[^1]).Texture.Height}");
            // Index 10 is the second picture of the second shelf. Pixels begins at the picture
            // itself, past the padding, so the texel at offset (20, 30) reads 20, 30 and their sum
            // 50.
            seen.Add(Texel(atlas.Get(pictures[10]).Texture, (int)atlas.Get(pictures[10]).Pixels.X + 20, (int)atlas.Get(pictures[10]).Pixels.Y + 30));
        });

        Assert.Equal(["0 moved, 2 pages", $"first page {TextureAtlas.FirstPageRows} rows, last picture's {TextureAtlas.PageSize}", "20 30 50 255"], seen);
    }

    [WindowFact]
    public void A_picture_taller_than_the_first_pages_rows_starts_on_a_full_page()
    {
        var rows = new List<int>();
        Capture(new World(), duringLastFrame: _ =>
        {
            using var atlas = new TextureAtlas();
            // With its padding the picture needs more than FirstPageRows rows. The page count of 1
            // shows that no short page was made before the full one.
            rows.Add((int)atlas.Get(Gradient(100, TextureAtlas.FirstPageRows, alpha: 255)).Texture.Height);
            rows.Add(atlas.PageCount);
        });

        Assert.Equal([TextureAtlas.PageSize, 1], rows);
    }

    [WindowFact]
    public void A_planned_first_page_has_the_rows_its_pictures_take_and_places_them_as_a_full_page_would()
    {
        // Pictures 200 pixels tall take 208 rows each with their padding, nine to a row of the page.
        const int Slot = 200 + 2 * TextureAtlas.Padding;
        var seen = new List<string>();
        Capture(new World(), duringLastFrame: _ =>
        {
            foreach (var shelves in new[] { 1, 2, 3, 5 })
            {
                // Each Gradient call returns a new image, and equal contents in separate images
                // still take separate places.
                var pictures = Enumerable.Range(0, shelves * (TextureAtlas.PageSize / Slot)).Select(_ => Gradient(200, 200, alpha: 255)).ToList();
                using var atlas = new TextureAtlas();
                using var full = new AtlasPage(TextureAtlas.PageSize, TextureAtlas.PageSize, OpenGlTextures.TryLoad(), TextureStorage.TryLoad());
                // Asked for twice, a picture is packed once.
                atlas.PlanFirstPage([.. pictures, pictures[0]]);
                // The reference page holds even five shelves, 5 * 208 = 1040 rows. In that case 36
                // of the 45 pictures fit on the first page, and the last nine count as moved
                // because they start again on the next.
                var moved = pictures.Count(picture => !full.TryAdd(picture, TextureAtlas.Padding, out var there) || !there.Pixels.Equals(atlas.Get(picture).Pixels));
                // One more picture tests the room left: two shelves take 416 of 512 rows, too many
                // for a third, while after three the fourth ends at row 832 and still fits.
                var later = atlas.Get(Gradient(200, 200, alpha: 255));
                seen.Add($"{shelves} shelves: {atlas.Get(pictures[0]).Texture.Height} rows, {moved} moved, the next on {later.Texture.Height} rows");
            }
        });

        Assert.Equal(
        [
            // A picture the plan left out that does not fit goes on a full page.
            $"1 shelves: {TextureAtlas.FewestFirstPageRows} rows, 0 moved, the next on {TextureAtlas.PageSize} rows",
            $"2 shelves: 512 rows, 0 moved, the next on {TextureAtlas.PageSize} rows",
            $"3 shelves: {TextureAtlas.FirstPageRows} rows, 0 moved, the next on {TextureAtlas.FirstPageRows} rows",
            // More than a first page holds: it keeps its most rows, and the last shelf's pictures go on the next page.
            $"5 shelves: {TextureAtlas.FirstPageRows} rows, 9 moved, the next on {TextureAtlas.PageSize} rows",
        ], seen);
    }

    // A mipmap level as the texture holds it; Raylib reads back only the first.
    private static unsafe byte[] Level(Texture2D texture, int level)
    {
        const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401;
        // Asserted before the calls, because calling through a missing export would crash the
        // process instead of failing the test.
        Assert.True(OpenGlLibrary.TryGetExport("glBindTexture", out var bind));
        Assert.True(OpenGlLibrary.TryGetExport("glGetTexImage", out var read));
        // The width serves for both sides, so the texture must be square, as the pages compared
        // here are.
        var side = Math.Max(texture.Width >> level, 1);
        var pixels = new byte[side * side * 4];
        ((delegate* unmanaged<uint, uint, void>)bind)(Texture2D, texture.Id);
        // OpenGL writes through the raw address, so the array stays pinned during the call.
        fixed (byte* data = pixels)
            ((delegate* unmanaged<uint, int, uint, uint, void*, void>)read)(Texture2D, level, Rgba, UnsignedByte, data);
        ((delegate* unmanaged<uint, uint, void>)bind)(Texture2D, 0);
        return pixels;
    }

    /// <summary>
    /// Red is x, green is y and blue is their sum, each wrapped at 256 by the byte cast. The
    /// colours are not multiplied by alpha.
    /// </summary>
    private static PixelImage Gradient(int width, int height, byte alpha)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, (byte)x, (byte)y, (byte)(x + y), alpha);
        }
        return image;
    }

    private static string Texel(Texture2D texture, int x, int y)
    {
        // The image is unmanaged memory copied back from the texture, so the colour is taken
        // before it is unloaded.
        var image = Raylib.LoadImageFromTexture(texture);
        var texel = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return $"{texel.R} {texel.G} {texel.B} {texel.A}";
    }

    /// <summary>
    /// Counts texels where at least one channel differs. The loops cover the size of a, so b must
    /// be at least as large.
    /// </summary>
    private static int DifferingTexels(Texture2D a, Texture2D b)
    {
        var first = Raylib.LoadImageFromTexture(a);
        var second = Raylib.LoadImageFromTexture(b);
        var differing = 0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                var (p, q) = (Raylib.GetImageColor(first, x, y), Raylib.GetImageColor(second, x, y));
                if (p.R != q.R || p.G != q.G || p.B != q.B || p.A != q.A)
                    differing++;
            }
        }
        Raylib.UnloadImage(first);
        Raylib.UnloadImage(second);
        return differing;
    }
}
