/*
 * Runs JsonLinesAnalytics against real files in a temporary folder. The test runner builds a new
 * instance of the class for each case, so each has its own randomly named folder, and Dispose
 * removes it afterwards. The cases pin the line format, appending to a file that may already
 * exist, and a failing write that must not reach the caller.
 */
using System.Text.Json;
using Shoal.Engine.Logging;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Levels;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and not every test here creates one itself.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_entries_in_order_and_texts_escaped()
    {
        // The "sub" folder does not exist yet, so the write has to create it. The fixed clock
        // makes the time text comparable to the millisecond.
        var log = new JsonLinesAnalytics(Path.Combine(_folder, "sub", "events.jsonl"), new Logger(),
            () => new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));
        log.CustomEvent("gameOver", [new("Levels", 3), new("Scores", 7430), new("win", "WIN")]);
        log.CustomEvent("odd \"name\"\n", [new("text", "a\"b\\c\n</script>")]);

        var lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        // Compared as raw text, which pins the order of the entries and the numbers without
        // quotes. The second line is parsed instead, because JSON allows more than one spelling of
        // an escaped character.
        Assert.Equal("""{"event":"gameOver","time":"2026-01-02T03:04:05.000Z","data":{"Levels":3,"Scores":7430,"win":"WIN"}}""", lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("odd \"name\"\n", second.RootElement.GetProperty("event").GetString());
        Assert.Equal("a\"b\\c\n</script>", second.RootElement.GetProperty("data").GetProperty("text").GetString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"event\":\"earlier\"}\n")]
    public void The_file_is_plain_utf8_that_json_readers_take_from_the_first_byte(string? existing)
    {
        var path = Path.Combine(_folder, "events.jsonl");
        if (existing is not null)
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(existing));
        }

        // Two instances write to one path, so the second has to append to what the first left
        // rather than start the file again.
        new JsonLinesAnalytics(path, new Logger()).CustomEvent("gameOver", [new("win", "WIN \u2022 \u00e9")]);
        new JsonLinesAnalytics(path, new Logger()).CustomEvent("gameOver", [new("Levels", 2)]);

        var bytes = File.ReadAllBytes(path);
        // A byte order mark would put 0xEF here instead of the brace.
        Assert.Equal((byte)'{', bytes[0]);
        var lines = System.Text.Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n');
        // One seeded line and two new ones make 3; a missing or an empty file gives just the 2 new
        // ones.
        Assert.Equal(existing is { Length: > 0 } ? 3 : 2, lines.Length);
        foreach (var line in lines)
        {
            using var json = JsonDocument.Parse(line);
            Assert.NotNull(json.RootElement.GetProperty("event").GetString());
        }
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_game_goes_on()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where the log's folder would have to be, so the write fails without
        // any need for file permissions.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var warnings = new List<string>();
        var logger = new Logger();
        logger.AddSink((level, message) => warnings.Add($"{level}: {message}"));
        var log = new JsonLinesAnalytics(Path.Combine(blocker, "events.jsonl"), logger);

        // An exception escaping from this call would fail the test, which is how "the game goes
        // on" is checked.
        log.CustomEvent("gameOver", [new("Levels", 1)]);

        Assert.Contains(warnings, w => w.StartsWith("Warning: Analytics event 'gameOver' not written", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_lives_in_the_data_folder_the_program_gives()
    {
        var log = JsonLinesAnalytics.InFolder(new Folder(_folder), new Logger());
        Assert.Equal(Path.Combine(_folder, "analytics.jsonl"), log.FilePath);
    }

    private sealed class Folder(string path) : IDataFolder
    {
        public string FullPath => path;
    }
}
