/*
 * Checks that TextureAtlas yields the same texture whether a picture was prepared ahead or
 * uploaded at its first Get. Capture runs the comparison in its last-frame callback, while the
 * graphics context needed for textures exists. Findings are gathered as strings there and asserted
 * once the run is over.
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
            // Two separate atlases, so the on-demand one cannot pick up a texture the other has
            // prepared.
            using var prepared = new TextureAtlas();
            using var onDemand = new TextureAtlas();
            // Both pictures are prepared before the first Get, so the early path is really taken.
            foreach (var (_, image) in pictures)
                prepared.Prepare(image);
            foreach (var (name, image) in pictures)
            {
                var early = prepared.Get(image);
                var late = onDemand.Get(image);
                // Eleven levels come from halving the longer side: 1100, 550, 275, 137, 68, 34,
                // 17, 8, 4, 2, 1.
                compared.Add($"{name}: opaque {early.Opaque}/{late.Opaque}, {early.Texture.Mipmaps}/{late.Texture.Mipmaps} levels, {DifferingTexels(early.Texture, late.Texture)} texels differ, {Texel(early.Texture, 200, 100)}");
            }
        });

        // Stored premultiplied: (200, 100, 44) at alpha 90 is (71, 35, 16).
        Assert.Equal(["opaque: opaque True/True, 11/11 levels, 0 texels differ, 200 100 44 255", "translucent: opaque False/False, 11/11 levels, 0 texels differ, 71 35 16 90"], compared);
    }

    /// <summary>
    /// Channels wrap at 256, so neighbouring texels differ and a shifted upload would show. At
    /// (200, 100) blue is 300 - 256 = 44.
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

    /// <summary>
    /// Reads the stored texel back from the graphics card, so premultiplying shows: 200 * 90 / 255
    /// = 70.6, stored as 71. The downloaded image is unmanaged memory and must be unloaded.
    /// </summary>
    private static string Texel(Texture2D texture, int x, int y)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        var texel = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return $"{texel.R} {texel.G} {texel.B} {texel.A}";
    }

    /// <summary>
    /// Counts exact mismatches in any channel. It walks the first texture's size, so both must be
    /// equally large.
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
