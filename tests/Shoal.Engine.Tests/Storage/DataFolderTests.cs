/*
 * Checks how DataFolder.Resolve picks the save folder: an explicit override first, then "shoal"
 * under XDG_DATA_HOME, then .local/share/shoal under the home folder. Two tests pass in the
 * environment lookup and the home folder as delegates, while the last one uses the real
 * environment.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/fish";

    /// <summary>
    /// A blank override counts as none, and an empty or relative XDG_DATA_HOME is skipped in favour
    /// of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/games/shoal-save", "/xdg", "/games/shoal-save")]
    [InlineData(null, "/xdg", "/xdg/shoal")]
    [InlineData("  ", "/xdg", "/xdg/shoal")]
    [InlineData(null, null, "/home/fish/.local/share/shoal")]
    [InlineData(null, "", "/home/fish/.local/share/shoal")]
    [InlineData(null, "relative/data", "/home/fish/.local/share/shoal")]
    public void Resolves_override_then_xdg_data_home_then_home(string? overrideDir, string? xdgDataHome, string expected)
    {
        var resolved = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, () => Home);

        // Both sides are normalised, so separators and drive prefixes do not matter.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(resolved));
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        var resolved = DataFolder.Resolve("save", _ => null, () => Home);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), resolved);
    }

    [Fact]
    public void Reads_the_real_environment()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion fails.
        var original = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = Path.Combine(Path.GetTempPath(), "shoal-xdg");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            Assert.Equal(Path.Combine(dataHome, "shoal"), DataFolder.Resolve(null));

            // Setting null removes the variable, which forces the fallback to the home folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "shoal"), DataFolder.Resolve(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", original);
        }
    }
}
