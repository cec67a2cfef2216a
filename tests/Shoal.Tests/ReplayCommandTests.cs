/*
 * Runs recorded replays through the launcher in-process and checks the exit code together with the
 * text written for the user. Launch hands Launcher.Run two string writers and returns what they
 * caught, so no child process is started. The sample replays are read from Replays/Files beside
 * the test binaries, while altered copies are written to a temporary folder, leaving the samples
 * unchanged for the other tests.
 */
namespace Shoal.Tests;

public class ReplayCommandTests
{
    private static string Stored(string file) => Path.Combine(AppContext.BaseDirectory, "Replays", "Files", file);

    private static (int Code, string Output, string Error) Launch(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_replay_played_headless_prints_its_score_and_exits_zero_without_frames_or_a_data_folder()
    {
        using var data = new TempFolder();
        var (code, output, error) = Launch("--replay", Stored("golf-round.shoalreplay"), "--headless", "--data-dir", data.Path);

        // The captured error text is the assertion message, so a failed run shows the launcher's
        // own explanation.
        Assert.True(code == Launcher.ExitOk, error);
        Assert.Matches(@"^Score \d+, as recorded \(over, \d+ frames\)$", output.Trim());
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    [Fact]
    public void A_replay_that_no_longer_plays_as_recorded_exits_one_saying_where_it_went_apart()
    {
        using var data = new TempFolder();
        var bytes = File.ReadAllBytes(Stored("tube-level.shoalreplay"));
        // The recorded score of the first check, a little-endian number after its frame: one more than was seen.
        var run = Engine.Replays.Replay.Read(bytes, Game.Shared.Replays.GameVersion.Current);
        var score = BitConverter.GetBytes(run.Checks[^1].Check.Score);
        // Checks[^1] is the last check, so the search runs backwards for its score bytes; an
        // earlier check with the same score is passed over.
        var at = bytes.AsSpan().LastIndexOf(score);
        // Raises only the lowest byte, with no carry: 300, stored as 2C 01, becomes 2D 01, which
        // is 301. The sample's last score must therefore not end in byte FF, or the expected
        // "recorded" number below would not match.
        bytes[at]++;
        var path = Path.Combine(data.Path, "changed.shoalreplay");
        File.WriteAllBytes(path, bytes);

        var (code, output, _) = Launch("--replay", path, "--headless");

        Assert.Equal(Launcher.ExitReplayDiverged, code);
        Assert.Matches($@"^diverged at frame {run.Checks[^1].Frame}: score {run.Checks[^1].Check.Score}, recorded {run.Checks[^1].Check.Score + 1}$",
            output.Trim());
    }

    [Theory]
    [InlineData("previous", "was made by Shoal '0.0.9'; this is Shoal 0.1.0.")]
    [InlineData("truncated", "the replay is damaged: it ends too soon.")]
    [InlineData("garbage", "it is not a Shoal replay.")]
    [InlineData("missing", "it cannot be read: there is no such file.")]
    [InlineData("folder", "it cannot be read: it is a folder, not a file.")]
    public void A_file_that_is_no_replay_of_this_version_exits_two_with_one_line_saying_why(string kind, string said)
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "run.shoalreplay");
        var good = File.ReadAllBytes(Stored("daily.shoalreplay"));
        // "missing" has no case on purpose: path then names a file that was never created.
        switch (kind)
        {
            case "previous":
                path = Stored("previous-version.shoalreplay");
                break;
            case "truncated":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251))]);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        var (code, output, error) = Launch("--replay", path, "--headless");

        Assert.Equal(Launcher.ExitNotAReplay, code);
        Assert.Equal("", output);
        // Splitting on '\n' can leave a '\r' from the platform's line ending, so the line is
        // trimmed before its end is compared.
        Assert.EndsWith(said, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Trim());
    }
}
