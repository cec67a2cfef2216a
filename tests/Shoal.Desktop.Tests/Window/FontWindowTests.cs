/*
 * Checks that fonts prepared ahead by FontLibrary match those loaded on demand, and that their
 * textures hold premultiplied colour. The tests work in Capture's last-frame callback, where
 * textures can be created and read, and assert on collected results afterwards. Describe turns a
 * font into a text of its metrics and glyph boxes, so two fonts compare as strings.
 */
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class FontWindowTests
{
    [WindowFact]
    public void A_face_prepared_in_the_background_matches_one_loaded_when_asked_for()
    {
        var compared = new List<string>();
        Capture(new World(), duringLastFrame: _ =>
        {
            // Separate libraries keep the on-demand one from sharing a face that was prepared.
            using var prepared = new FontLibrary(new Logger());
            using var onDemand = new FontLibrary(new Logger());
            prepared.Prepare(FontStyle.Bold);
            foreach (var size in FontLibrary.Sizes)
            {
                var early = prepared.Get(FontStyle.Bold, size);
                var late = onDemand.Get(FontStyle.Bold, size);
                // A mismatch records both descriptions, so the failure message shows which metric
                // differs.
                compared.Add(Describe(early) == Describe(late) ? $"{size}: same" : $"{size}: {Describe(early)} against {Describe(late)}");
            }
        });

        Assert.Equal(FontLibrary.Sizes.Select(size => $"{size}: same"), compared);
    }

    [WindowFact]
    public void An_interface_size_prepared_ahead_matches_one_rasterised_when_first_drawn()
    {
        // Covers whole and fractional heights, both styles, and a very large size.
        var asked = new[] { (FontStyle.Bold, 17f), (FontStyle.Bold, 46.3f), (FontStyle.Regular, 30f), (FontStyle.Bold, 400f) };
        var compared = new List<string>();
        Capture(new World(), duringLastFrame: _ =>
        {
            using var prepared = new FontLibrary(new Logger());
            using var onDemand = new FontLibrary(new Logger());
            foreach (var (style, height) in asked)
            {
                prepared.PrepareExact(style, height);
                // Twice, as a forecast before and after a step asks for most sizes again.
                prepared.PrepareExact(style, height);
            }
            // A second loop, so all requests are queued before the first font is fetched.
            foreach (var (style, height) in asked)
            {
                var early = prepared.GetExact(style, height);
                var late = onDemand.GetExact(style, height);
                compared.Add(Describe(early) == Describe(late) ? $"{style} {height}: same" : $"{style} {height}: {Describe(early)} against {Describe(late)}");
            }
        });

        Assert.Equal(asked.Select(pair => $"{pair.Item1} {pair.Item2}: same"), compared);
    }

    [WindowFact]
    public void Font_textures_are_premultiplied_on_the_way_in()
    {
        // Starts at -1, so the test fails if the callback never runs.
        var unpremultiplied = -1;
        var covered = 0;
        Capture(new World(), duringLastFrame: _ =>
        {
            using var fonts = new FontLibrary(new Logger());
            var font = fonts.Get(FontStyle.Bold, 48);
            var image = Raylib.LoadImageFromTexture(font.Texture);
            unpremultiplied = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var texel = Raylib.GetImageColor(image, x, y);
                    // Counts texels with any coverage, as a blank texture would otherwise pass the
                    // check below.
                    if (texel.A > 0)
                        covered++;
                    // Premultiplied colour cannot exceed its alpha: white at alpha 100 is stored
                    // as 100, whereas plain white would still be 255.
                    if (texel.R > texel.A || texel.G > texel.A || texel.B > texel.A)
                        unpremultiplied++;
                }
            }
            Raylib.UnloadImage(image);
        });

        Assert.True(covered > 1000, $"only {covered} covered texels");
        Assert.Equal(0, unpremultiplied);
    }

    /// <summary>
    /// Compares layout, not pixels: 14 sample characters stand for the set, with their atlas boxes
    /// and advances, which would shift if size, packing or padding differed.
    /// </summary>
    private static string Describe(Font font)
    {
        var boxes = new List<string>();
        foreach (var letter in "Ag%+0123456789")
        {
            var box = Raylib.GetGlyphAtlasRec(font, letter);
            boxes.Add($"{box.X},{box.Y},{box.Width},{box.Height},{Raylib.GetGlyphInfo(font, letter).AdvanceX}");
        }
        return $"{font.BaseSize} px, {font.GlyphCount} glyphs, padding {font.GlyphPadding}, {font.Texture.Width}x{font.Texture.Height}, {string.Join(" ", boxes)}";
    }
}
