/*
 * Writes one PNG for each size in IconArt.Sizes into a folder, printing each path, and turns a
 * file system failure into one error line and exit code 1.
 */
using Shoal.Game.Shared.Art;
using Shoal.Game.Shared.Services;

namespace Shoal;

/// <summary>--write-icons DIR: the icon at every size as PNG files, for the packages to install.</summary>
internal static class IconsCommand
{
    public static string FileName(int size) => $"shoal-{size}.png";

    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        var folder = Path.GetFullPath(directory);
        try
        {
            // Does nothing when the folder exists, and WriteAllBytes replaces a file of the same
            // name, so the command can be repeated.
            Directory.CreateDirectory(folder);
            foreach (var size in IconArt.Sizes)
            {
                var path = Path.Combine(folder, FileName(size));
                File.WriteAllBytes(path, ClipEncoder.EncodePng(IconArt.Create(size), withAlpha: true));
                output.WriteLine($"saved {path}");
            }
            return Launcher.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"shoal: cannot write the icons to '{folder}': {e.Message}");
            return Launcher.ExitFailure;
        }
    }
}
