/*
 * Checks how RunLibrary keeps replays on disk: the newest ten runs, the best daily of each day,
 * and a folder that cannot be written. Each test works in its own temporary folder, with warnings
 * collected in a list and a clock that moves on with each reading. Runs come either from stored
 * replay files or from a scripted daily play.
 */
using Shoal.Engine.Logging;
using Shoal.Engine.Replays;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Tests.Replays;

public sealed class RunLibraryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-replays-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();
    private DateTime _now = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            // Directory.Delete can fail on read-only files, so their attributes are reset first.
            foreach (var file in Directory.GetFiles(_folder, "*", SearchOption.AllDirectories))
                File.SetAttributes(file, FileAttributes.Normal);
            Directory.Delete(_folder, recursive: true);
        }
    }

    private RunLibrary Library()
    {
        var log = new Logger();
        log.AddSink((_, message) => _warnings.Add(message));
        // The clock gains a second each time it is read, so runs kept in quick succession still
        // get different times.
        return new RunLibrary(_folder, log, () => _now = _now.AddSeconds(1));
    }

    private static Replay Stored(string file) =>
        Replay.ReadFile(Path.Combine(AppContext.BaseDirectory, "Replays", "Files", file), GameVersion.Current);

    [Fact]
    public void The_last_ten_runs_are_kept_newest_first_and_each_reads_back()
    {
        var library = Library();
        var run = Stored("tube-level.shoalreplay");

        // Thirteen runs are kept and ten remain, so numbers 0013 down to 0004 are left and the
        // three oldest are gone.
        for (var i = 0; i < 13; i++)
            library.Keep(run);

        Assert.Equal(RunLibrary.KeptRuns, library.Runs.Count);
        Assert.EndsWith("-0013-Game1.shoalreplay", library.Runs[0]);
        Assert.EndsWith("-0004-Game1.shoalreplay", library.Runs[^1]);
        Assert.Equal(run.FrameCount, Replay.ReadFile(library.Runs[0], GameVersion.Current).FrameCount);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Holds the world's date still, so both plays below belong to the daily of 24 December.
    /// </summary>
    private sealed class Day24 : Engine.Timing.IClock
    {
        public DateTime UtcNow => new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
    }

    [Fact]
    public void A_days_best_daily_is_kept_beside_the_runs_and_only_a_better_one_replaces_it()
    {
        var library = Library();
        var play = new RecordedPlay("Daily", 31, new Day24());
        var first = play.Play(110f);
        play.ClickWhenShown("DailyAgainButton");
        var second = play.Play(110f);
        var day = new DateOnly(2026, 12, 24);
        // Equal scores would leave no better run to tell apart, so the test insists that they
        // differ before sorting them.
        Assert.NotEqual(first.Header.FinalScore, second.Header.FinalScore);
        var (worse, better) = first.Header.FinalScore < second.Header.FinalScore ? (first, second) : (second, first);

        // The better run goes in first, so the file would change if the later, worse one replaced
        // it. Both still count among the ordinary runs.
        library.Keep(better);
        library.Keep(worse);

        Assert.Equal(day, better.Header.Day);
        Assert.Equal(better.ToBytes(), File.ReadAllBytes(library.DailyPath(day)));
        Assert.Equal(2, library.Runs.Count);
        library.Keep(Stored("flat-drag.shoalreplay"));
        Assert.Equal(better.ToBytes(), File.ReadAllBytes(library.DailyPath(day)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_line_per_run_and_nothing_else()
    {
        // A file where the folder should be: nothing can be made inside it, whoever runs the test.
        File.WriteAllText(_folder, "in the way");
        try
        {
            var library = Library();

            library.Keep(Stored("golf-round.shoalreplay"));

            Assert.Single(_warnings);
            Assert.StartsWith($"The replay was not kept in '{_folder}':", _warnings[0]);
            Assert.Empty(library.Runs);
        }
        finally
        {
            // Dispose looks only for a directory, so this plain file has to be removed here, even
            // when a check fails.
            File.Delete(_folder);
        }
    }
}
