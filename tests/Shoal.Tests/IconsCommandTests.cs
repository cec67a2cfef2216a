/*
 * Runs --write-icons through the launcher and reads the files back from disk, checking signature,
 * size and colour type straight from the PNG bytes, with no image decoder. A second test covers a
 * target folder that cannot be created.
 */
using Shoal.Game.Shared.Art;

namespace Shoal.Tests;

public sealed class IconsCommandTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Writes_a_png_with_transparency_at_every_size_into_a_new_folder()
    {
        using var temp = new TempFolder();
        // Neither level exists yet, so the command has to create both.
        var folder = Path.Combine(temp.Path, "icons", "new");
        var output = new StringWriter();

        Assert.Equal(Launcher.ExitOk, Launcher.Run(["--write-icons", folder], output, new StringWriter()));

        foreach (var size in IconArt.Sizes)
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, $"shoal-{size}.png"));
            Assert.Equal(PngSignature, bytes[..8]);
            // IHDR: width and height big-endian at 16 and 20, colour type 6 (RGBA) at 25.
            Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
            Assert.Equal(6, bytes[25]);
        }
        // The command must print one line for each icon size.
        Assert.Equal(IconArt.Sizes.Count, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_with_one_line()
    {
        using var temp = new TempFolder();
        // A file cannot hold a subfolder, so creating icons beneath it has to fail.
        var file = Path.Combine(temp.Path, "a-file");
        File.WriteAllText(file, "");
        var error = new StringWriter();

        Assert.Equal(Launcher.ExitFailure, Launcher.Run(["--write-icons", Path.Combine(file, "icons")], new StringWriter(), error));
        Assert.StartsWith("shoal: cannot write the icons to ", error.ToString());
    }
}
