/*
 * Records scripted plays of several scenes and checks that each replays to the same frames and the
 * same end in a new world. RecordedPlay makes the run and notes the score, and for golf the ball,
 * after each frame; Replayed steps a ReplayPlayer and notes the same values. The two lists are
 * then lined up and compared.
 */
using System.Numerics;
using Shoal.Engine.Replays;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Tests.Replays;

public class ReplayPlayTests
{
    /// <summary>Replays <paramref name="run"/> in a fresh world, with the score and ball of every frame.</summary>
    private static (ReplayPlayer Player, List<(int Score, Vector2? Ball)> Seen) Replayed(Replay run)
    {
        // The run goes through its byte form and back, so the test also covers writing and reading
        // a replay.
        var player = ReplayWorlds.Start(Replay.Read(run.ToBytes(), GameVersion.Current));
        var seen = new List<(int, Vector2?)>();
        while (player.Step())
        {
            // GameManager.Instance is static, so it is read while the player's own world is the
            // current one.
            using (player.World.MakeCurrent())
            {
                seen.Add(run.Header.Scene is "Main" or SceneNames.DailyGolf
                    ? (GameManager.Instance?.Tally.Holes ?? 0,
                        GameManager.Instance?.playerController is { } ball ? new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y) : null)
                    : (player.World.Find("HighScore")?.GetComponent<HighScore>()?.Score ?? 0, null));
            }
        }
        return (player, seen);
    }

    [Theory]
    [InlineData("Game1", 11, 110f)]
    [InlineData("Game2", 12, 12f)]
    [InlineData("Game3", 13, 12f)]
    [InlineData("Game4", 14, 12f)]
    [InlineData("Daily", 15, 12f)]
    [InlineData("Main", 16, 300f)]
    [InlineData("Main", 17, 60f)]
    [InlineData("DailyGolf", 18, 300f)]
    public void A_run_recorded_through_the_input_source_replays_frame_for_frame_in_a_fresh_world(string scene, int seed, float seconds)
    {
        var play = new RecordedPlay(scene, seed);
        var run = play.Play(seconds);

        var (player, replayed) = Replayed(run);

        Assert.Equal(scene, run.Header.Scene);
        Assert.True(run.Header.FinalScore > 0 || scene is "Main" or SceneNames.DailyGolf, "the scripted player scored nothing");
        Assert.Null(player.Divergence);
        Assert.True(player.EndedAsRecorded, $"ended {player.FinalScore}, recorded {run.Header.FinalScore} ({run.Header.End})");
        // What the player saw frame by frame, from the run's first frame to its end (a run left ends in frames not looked at).
        var both = Math.Min(play.Seen.Count - 1, replayed.Count);
        // The first recorded entry is dropped to line the lists up: with 722 seen and 720
        // replayed, 720 pairs are compared. At most three replayed frames may go without a
        // partner.
        Assert.InRange(both, replayed.Count - 3, replayed.Count);
        Assert.Equal(play.Seen.Skip(1).Take(both), replayed.Take(both));
        // Only the rows of 110 and 300 seconds are long enough to have to end by themselves; the
        // shorter ones may be left for the menu.
        if (seconds > 100f)
            Assert.NotEqual(ReplayEnds.Left, run.Header.End);
    }
}
