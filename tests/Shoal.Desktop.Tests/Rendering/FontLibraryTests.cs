/*
 * Checks how FontLibrary turns a drawn height into a raster size and a font style into a face
 * file. The size tests call static functions. The file tests pass a lookup delegate in place of
 * fontconfig, so they need no installed font; only the last test asks the real one.
 */
using Shoal.Desktop.Rendering;
using Shoal.Engine.Logging;

namespace Shoal.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    /// <summary>
    /// Past the largest size, as with 400, 96 is the limit, and NaN ends there too.
    /// </summary>
    [Theory]
    [InlineData(1f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 48)]
    [InlineData(90f, 96)]
    [InlineData(400f, 96)]
    [InlineData(float.NaN, 96)]
    public void Text_is_drawn_from_the_nearest_larger_size(float pixelHeight, int size) =>
        Assert.Equal(size, FontLibrary.PickSize(pixelHeight));

    /// <summary>
    /// Results stay between 8 and LargestExactSize, and large heights snap to coarser steps: 61
    /// gives 60 and 99 gives 100. NaN falls to the smallest size here.
    /// </summary>
    [Theory]
    [InlineData(13.4f, 13)]
    [InlineData(28f, 28)]
    [InlineData(2f, 8)]
    [InlineData(61f, 60)]
    [InlineData(99f, 100)]
    [InlineData(900f, FontLibrary.LargestExactSize)]
    [InlineData(float.NaN, 8)]
    public void Interface_text_is_rasterised_at_about_its_drawn_size(float pixelHeight, int size) =>
        Assert.Equal(size, FontLibrary.ExactSize(pixelHeight));

    [Fact]
    public void Faces_that_are_missing_or_not_truetype_give_way_to_the_built_in_font()
    {
        // This file exists, so only its kind can rule it out, unlike the missing path.
        var bitmapFont = Path.Combine(Path.GetTempPath(), $"shoal-font-{Guid.NewGuid():N}.pcf");
        File.WriteAllText(bitmapFont, "");
        try
        {
            using var missing = new FontLibrary(new Logger(), _ => "/nowhere/font.ttf");
            using var bitmap = new FontLibrary(new Logger(), _ => bitmapFont);
            using var none = new FontLibrary(new Logger(), _ => null);
            using var failing = new FontLibrary(new Logger(), _ => throw new IOException("fontconfig broke"));

            Assert.Null(missing.FileFor(FontStyle.Bold));
            Assert.Null(bitmap.FileFor(FontStyle.Bold));
            Assert.Null(none.FileFor(FontStyle.Regular));
            Assert.Null(failing.FileFor(FontStyle.Regular));
        }
        finally
        {
            File.Delete(bitmapFont);
        }
    }

    [Fact]
    public void Bold_and_regular_faces_are_asked_for_by_their_own_patterns()
    {
        var bold = Path.Combine(Path.GetTempPath(), $"shoal-font-{Guid.NewGuid():N}.ttf");
        // An empty file is enough, because FileFor returns the path without parsing the face.
        File.WriteAllText(bold, "");
        try
        {
            // A Regular lookup that used the bold pattern would get this path and fail the null
            // check below.
            using var fonts = new FontLibrary(new Logger(), pattern => pattern.Contains("bold", StringComparison.Ordinal) ? bold : null);

            Assert.Equal(bold, fonts.FileFor(FontStyle.Bold));
            Assert.Null(fonts.FileFor(FontStyle.Regular));
        }
        finally
        {
            File.Delete(bold);
        }
    }

    // The machines the game is built and tested on have fontconfig and DejaVu Sans: finding no file is a fault.
    [Fact]
    public void Fontconfig_finds_a_bold_face_file_that_exists()
    {
        var file = FontLibrary.FindWithFontconfig("DejaVu Sans:bold");

        Assert.NotNull(file);
        Assert.True(File.Exists(file), $"fc-match named '{file}', which does not exist");
    }
}
