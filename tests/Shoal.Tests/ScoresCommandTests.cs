/*
 * Runs the score submit and restore commands through the Launcher, against a local score server or
 * an address where nothing answers. Each test prepares a data folder with Settings, and with
 * SqliteStore where progress is needed, launches the commands, then reads the store again to see
 * what changed. A store the test opens itself must be closed before a launch uses the same folder.
 */
using Shoal.Engine.Logging;
using Shoal.Engine.Storage;

namespace Shoal.Tests;

public class ScoresCommandTests
{
    [Fact]
    public async Task Submit_then_restore_on_a_fresh_data_folder_brings_the_progress_back()
    {
        await using var server = await RunningScoreServer.StartAsync();
        using var played = new TempFolder();
        // With two dollar signs only doubled braces insert a value, so the single braces remain
        // plain JSON.
        Settings(played, $$"""{ "scoreSecret": "{{RunningScoreServer.Secret}}", "playerId": "p-9", "playerName": "Zoë & Co", "playerEmail": "z@x.y" }""");
        using (var store = SqliteStore.Open(played.Path, new Logger().Warning))
        {
            store.SetString("score", "12400");
            store.SetString("level", "5");
        }
        using var fresh = new TempFolder();
        // The fresh folder has the same player id but no secret, so restoring must work without
        // one.
        Settings(fresh, """{ "playerId": "p-9" }""");

        var submit = Launch("--scores-submit", "--score-server", server.Address, "--data-dir", played.Path);
        var restore = Launch("--scores-restore", "--score-server", server.Address, "--data-dir", fresh.Path);

        Assert.Equal((0, "Submitted score 12400 at level 5.\n", ""), submit);
        Assert.Equal((0, "Restored score 12400 at level 5.\n", ""), restore);
        using var restored = SqliteStore.Open(fresh.Path, new Logger().Warning);
        // The test never sets levelMinValueToCross, so its presence shows that a restore writes
        // more than the two values stored above.
        Assert.Equal(("12400", "5", "6800"), (restored.GetString("score"), restored.GetString("level"), restored.GetString("levelMinValueToCross")));
    }

    [Fact]
    public void A_server_that_does_not_answer_is_a_failed_request_and_leaves_the_store_alone()
    {
        using var folder = new TempFolder();
        Settings(folder, """{ "scoreSecret": "s", "playerId": "p" }""");

        var submit = Launch("--scores-submit", "--score-server", RunningScoreServer.ClosedAddress(), "--data-dir", folder.Path);
        var restore = Launch("--scores-restore", "--score-server", RunningScoreServer.ClosedAddress(), "--data-dir", folder.Path);

        foreach (var (code, output, error) in new[] { submit, restore })
        {
            // The settings are complete, so an unreachable server is reported as a failure and not
            // as a usage error.
            Assert.Equal(Launcher.ExitFailure, code);
            Assert.Equal("", output);
            Assert.StartsWith("shoal: Could not ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        using var store = SqliteStore.Open(folder.Path, new Logger().Warning);
        Assert.False(store.HasKey("score"));
    }

    /// <summary>
    /// The first four rows are wrong as command lines. The last two are well formed and fail
    /// because the empty folder has no settings.json.
    /// </summary>
    [Theory]
    [InlineData("--scores-submit", "--scores-restore")]
    [InlineData("--score-server", "http://127.0.0.1:1")]
    [InlineData("--scores-submit", "--score-server", "ftp://127.0.0.1")]
    [InlineData("--scores-restore", "--frames", "3")]
    [InlineData("--scores-restore")]
    [InlineData("--scores-submit", "--score-server", "http://127.0.0.1:1")]
    public void Bad_options_or_missing_settings_exit_with_two_and_one_line(params string[] args)
    {
        using var folder = new TempFolder();

        var (code, output, error) = Launch([.. args, "--data-dir", folder.Path]);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal("", output);
        Assert.StartsWith("shoal: ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    private static void Settings(TempFolder folder, string json) => File.WriteAllText(Path.Combine(folder.Path, "settings.json"), json);

    private static (int Code, string Output, string Error) Launch(params string[] args)
    {
        // A fixed line break lets the expected texts end in \n on every platform.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
