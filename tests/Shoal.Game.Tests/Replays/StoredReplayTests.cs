/*
 * Checks that replays kept on disk still play to the end written in them, that a replay from
 * another game version is refused with a message naming that version, and that watching a replay
 * leaves the store's values alone. The theory takes its file names from the Made table, and
 * RemakeIfAsked records missing files from the same table before a file is read. Reading goes
 * through the test output folder, but remaking writes to the folder named in the environment
 * variable, so new recordings are read only once they have been copied to the output.
 */
using Shoal.Engine.Replays;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Tests.Replays;

/// <summary>
/// Replays recorded once by the scripted player and kept in the repository: made on another machine, on another day, they
/// must still play to their recorded end. Set SHOAL_REMAKE_REPLAYS to this folder's path to record them again (after a
/// change of the game that moves a run, and with <see cref="GameVersion"/> raised).
/// </summary>
public class StoredReplayTests
{
    public const string PreviousVersionFile = "previous-version.shoalreplay";

    /// <summary>
    /// The scene, seed and seconds are what RecordedPlay needs to record the run again. Order
    /// matters: PreviousVersion takes its bytes from the entry at index 2.
    /// </summary>
    public static readonly (string File, string Scene, int Seed, float Seconds)[] Made =
    [
        ("tube-level.shoalreplay", "Game1", 11, 110f),
        ("flat-drag.shoalreplay", "Game4", 14, 12f),
        ("daily.shoalreplay", "Daily", 15, 12f),
        ("golf-round.shoalreplay", "Main", 16, 300f),
    ];

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "Replays", "Files");

    public static TheoryData<string> Files => new(Made.Select(m => m.File));

    [Theory]
    [MemberData(nameof(Files))]
    public void A_stored_replay_plays_to_its_recorded_end(string file)
    {
        RemakeIfAsked();
        var replay = Replay.ReadFile(Path.Combine(Folder, file), GameVersion.Current);

        var verdict = ReplayWorlds.Verify(replay);

        Assert.True(verdict.AsRecorded, verdict.Line);
        Assert.StartsWith($"Score {replay.Header.FinalScore}, as recorded", verdict.Line);
    }

    [Fact]
    public void A_replay_of_a_previous_version_is_refused_saying_which_version_made_it()
    {
        // Given a path instead of a Replay, Verify reports the refusal in its verdict, where the
        // test can read the reason and the line.
        var verdict = ReplayWorlds.Verify(Path.Combine(Folder, PreviousVersionFile));

        Assert.Equal(ReplayRefusal.OtherVersion, verdict.Refusal);
        Assert.Equal($"Not replayed: it was made by Shoal '0.0.9'; this is Shoal {GameVersion.Current}.", verdict.Line);
    }

    [Fact]
    public void Watching_a_replay_leaves_the_saved_store_as_it_was()
    {
        var play = new RecordedPlay("Game1", 21);
        play.Play(8f);
        // Copied before watching, so that later changes to the live store cannot reach the values
        // compared against.
        var before = play.Run.Store.CopyValues();

        Assert.True(ReplayWatching.WatchLast(play.Run.World));
        var viewer = (ReplayViewer)play.Run.World.StandIn!;
        var live = new Engine.Input.InputFrame();
        // The cap of 2000 frames at 1/15 s allows about 133 s of playback, so a replay that never
        // ends fails the next assertion instead of hanging the run.
        for (var i = 0; i < 2000 && !viewer.Player.IsAtEnd; i++)
            viewer.Frame(1f / 15f, live);

        Assert.True(viewer.Player.IsAtEnd);
        Assert.Null(viewer.Player.Divergence);
        Assert.Equal(Entries(before), Entries(play.Run.Store));
        live.KeyReleased[(int)Engine.Input.Key.Escape] = true;
        viewer.Frame(1f / 60f, live);
        Assert.True(viewer.IsDone);
    }

    /// <summary>
    /// Reads a fixed list of keys in a fixed order, so two stores compare by value. A key outside
    /// this list is not compared.
    /// </summary>
    private static List<(string, string)> Entries(Engine.Storage.MemoryStore store)
    {
        var copy = store.CopyValues();
        var keys = new List<(string, string)>();
        foreach (var key in new[] { "Score", "Level", "LevelMinValueToCross", "LevelTimeToCross" })
            keys.Add((key, copy.GetString(key)));
        return keys;
    }

    private static void RemakeIfAsked()
    {
        // An unset and an empty variable both end here, so an ordinary run writes nothing.
        if (Environment.GetEnvironmentVariable("SHOAL_REMAKE_REPLAYS") is not { Length: > 0 } folder)
            return;
        lock (Made)
        {
            foreach (var (file, scene, seed, seconds) in Made)
            {
                var path = Path.Combine(folder, file);
                // Files already there are kept, so a replay must be deleted before it can be
                // recorded again.
                if (!File.Exists(path))
                    File.WriteAllBytes(path, new RecordedPlay(scene, seed).Play(seconds).ToBytes());
            }
            var previous = Path.Combine(folder, PreviousVersionFile);
            // Has to follow the loop, which makes sure that the source recording exists.
            if (!File.Exists(previous))
                File.WriteAllBytes(previous, PreviousVersion(File.ReadAllBytes(Path.Combine(folder, Made[2].File))));
        }
    }

    // The same run as an older build would have written it: only the game's version after the magic and the format differs.
    private static byte[] PreviousVersion(byte[] bytes)
    {
        // The version text starts two bytes after the magic. The assertion below proves that
        // offset before five bytes are overwritten in place, which fits a current version of the
        // same length.
        var at = ReplayFormat.Magic.Length + 2;
        Assert.Equal(GameVersion.Current, System.Text.Encoding.UTF8.GetString(bytes, at, GameVersion.Current.Length));
        var older = (byte[])bytes.Clone();
        "0.0.9"u8.CopyTo(older.AsSpan(at));
        return older;
    }
}
