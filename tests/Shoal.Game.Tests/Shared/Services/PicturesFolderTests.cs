/*
 * Checks that pictures and clips are put and named the way the README tells players. One test
 * resolves the folder from a dictionary of environment variables and a temporary config folder,
 * the other builds file stems from the sharer's default names and a fixed time. Both then look for
 * the matching wording in the README, so changing either the code or the text alone makes a test
 * fail.
 */
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string _config = Path.Combine(Path.GetTempPath(), "shoal-config-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_config))
            Directory.Delete(_config, recursive: true);
    }

    private static string Readme()
    {
        // Climbs from the test output folder to the first parent holding a README; past the root
        // the folder is null and the assertion fails. Line endings become spaces so that a phrase
        // wrapped over two lines still matches.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "README.md")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        return File.ReadAllText(Path.Combine(folder.FullName, "README.md")).ReplaceLineEndings(" ");
    }

    [Theory]
    [InlineData(null, null, "/home/p/Pictures/Shoal", "else `~/Pictures/Shoal`")]
    [InlineData("/data/pics", null, "/data/pics/Shoal", "`$XDG_PICTURES_DIR/Shoal` when that is set")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/p/Bilder/Shoal", "(in the environment or in `~/.config/user-dirs.dirs`)")]
    public void Pictures_and_clips_go_where_the_readme_says(string? set, string? userDirs, string expected, string readmeSays)
    {
        Directory.CreateDirectory(_config);
        if (userDirs is not null)
            File.WriteAllText(Path.Combine(_config, "user-dirs.dirs"), "# written by xdg-user-dirs-update\n" + userDirs + "\n");
        // A name missing from the dictionary reads as null, like an unset variable.
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_CONFIG_HOME"] = _config, ["XDG_PICTURES_DIR"] = set };

        Assert.Equal(expected, PicturesFolder.Resolve(name => environment.GetValueOrDefault(name)));
        Assert.Contains(readmeSays, Readme());
    }

    [Fact]
    public void Saved_files_are_named_as_the_readme_shows()
    {
        var when = new DateTime(2026, 5, 1, 14, 3, 27, DateTimeKind.Local);
        var readme = Readme();
        var sharer = new Vantry.ScreenshotSharer();

        Assert.Contains("`" + PictureFile.Stem(sharer.pngFilename, when) + ".png`", readme);
        Assert.Contains("`" + PictureFile.Stem(sharer.gifFilename, when) + ".gif`", readme);
        Assert.Contains("`" + PictureFile.Stem(sharer.pngFilename, when) + "_2.png`", readme);
    }
}
