/*
 * Records a scripted play of ToyRun, turns it into bytes and checks that a second world, given
 * only those bytes, scores the same at each frame. Record drives the toy while InputRecorder
 * listens and hands over a Replay when the run ends; Replayed feeds that Replay to ReplayPlayer in
 * a new toy and collects the scores for comparison. The remaining tests alter the header, the
 * bytes or the version and check how the player reports a difference or how Replay.Read refuses.
 * Test randomness is seeded, so a failing case can be repeated.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Replays;
using Shoal.Engine.Storage;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Tests.Replays;

public class ReplayTests
{
    /// <summary>
    /// Moves only when a test sets it. ToyScorer scores by whether the clock's second is even, so
    /// real time would make runs differ.
    /// </summary>
    private sealed class TickingClock : IClock
    {
        public DateTime UtcNow { get; set; } = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>Plays the toy from the menu on: some frames before the run, then presses, keys, text, focus and odd steps in it.</summary>
    private static (Replay Run, List<int> Scores, ToyRun Toy) Record(int seed)
    {
        // The toy reads from this same object, so what the loop below taps, presses and types
        // arrives in the next Step.
        var input = new ScriptedInput();
        var store = new MemoryStore();
        store.SetInt("bonus", 7);
        var toy = new ToyRun(store, input, seed);
        var clock = new TickingClock();
        toy.World.Clock = clock;
        toy.World.LoadSceneNow("Menu");
        // Time before the run moves the fixed steps' phase and the random source: the replay must not need them.
        for (var i = 0; i < 7; i++)
            toy.World.Step(0.013f);
        toy.World.Random.Range(0, 10);
        InputRecorder? recorder = null;
        Replay? run = null;
        // Subscribed after Menu has loaded, so the recorder starts with the toy scene's load and
        // not with the menu's.
        toy.World.Scenes.SceneLoading += scene =>
            recorder = InputRecorder.Start(toy.World, new RecordingStart(ToyRun.Version, scene), toy, out _);
        toy.World.Scenes.Load(ToyRun.Scene);
        // Load only asks for the scene; this step carries it out. Until then recorder is null, and
        // the next line would throw.
        toy.World.Step(1f / 60f);
        recorder!.RunEnded += ended => run = ended;
        var scores = new List<int>();
        var random = new Random(seed);
        // Stops as soon as RunEnded has set run. The limit of 400 keeps a run that does not end
        // from looping on; the assertion after the loop then fails.
        for (var frame = 0; frame < 400 && run is null; frame++)
        {
            // Fifty frames make about one second, so the even and odd seconds that ToyScorer tells
            // apart both occur while A is held.
            clock.UtcNow = clock.UtcNow.AddSeconds(0.02);
            if (frame % 9 == 0)
                input.Tap(new Vector2(random.Next(0, 1280), random.Next(0, 720)));
            // A is held for 17 of each 50 frames, down at 3 and up at 20, so the recording must
            // carry held keys and not just presses.
            if (frame % 50 == 3)
                input.PressKey(Key.A);
            if (frame % 50 == 20)
                input.ReleaseKey(Key.A);
            // Press and release fall in one frame, and the text has a letter outside ASCII.
            // ToyScorer doubles before it adds the text length, so a score of 50 would become 50 *
            // 2 + 2 = 102.
            if (frame == 30)
            {
                input.PressKey(Key.Space);
                input.ReleaseKey(Key.Space);
                input.Type("né");
            }
            // Frames 40 to 60 are away from the window. ToyScorer returns early in them, so taps
            // made then score nothing, and a replay that lost the focus would drift.
            toy.World.Window.Report(frame is < 40 or > 60, false, false);
            // Frame lengths vary on purpose: zero at each 13th frame, otherwise about 16.7, 20.7
            // or 24.7 ms by frame % 3. A replay that assumed a steady step would not match.
            toy.World.Step(frame % 13 == 0 ? 0f : 1f / 60f + frame % 3 * 0.004f);
            scores.Add(toy.Scorer!.score);
        }
        Assert.NotNull(run);
        return (run!, scores, toy);
    }

    private static (ReplayPlayer Player, ToyRun Toy, List<int> Scores) Replayed(Replay run)
    {
        // The seed differs from those the tests record with, so equal scores must come from the
        // random state in the replay and not from the constructor.
        var toy = new ToyRun(run.Header.Store.CopyValues(), seed: 999);
        var player = ReplayPlayer.Start(toy.World, run, toy);
        var scores = new List<int>();
        while (player.Step())
            scores.Add(toy.Scorer!.score);
        return (player, toy, scores);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void A_run_read_back_from_its_bytes_replays_in_a_fresh_world_with_the_same_score_at_every_frame(int seed)
    {
        var (recorded, scores, _) = Record(seed);
        // Goes through bytes instead of using the recorded object, so anything the format leaves
        // out shows up as a difference.
        var run = Replay.Read(recorded.ToBytes(), ToyRun.Version);

        var (player, toy, replayed) = Replayed(run);

        Assert.Null(player.Divergence);
        Assert.True(player.EndedAsRecorded);
        // The recording hears of the end as the frame after it begins.
        Assert.Equal(scores.Count - 1, replayed.Count);
        Assert.Equal(scores.Take(replayed.Count), replayed);
        Assert.Equal("won", run.Header.End);
        // The last score belongs to the frame in which the end was heard, which is not part of the
        // recording; the one before it is the last recorded.
        Assert.Equal(scores[^2], run.Header.FinalScore);
        // The toy overwrites the bonus when it wins, yet the header must still hold the 7 the run
        // began with.
        Assert.Equal(7, run.Header.Store.GetInt("bonus"));
        // The win is replayed with its side effect: the replay world's own store gets the final
        // score as its new bonus.
        Assert.Equal(toy.Scorer!.score, toy.World.Store.GetInt("bonus"));
    }

    [Fact]
    public void A_replay_that_meets_other_progress_says_at_which_frame_it_first_differs()
    {
        var (run, _, _) = Record(3);
        // ToyScorer starts from the bonus, so 8 in place of 7 puts the score one ahead from the
        // first frame. Replayed takes its store from this header.
        run.Header.Store.SetInt("bonus", 8);

        var (player, _, _) = Replayed(run);

        Assert.False(player.EndedAsRecorded);
        // Frames are counted from 1 here, so the first check, Checks[0], is the one for frame 1.
        Assert.Equal(1, player.Divergence!.Frame);
        var recorded = run.Checks[0].Check.Score;
        Assert.Equal($"diverged at frame 1: score {recorded + 1}, recorded {recorded}", player.Divergence.ToString());
    }

    [Fact]
    public void A_frame_that_changes_nothing_is_recorded_as_one_byte()
    {
        var toy = new ToyRun();
        // A clock that stands still: on the wall clock, a second ticking over mid-run is a change and costs a byte.
        var clock = new TickingClock();
        toy.World.Clock = clock;
        toy.World.LoadSceneNow("Menu");
        // Started before the scene loads, as Record does through SceneLoading, so the scene is
        // built with the recorder already in place.
        var recorder = InputRecorder.Start(toy.World, new RecordingStart(ToyRun.Version, ToyRun.Scene), toy, out _)!;
        toy.World.LoadSceneNow(ToyRun.Scene);
        for (var i = 0; i < 600; i++)
            toy.World.Step(1f / 60f);

        recorder.Stop();

        // The first frame also gives the time step.
        Assert.Equal(600 + 4, recorder.FrameBytes);
        // 600 frames of 1/60 s are 10 seconds, compared to three decimals because the steps are
        // floats.
        Assert.Equal(10.0, recorder.Snapshot("left").Seconds, 3);
        // Stopping must give the world back as it was: its own clock, and no recorder still
        // tapping the input.
        Assert.Same(clock, toy.World.Clock);
        Assert.Null(toy.World.Input.Tap);
    }

    [Fact]
    public void Every_cut_of_a_replay_is_refused_as_damaged_and_nothing_else_is_thrown()
    {
        var bytes = Record(5).Run.ToBytes();
        // Starts two bytes past the magic, so each cut still opens as a replay and has to be
        // refused as damaged. The full length is left out because it reads well.
        for (var length = ReplayFormat.Magic.Length + 2; length < bytes.Length; length++)
        {
            // Assert.Throws wants exactly this exception type, so an index or end-of-stream error
            // from the reader fails the test.
            var refused = Assert.Throws<ReplayRefusedException>(() => Replay.Read(bytes[..length], ToyRun.Version));
            Assert.Equal(ReplayRefusal.Damaged, refused.Refusal);
        }
    }

    [Fact]
    public void Garbage_and_huge_lengths_are_refused_without_reading_past_the_bytes()
    {
        var bytes = Record(6).Run.ToBytes();
        var random = new Random(6);
        for (var i = 0; i < 300; i++)
        {
            // A fresh copy each round, so that damage does not pile up and each round tests one
            // spoiled place.
            var spoiled = (byte[])bytes.Clone();
            // Past the versions: the header, the frames or the checks spoiled by a few bytes, or by a run of 0xFF (a huge length).
            var at = random.Next(ReplayFormat.Magic.Length + 8, spoiled.Length);
            // A third of the rounds write up to nine 0xFF bytes, cut short at the end of the
            // array. The others XOR one byte with a value from 1 to 255, which cannot leave it
            // unchanged.
            if (i % 3 == 0)
                spoiled.AsSpan(at, Math.Min(9, spoiled.Length - at)).Fill(0xFF);
            else
                spoiled[at] ^= (byte)random.Next(1, 256);
            // Both outcomes pass, since a changed byte can still form a readable replay. Any other
            // exception escapes the catch and fails the test.
            try
            {
                Replay.Read(spoiled, ToyRun.Version);
            }
            catch (ReplayRefusedException)
            {
            }
        }
        var noise = new byte[4096];
        random.NextBytes(noise);
        Assert.Equal(ReplayRefusal.NotAReplay, Assert.Throws<ReplayRefusedException>(() => Replay.Read(noise, ToyRun.Version)).Refusal);
        Assert.Equal(ReplayRefusal.NotAReplay, Assert.Throws<ReplayRefusedException>(() => Replay.Read([], ToyRun.Version)).Refusal);
    }

    [Fact]
    public void A_replay_of_another_format_or_game_version_is_refused_saying_which()
    {
        var bytes = Record(8).Run.ToBytes();
        var otherFormat = (byte[])bytes.Clone();
        // The format version begins right after the magic, so raising this one byte makes the file
        // claim the next format.
        otherFormat[ReplayFormat.Magic.Length] = ReplayFormat.Version + 1;

        var format = Assert.Throws<ReplayRefusedException>(() => Replay.Read(otherFormat, ToyRun.Version));
        // The bytes are untouched here; only the version of the reading game differs from the
        // 'toy-1' they were recorded with.
        var game = Assert.Throws<ReplayRefusedException>(() => Replay.Read(bytes, "toy-2"));

        Assert.Equal(ReplayRefusal.OtherVersion, format.Refusal);
        Assert.Contains($"format {ReplayFormat.Version + 1}", format.Message);
        Assert.Equal(ReplayRefusal.OtherVersion, game.Refusal);
        Assert.Contains("made by Shoal 'toy-1'; this is Shoal toy-2", game.Message);
    }

    /// <summary>
    /// These names must match the switch below. An unknown name falls to its last arm and would
    /// test the time scale again without saying so.
    /// </summary>
    public static TheoryData<string> ImplausibleClocks => new() { "fixed steps far behind", "a frame cap of an hour", "time a thousand times faster" };

    [Theory]
    [MemberData(nameof(ImplausibleClocks))]
    public void A_clock_no_world_leaves_behind_is_refused_before_it_can_make_a_frame_catch_up_for_ever(string fault)
    {
        var run = Record(9).Run;
        var time = run.Header.Time;
        time = fault switch
        {
            "fixed steps far behind" => time with { FixedTime = time.Time - 1e6 },
            "a frame cap of an hour" => time with { MaximumDeltaTime = 3600f },
            _ => time with { TimeScale = 1000f },
        };
        // Frames and checks are kept as recorded, so the clock readings are the only reason left
        // to refuse. Writing accepts them; the refusal comes from Read.
        var spoiled = new Replay(run.Header with { Time = time }, run.FrameCount, run.Frames, run.Checks).ToBytes();

        var refused = Assert.Throws<ReplayRefusedException>(() => Replay.Read(spoiled, ToyRun.Version));
        Assert.Equal("the replay is damaged: its clock readings are not numbers a clock can hold.", refused.Message);
    }
}
