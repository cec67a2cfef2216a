/*
 * Checks the game's command line at two levels: CommandLineOptions.Parse for the values it reads,
 * and Launcher.Run, called through Launch, for exit codes and printed text. A command line refused
 * as wrong must end in ExitUsage with an error that names the trouble. Some tests also look at the
 * data folder afterwards, to show that a refused run left it alone. The tests that play frames do
 * so with --headless, in a TempFolder of their own.
 */
namespace Shoal.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLineOptions.Parse(
            ["--scene", "Game1", "--seed", "-7", "--data-dir", "/tmp/x", "--frames", "30", "--screenshot", "a.png", "--verbose"]);

        // Compares the options as a whole, so a value that lands in the wrong property fails as
        // well as one that is missing.
        Assert.Equal(new CommandLineOptions
        {
            Scene = "Game1", Seed = -7, DataDirectory = "/tmp/x", Frames = 30, ScreenshotPath = "a.png", Verbose = true,
        }, options);
        // These stand apart because --headless is refused together with --screenshot, and also
        // without --frames, as rows of the next test show.
        Assert.True(CommandLineOptions.Parse(["--headless", "--frames", "5"]).Headless);
        Assert.True(CommandLineOptions.Parse(["--help"]).ShowHelp);
    }

    /// <summary>
    /// The rows cover an unknown option, a missing or unusable value, an option without the one it
    /// depends on, and options that exclude each other. In the row with --scene the next word is
    /// another option, not a scene name. The refused shot.png.jpg shows that .png somewhere in the
    /// name is not enough; the name has to end in it.
    /// </summary>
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
    [InlineData("--frames", "3", "--screenshot", "shot.jpg")]
    [InlineData("--frames", "3", "--screenshot", "shot")]
    [InlineData("--frames", "3", "--screenshot", "shots/")]
    [InlineData("--frames", "3", "--screenshot", "shot.png.jpg")]
    [InlineData("--daily")]
    [InlineData("--daily", "2026-12-24", "--scene", "Game1")]
    [InlineData("--scores-submit", "--daily", "2026-12-24")]
    [InlineData("--daily-golf")]
    [InlineData("--daily-golf", "2026-12-24", "--scene", "Main")]
    [InlineData("--daily-golf", "2026-12-24", "--daily", "2026-12-24")]
    [InlineData("--scores-restore", "--daily-golf", "2026-12-24")]
    [InlineData("--write-icons", "icons", "--daily-golf", "2026-12-24")]
    [InlineData("--write-icons")]
    [InlineData("--write-icons", "icons", "--frames", "3")]
    [InlineData("--replay")]
    [InlineData("--replay", "run.shoalreplay", "--scene", "Game1")]
    [InlineData("--replay", "run.shoalreplay", "--headless", "--frames", "3")]
    public void Wrong_command_lines_get_one_clear_line_and_exit_code_two(params string[] args)
    {
        var (code, output, error) = Launch(args);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal("", output);
        // Splitting drops the empty piece after the final newline, so Single counts real lines.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("shoal: ", line);
        Assert.DoesNotContain("   at ", error);
    }

    /// <summary>
    /// The numbers sit one step outside a range or are not plain whole numbers. int.MaxValue is
    /// 2147483647, so 2147483648 must be refused and not wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData("--seed", "2147483648", "--seed takes a whole number from -2147483648 to 2147483647, in plain digits, not '2147483648'.")]
    [InlineData("--seed", "-2147483649", "--seed takes a whole number from -2147483648 to 2147483647, in plain digits, not '-2147483649'.")]
    [InlineData("--seed", "1.5", "--seed takes a whole number from -2147483648 to 2147483647, in plain digits, not '1.5'.")]
    [InlineData("--frames", "0", "--frames takes a whole number from 1 to 2147483647, in plain digits, not '0'.")]
    [InlineData("--frames", "2147483648", "--frames takes a whole number from 1 to 2147483647, in plain digits, not '2147483648'.")]
    [InlineData("--frames", "ten", "--frames takes a whole number from 1 to 2147483647, in plain digits, not 'ten'.")]
    public void A_number_out_of_range_is_refused_with_the_range(string option, string value, string message)
    {
        var (code, _, error) = Launch([option, value]);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal($"shoal: {message}", error.TrimEnd());
    }

    /// <summary>
    /// The rows mix days that do not exist (2026 is not a leap year, so it has no 29 February),
    /// another order, an added time, missing zeros and a word. 2026-1-5 shows that the form itself
    /// is strict: a date that could be understood is still refused.
    /// </summary>
    [Theory]
    [InlineData("2026-02-29")]
    [InlineData("2026-13-01")]
    [InlineData("2026-12-32")]
    [InlineData("24-12-2026")]
    [InlineData("2026-12-24T10:00")]
    [InlineData("2026-1-5")]
    [InlineData("today")]
    public void A_daily_date_that_is_not_a_calendar_day_is_refused_with_the_form_it_takes(string value)
    {
        foreach (var option in new[] { "--daily", "--daily-golf" })
        {
            var (code, _, error) = Launch([option, value]);

            Assert.Equal(Launcher.ExitUsage, code);
            Assert.Equal($"shoal: {option} takes a date as YYYY-MM-DD, such as 2026-12-24, not '{value}'.", error.TrimEnd());
        }
    }

    [Fact]
    public void A_daily_date_is_read_as_that_calendar_day()
    {
        // 2024 is a leap year, so this day exists, while 2026-02-29 is refused above.
        Assert.Equal(new DateOnly(2024, 2, 29), CommandLineOptions.Parse(["--daily", "2024-02-29"]).Daily);
        Assert.Equal(new DateOnly(2026, 1, 5), CommandLineOptions.Parse(["--daily", "2026-01-05", "--frames", "3"]).Daily);
        var golf = CommandLineOptions.Parse(["--daily-golf", "2024-02-29", "--frames", "3"]);
        Assert.Equal(new DateOnly(2024, 2, 29), golf.DailyGolf);
        // --daily-golf fills its own property and leaves Daily null, so the options tell which of
        // the two was given.
        Assert.Null(golf.Daily);
    }

    [Fact]
    public void The_ends_of_each_range_and_png_names_in_any_case_are_taken()
    {
        // Both ends of a range are included. int.MinValue has no positive counterpart in an int,
        // so reading the digits first and negating them afterwards would overflow here.
        Assert.Equal(int.MaxValue, CommandLineOptions.Parse(["--seed", "2147483647"]).Seed);
        Assert.Equal(int.MinValue, CommandLineOptions.Parse(["--seed", "-2147483648"]).Seed);
        Assert.Equal(int.MaxValue, CommandLineOptions.Parse(["--frames", "2147483647"]).Frames);
        Assert.Equal(1, CommandLineOptions.Parse(["--frames", "1"]).Frames);
        // The path comes back with its case unchanged; only the check of the ending ignores case.
        Assert.Equal("shots/Board.PNG", CommandLineOptions.Parse(["--frames", "1", "--screenshot", "shots/Board.PNG"]).ScreenshotPath);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_with_the_system_reason_before_the_window_opens()
    {
        using var data = new TempFolder();
        // A file standing where a folder is needed: the folder for shot.png cannot be created
        // under this name, which gives the reason \"already exists\".
        var blocker = System.IO.Path.Combine(data.Path, "blocker");
        File.WriteAllText(blocker, "");
        var folder = System.IO.Path.Combine(data.Path, "folder.png");
        Directory.CreateDirectory(folder);
        var store = System.IO.Path.Combine(data.Path, "store");

        foreach (var (shot, reason) in new[] { (System.IO.Path.Combine(blocker, "shot.png"), "already exists"), (folder, "is a folder") })
        {
            var (code, output, error) = Launch(["--frames", "3", "--screenshot", shot, "--data-dir", store]);

            // ExitFailure and not ExitUsage: the command line is well formed, and it is the file
            // system that stands in the way.
            Assert.Equal(Launcher.ExitFailure, code);
            Assert.Equal("", output);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"shoal: cannot save the screenshot to '{shot}': ", line);
            Assert.Contains(reason, line);
        }
        // The store is opened before the window: it not being there shows nothing ran.
        Assert.False(Directory.Exists(store));
    }

    [Fact]
    public void Checking_the_screenshot_place_makes_its_folder_and_leaves_no_file_behind()
    {
        using var data = new TempFolder();
        var fresh = System.IO.Path.Combine(data.Path, "new", "folder", "shot.png");
        var existing = System.IO.Path.Combine(data.Path, "old.png");
        File.WriteAllText(existing, "picture");

        // Null means that no problem was found. The check must not truncate a picture that is
        // already there, which the last assertion proves by its content.
        Assert.Null(ScreenshotTarget.FindProblem(fresh));
        Assert.Null(ScreenshotTarget.FindProblem(existing));

        Assert.True(Directory.Exists(System.IO.Path.GetDirectoryName(fresh)));
        Assert.False(File.Exists(fresh));
        Assert.Equal("picture", File.ReadAllText(existing));
    }

    [Fact]
    public void Help_names_every_scene_the_game_has()
    {
        // Takes the scene names from a world the game has been installed in, so a scene added
        // there but left out of the help fails.
        var world = new Shoal.Engine.Scenes.World();
        Shoal.Game.ShoalGame.Install(world);

        var (_, output, _) = Launch(["--help"]);

        Assert.All(world.Scenes.Names, scene => Assert.Contains(scene, output));
        // The names the command line checks before any world exists are the ones the game installs.
        Assert.Equal(world.Scenes.Names, Shoal.Game.ShoalGame.AllSceneNames);
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var (code, output, _) = Launch(["--help"]);
        Assert.Equal(Launcher.ExitOk, code);
        Assert.Contains("--screenshot FILE", output);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes_before_the_data_folder_is_touched()
    {
        using var data = new TempFolder();
        var (code, _, error) = Launch(["--scene", "Nowhere", "--headless", "--frames", "1", "--data-dir", data.Path]);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Contains("no scene 'Nowhere'", error);
        Assert.Contains("Game1", error);
        // The folder exists before the run, so an empty listing shows that neither a store nor a
        // lock file was made in it.
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    // Whole numbers in one form: digits and a leading minus; a long value is cut in the line; a path must be UTF-8.
    [Theory]
    [InlineData(new[] { "--frames", "+5" }, "not '+5'")]
    [InlineData(new[] { "--frames", " 5" }, "not ' 5'")]
    [InlineData(new[] { "--frames", "5 " }, "not '5 '")]
    [InlineData(new[] { "--seed", "1_000" }, "not '1_000'")]
    [InlineData(new[] { "--data-dir", "caf\uFFFD" }, "--data-dir names a path that is not valid UTF-8")]
    [InlineData(new[] { "--frames", "3", "--screenshot", "\uFFFD.png" }, "--screenshot names a path that is not valid UTF-8")]
    public void Odd_values_are_refused_in_one_line(string[] args, string said)
    {
        // int.Parse would by default accept a leading plus and surrounding spaces, so the option
        // parser has to be stricter than that. U+FFFD is the character .NET puts in place of bytes
        // it cannot decode, which is how a badly encoded path shows up in the arguments.
        var (code, _, error) = Launch(args);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Contains(said, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_value_is_cut_short_in_the_error_line()
    {
        var (code, _, error) = Launch(["--scene", new string('x', 130_000)]);

        Assert.Equal(Launcher.ExitUsage, code);
        // The value alone has 130,000 characters, so 400 leaves room only for a shortened piece
        // and the count.
        Assert.InRange(error.Length, 1, 400);
        Assert.Contains("(130000 characters)", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_runs_the_frames_reports_the_rate_and_creates_the_store()
    {
        using var data = new TempFolder();
        var (code, output, error) = Launch(["--headless", "--frames", "120", "--seed", "3", "--data-dir", data.Path]);

        Assert.True(code == Launcher.ExitOk, error);
        // Time and rate vary by machine, so only their form is checked; the frame count must be
        // the one asked for.
        Assert.Matches(@"^120 frames in \d+\.\d\d s = \d+ fps$", output.Trim());
        Assert.True(File.Exists(System.IO.Path.Combine(data.Path, "shoal.db")));
    }

    [Theory]
    [InlineData("{ \"playerName\": \"a\", \"playerName\": \"b\" }", "the key \"playerName\" appears twice")]
    [InlineData("{ \"playerName\": \"\\ud83d\" }", "it holds a lone surrogate escape")]
    public void A_settings_file_the_game_cannot_read_is_one_warning_and_the_game_plays_on(string json, string fault)
    {
        using var data = new TempFolder();
        var settings = System.IO.Path.Combine(data.Path, "settings.json");
        File.WriteAllText(settings, json);

        var (code, output, error) = Launch(["--headless", "--frames", "30", "--data-dir", data.Path]);

        Assert.True(code == Launcher.ExitOk, error);
        Assert.Matches(@"^30 frames in ", output);
        Assert.StartsWith($"shoal: warning: Could not read {settings}: {fault}", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The run must not replace the unreadable file with defaults; its text has to stay as it
        // was.
        Assert.Equal(json, File.ReadAllText(settings));
    }

    [Fact]
    public void A_run_of_frames_on_a_folder_another_copy_holds_exits_two_with_one_line_and_writes_nothing()
    {
        using var data = new TempFolder();
        // A first run creates shoal.db, so the later comparison has a real save to work on.
        Assert.Equal(Launcher.ExitOk, Launch(["--headless", "--frames", "5", "--data-dir", data.Path]).Code);
        var database = System.IO.Path.Combine(data.Path, "shoal.db");
        var saved = File.ReadAllBytes(database);
        string[] args = ["--headless", "--frames", "5", "--data-dir", data.Path];

        // The lock another running copy would hold: the open file, in this process or another.
        using (new FileStream(System.IO.Path.Combine(data.Path, "shoal.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var (code, output, error) = Launch(args);

            Assert.Equal(Launcher.ExitFolderInUse, code);
            Assert.Equal("", output);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"shoal: warning: Save folder '{data.Path}' is in use by another running copy of Shoal; this copy plays from the save as it stands and will not save to it.", line);
            Assert.Equal(saved, File.ReadAllBytes(database));
        }

        // Once the holder is gone, the lock file it leaves blocks nobody.
        Assert.Equal(Launcher.ExitOk, Launch(args).Code);
    }

    [Fact]
    public void The_readme_lists_the_options_as_help_prints_them()
    {
        // The tests run from a build output folder, so this walks up the parents until one holds
        // README.md. Passing the root leaves null, which fails at the assertion.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(System.IO.Path.Combine(folder.FullName, "README.md")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        var readme = File.ReadAllText(System.IO.Path.Combine(folder.FullName, "README.md")).ReplaceLineEndings("\n");

        var (_, output, _) = Launch(["--help"]);

        var help = output.ReplaceLineEndings("\n");
        // Only the part from the first option to the end is compared, so the text above it is free
        // to differ. If --scene were not found, IndexOf would give -1 and the slice would throw.
        var options = help[help.IndexOf("  --scene", StringComparison.Ordinal)..].TrimEnd();
        // The closing fence must follow at once, so an option the README lists after the last one
        // in the help fails too.
        Assert.Contains(options + "\n```", readme);
    }

    /// <summary>
    /// Runs the launcher inside the test process with its own pair of writers, so output and error
    /// text can be checked separately.
    /// </summary>
    private static (int Code, string Output, string Error) Launch(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
