using System.Globalization;

namespace Shoal.Game.Shared.Services;

/// <summary>Names saved pictures and clips by the local time they were saved, and never writes over one saved before.</summary>
public static class PictureFile
{
    private const int MostInOneSecond = 1000;

    /// <summary>The name without its extension: "screenshot_2026-05-01_14-03-27".</summary>
    public static string Stem(string name, DateTime when) =>
        Path.GetFileName(name) + "_" + when.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes <paramref name="bytes"/> to a file of its own in <paramref name="folder"/>: the stem and the
    /// extension, or with "_2", "_3" and on after the stem when that name is taken. Returns its path.
    /// </summary>
    public static string WriteNew(string folder, string stem, string extension, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        for (var n = 1; n <= MostInOneSecond; n++)
        {
            var path = Path.Combine(folder, n == 1 ? stem + extension : $"{stem}_{n}{extension}");
            FileStream file;
            try
            {
                // Made new or not at all: a save that lands beside another in the same second takes the next name.
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
            {
                continue;
            }
            try
            {
                using (file)
                    file.Write(bytes);
                return path;
            }
            catch
            {
                // A half-written file is no picture.
                File.Delete(path);
                throw;
            }
        }
        throw new IOException($"Every name for '{stem}{extension}' in '{folder}' is taken.");
    }
}
