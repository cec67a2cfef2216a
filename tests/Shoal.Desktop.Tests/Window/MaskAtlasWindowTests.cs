/*
 * Fills a mask atlas until it empties itself twice, and checks what changes and what survives. The
 * first emptying also replaces the short texture with one of full height; the second keeps the
 * texture. The work runs inside a frame, while the window is open, and notes its findings as text,
 * which is compared in order after the run.
 */
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class MaskAtlasWindowTests
{
    [WindowFact]
    public void Filling_the_short_first_texture_empties_the_masks_into_one_of_full_height_once()
    {
        const int Side = 200;
        // Every row counts 0 to 199, so a mask's value equals its column: column 37 must read back
        // as 37, and the middle as 100.
        var coverage = Enumerable.Range(0, Side * Side).Select(i => (byte)(i % Side)).ToArray();
        var seen = new List<string>();
        Capture(new World(), duringLastFrame: frame =>
        {
            var flushes = 0;
            using var atlas = new MaskAtlas(() => flushes++);
            var white = atlas.White;
            seen.Add($"{atlas.Texture.Height} rows");
            // Two shelves of ten fit the first rows; the third shelf's first mask does not.
            var radius = 0;
            // The radius serves as a key that makes each mask new. Masks 0 to 19 fit, mask 20
            // forces the emptying and goes into the new texture, and the loop leaves radius at 21.
            for (; atlas.Generation == 0; radius++)
                atlas.Add(MaskKind.Fill, radius, 0, Side, coverage);
            var (source, middle) = atlas.Add(MaskKind.Fill, radius, 0, Side, coverage);
            seen.Add($"grew at mask {radius}, {flushes} flush, {atlas.Texture.Height} rows, white kept {atlas.White.Equals(white)}, middle {middle}");
            seen.Add($"earlier masks gone {!atlas.TryGet(MaskKind.Fill, 0, 0, out _)}, last kept {atlas.TryGet(MaskKind.Fill, radius - 1, 0, out _)}");
            var image = Raylib.LoadImageFromTexture(atlas.Texture);
            seen.Add($"coverage read back {Raylib.GetImageColor(image, (int)source.X + 37, (int)source.Y + 5).A}");
            Raylib.UnloadImage(image);
            // Filling the full texture empties it again, into the same one.
            var id = atlas.Texture.Id;
            // Steps past the mask just added, since adding under a key already held need not take
            // new room.
            for (radius++; atlas.Generation == 1; radius++)
                atlas.Add(MaskKind.Fill, radius, 0, Side, coverage);
            seen.Add($"second emptying keeps the texture {atlas.Texture.Id == id}, {flushes} flushes");
        });

        Assert.Equal(
        [
            $"{MaskAtlas.FirstRows} rows",
            $"grew at mask 21, 1 flush, {MaskAtlas.Size} rows, white kept True, middle 100",
            "earlier masks gone True, last kept True",
            "coverage read back 37",
            "second emptying keeps the texture True, 2 flushes",
        ], seen);
    }
}
