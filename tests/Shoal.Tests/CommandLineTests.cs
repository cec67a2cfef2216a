namespace Shoal.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLineOptions.Parse(
            ["--scene", "Game1", "--seed", "-7", "--data-dir", "/tmp/x", "--frames", "30", "--screenshot", "a.png", "--verbose"]);

        Assert.Equal(new CommandLineOptions
        {
            Scene = "Game1", Seed = -7, DataDirectory = "/tmp/x", Frames = 30, ScreenshotPath = "a.png", Verbose = true,
        }, options);
        Assert.True(CommandLineOptions.Parse(["--headless", "--frames", "5"]).Headless);
        Assert.True(CommandLineOptions.Parse(["--help"]).ShowHelp);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--scene", "--frames", "3")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--headless")]
    [InlineData("--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--data-dir", " ")]
    public void Wrong_command_lines_get_one_clear_line_and_exit_code_two(params string[] args)
    {
        var (code, output, error) = Launch(args);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("shoal: ", line);
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var (code, output, _) = Launch(["--help"]);
        Assert.Equal(Launcher.ExitOk, code);
        Assert.Contains("--screenshot FILE", output);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        using var data = new TempFolder();
        var (code, _, error) = Launch(["--scene", "Nowhere", "--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Contains("no scene 'Nowhere'", error);
        Assert.Contains("Game1", error);
    }

    [Fact]
    public void Headless_runs_the_frames_reports_the_rate_and_creates_the_store()
    {
        using var data = new TempFolder();
        var (code, output, error) = Launch(["--headless", "--frames", "120", "--seed", "3", "--data-dir", data.Path]);

        Assert.True(code == Launcher.ExitOk, error);
        Assert.Matches(@"^120 frames in \d+\.\d\d s = \d+ fps$", output.Trim());
        Assert.True(File.Exists(System.IO.Path.Combine(data.Path, "shoal.db")));
    }

    private static (int Code, string Output, string Error) Launch(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
