/*
 * Exercises the score submit and restore commands through Launcher.Run, against servers on the
 * local machine. A test prepares a temporary data folder by writing settings.json and, where a
 * score matters, filling the SQLite store; it then launches a command with that folder and a
 * server address. Results are judged by exit code, by the exact or leading text of the output, and
 * by what is left in the store, the settings file or the server's request count. Stores are opened
 * in a narrow scope before a launch, so the test has let go of them when the command runs.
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
        // With $$ only doubled braces interpolate, so the single ones stay as JSON. The name
        // carries a non-ASCII letter and an ampersand, which would break a URL query if left
        // unescaped.
        Settings(played, $$"""{ "scoreSecret": "{{RunningScoreServer.Secret}}", "playerId": "p-9", "playerName": "Zoë & Co", "playerEmail": "z@x.y" }""");
        using (var store = SqliteStore.Open(played.Path, new Logger().Warning))
        {
            store.SetString("score", "12400");
            store.SetString("level", "5");
        }
        using var fresh = new TempFolder();
        // Restore gets only the player id, the same one that was submitted; it has to work without
        // a scoreSecret.
        Settings(fresh, """{ "playerId": "p-9" }""");

        var submit = Launch("--scores-submit", "--score-server", server.Address, "--data-dir", played.Path);
        var restore = Launch("--scores-restore", "--score-server", server.Address, "--data-dir", fresh.Path);

        Assert.Equal((0, "Submitted score 12400 at level 5.\n", ""), submit);
        Assert.Equal((0, "Restored score 12400 at level 5.\n", ""), restore);
        using var restored = SqliteStore.Open(fresh.Path, new Logger().Warning);
        // The test never sets levelMinValueToCross in either folder, so 6800 shows that the
        // program fills in this value as well as the two that were submitted.
        Assert.Equal(("12400", "5", "6800"), (restored.GetString("score"), restored.GetString("level"), restored.GetString("levelMinValueToCross")));
    }

    [Fact]
    public void A_server_that_does_not_answer_is_a_failed_request_and_leaves_the_store_alone()
    {
        using var folder = new TempFolder();
        // Both settings are present so that submit gets as far as the connection; without them it
        // would end with ExitUsage instead of ExitFailure.
        Settings(folder, """{ "scoreSecret": "s", "playerId": "p" }""");

        var submit = Launch("--scores-submit", "--score-server", RunningScoreServer.ClosedAddress(), "--data-dir", folder.Path);
        var restore = Launch("--scores-restore", "--score-server", RunningScoreServer.ClosedAddress(), "--data-dir", folder.Path);

        foreach (var (code, output, error) in new[] { submit, restore })
        {
            Assert.Equal(Launcher.ExitFailure, code);
            Assert.Equal("", output);
            Assert.StartsWith("shoal: Could not ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        using var store = SqliteStore.Open(folder.Path, new Logger().Warning);
        // A restore that wrote anything before the server answered would leave a score key here.
        Assert.False(store.HasKey("score"));
    }

    /// <summary>
    /// The rows cover both commands at once, a server with no command, a scheme other than HTTP, an
    /// option that does not go with restore, and a command with no server. The last row's options
    /// are well formed; it fails because the empty folder holds no settings.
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

        // The data folder is added to each row so that the run looks at an empty temporary folder
        // and not at the data of whoever runs the tests.
        var (code, output, error) = Launch([.. args, "--data-dir", folder.Path]);

        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal("", output);
        Assert.StartsWith("shoal: ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("{ \"scoreSecret\": \"s\", \"playerId\": \"p\", }", "it has a trailing comma (line 1)")]
    [InlineData("", "it is empty")]
    [InlineData("[{ \"scoreSecret\": \"s\" }]", "it holds an array")]
    [InlineData("{ \"playerId\": \"p\", \"playerId\": \"q\" }", "the key \"playerId\" appears twice")]
    [InlineData("{ \"playerId\": \"p\", \"playerName\": \"\\udc00\" }", "it holds a lone surrogate")]
    [InlineData("{ \"x\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]] }", "it nests deeper than 32 levels")]
    public void An_unreadable_settings_file_stops_both_commands_and_is_left_byte_for_byte(string json, string fault)
    {
        // This server would answer 200, so a count of zero requests at the end proves the command
        // stopped before using the network, not that the network failed.
        using var server = LoopbackServer.Sending("HTTP/1.1 200 OK\nContent-Length: 2\n", "ok"u8.ToArray());
        using var folder = new TempFolder();
        Settings(folder, json);
        var file = Path.Combine(folder.Path, "settings.json");
        // Bytes are compared, not text, because reading as text would hide a changed encoding or
        // byte order mark.
        var before = File.ReadAllBytes(file);

        foreach (var command in new[] { "--scores-submit", "--scores-restore" })
        {
            var (code, output, error) = Launch(command, "--score-server", server.Address, "--data-dir", folder.Path);

            Assert.Equal((Launcher.ExitUsage, ""), (code, output));
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"shoal: cannot use {file}: {fault}", line);
        }
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public async Task A_first_submit_adds_the_player_id_and_leaves_the_rest_of_the_file_as_written()
    {
        await using var server = await RunningScoreServer.StartAsync();
        using var folder = new TempFolder();
        // The uneven spacing and the nested object matter: parsing the file and writing it out
        // again would normalise them and fail the final comparison.
        var json = $$"""
            {
                "scoreSecret":"{{RunningScoreServer.Secret}}",   "playerName": "Zoë",
                "playerEmail": "z@x.y", "theme": { "dark": true }
            }
            """;
        Settings(folder, json);

        var (code, output, _) = Launch("--scores-submit", "--score-server", server.Address, "--data-dir", folder.Path);

        // Nothing was saved in this folder's store, so submit falls back to score 0 and level 1.
        Assert.Equal((0, "Submitted score 0 at level 1.\n"), (code, output));
        var saved = File.ReadAllText(Path.Combine(folder.Path, "settings.json"));
        // The id is not known beforehand, so it is read back from the saved file and used to build
        // the expected text. GetProperty throws if no id was added.
        var id = System.Text.Json.JsonDocument.Parse(saved).RootElement.GetProperty("playerId").GetString();
        // "true }" occurs once, at the end of theme, so the replacement adds a comma there and
        // then the new key on its own line with a four-space indent. All other characters must
        // equal the input.
        Assert.Equal(json.Replace("true }", $"true }},\n    \"playerId\": \"{id}\"", StringComparison.Ordinal), saved);
    }

    [Fact]
    public async Task A_redirect_to_another_server_is_not_followed_by_either_command()
    {
        await using var real = await RunningScoreServer.StartAsync();
        using var played = new TempFolder();
        Settings(played, $$"""{ "scoreSecret": "{{RunningScoreServer.Secret}}", "playerId": "p-9", "playerName": "Al" }""");
        using (var store = SqliteStore.Open(played.Path, new Logger().Warning))
            store.SetString("score", "700");
        // Puts 700 on the real server first, as the known value that the redirected submit must
        // not change.
        Assert.Equal(0, Launch("--scores-submit", "--score-server", real.Address, "--data-dir", played.Path).Code);
        // Sends each request on to the real server, query and all.
        using var redirecting = new LoopbackServer((socket, request) => socket.SendAsync(System.Text.Encoding.ASCII.GetBytes(
            $"HTTP/1.1 302 Found\r\nLocation: {real.Address}{request.Split(' ')[1]}\r\nContent-Length: 0\r\n\r\n")));
        // A different score makes a followed redirect visible: the real server would then hold 999
        // instead of 700.
        using (var store = SqliteStore.Open(played.Path, new Logger().Warning))
            store.SetString("score", "999");
        using var fresh = new TempFolder();
        Settings(fresh, """{ "playerId": "p-9" }""");

        var submit = Launch("--scores-submit", "--score-server", redirecting.Address, "--data-dir", played.Path);
        var restore = Launch("--scores-restore", "--score-server", redirecting.Address, "--data-dir", fresh.Path);
        // Asks the real server directly, after both redirected runs, what it still holds for p-9.
        var check = Launch("--scores-restore", "--score-server", real.Address, "--data-dir", fresh.Path);

        foreach (var (code, _, error) in new[] { submit, restore })
        {
            Assert.Equal(Launcher.ExitFailure, code);
            Assert.Contains("HTTP 302, a redirect to " + real.Address, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        // One request per command, so neither of them retried after the 302.
        Assert.Equal(2, redirecting.Requests);
        Assert.Equal((0, "Restored score 700 at level 1.\n"), (check.Code, check.Output));
    }

    /// <summary>
    /// Each row spoils one value and keeps the others valid, so the expected reason can only come
    /// from that value. Score and level are stored as strings, which is how "abc" can get into the
    /// store.
    /// </summary>
    [Theory]
    [InlineData("Al|ice", "500", "3", "the name may not hold \"|\"")]
    [InlineData("an extremely long name that goes on and on well past what the board keeps", "500", "3", "the name has 73 characters")]
    [InlineData("Al", "abc", "3", "the saved score 'abc' is not a whole number")]
    [InlineData("Al", "500", "0", "the saved level '0' is not a whole number from 1")]
    public void A_record_the_board_could_not_give_back_is_not_sent(string name, string score, string level, string why)
    {
        using var server = LoopbackServer.Sending("HTTP/1.1 200 OK\nContent-Length: 2\n", "ok"u8.ToArray());
        using var folder = new TempFolder();
        // playerId is left out on purpose, because a submit that goes ahead adds one to this file.
        Settings(folder, $$"""{ "scoreSecret": "s", "playerName": "{{name}}" }""");
        using (var store = SqliteStore.Open(folder.Path, new Logger().Warning))
        {
            store.SetString("score", score);
            store.SetString("level", level);
        }

        var (code, output, error) = Launch("--scores-submit", "--score-server", server.Address, "--data-dir", folder.Path);

        Assert.Equal((Launcher.ExitUsage, ""), (code, output));
        Assert.StartsWith("shoal: Could not submit: " + why, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(0, server.Requests);
        // Shows that the record is checked before a new id is saved: a refused submit leaves no id
        // behind.
        Assert.DoesNotContain("playerId", File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
    }

    /// <summary>
    /// Replaces the whole file; an empty string gives a file of zero length, which the "it is
    /// empty" row relies on.
    /// </summary>
    private static void Settings(TempFolder folder, string json) => File.WriteAllText(Path.Combine(folder.Path, "settings.json"), json);

    private static (int Code, string Output, string Error) Launch(params string[] args)
    {
        // The line ending is fixed to "\n" so that the exact comparisons with "...\n" hold on
        // Windows too.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
