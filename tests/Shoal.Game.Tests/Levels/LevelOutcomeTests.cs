/*
 * Starts scenes at a chosen level and score, brings the level to its end and checks what is
 * stored, shown and logged. Two levers end a level: a score that reaches the target, or a
 * countdown of half a frame, which the next step uses up. Tests wait with RunUntilPlaying first,
 * because the clock stands still during the opening banners. The state and the change event of
 * LevelManager are static, so they are not tied to one scene.
 */
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Game.Tests.Levels;

public sealed class LevelOutcomeTests
{
    /// <summary>
    /// Builds a store as the game would have left it on reaching the level: level 1 has target 6000
    /// and limit 100 s, level 2 has 6200 and 100.025 s, level 3 has 6400 and 100.05 s.
    /// </summary>
    private static LevelScene AtLevel(int level, int score) => new(store =>
    {
        store.SetString("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetString("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetString("levelMinValueToCross", (5800 + 200 * level).ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetFloat("levelTimeToCross", 100f + 0.025f * (level - 1));
        store.SetString("SFXONOFF", "on");
    });

    /// <summary>
    /// The score goes from 300 to 500: level one counts all 500, later levels only the 200 above
    /// the stored score.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 200)]
    [InlineData(5, 200)]
    public void Points_gained_count_the_whole_score_on_level_one_only(int level, int gained)
    {
        var scene = AtLevel(level, 300);
        scene.RunUntilPlaying();
        scene.Score = 500;
        scene.Step();
        Assert.Equal(gained, scene.Levels._tempScore);
        // The labels show the values of the frame before.
        scene.Step();
        Assert.Equal(gained.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Label("GainedText"));
    }

    [Fact]
    public void The_last_seconds_tick_about_once_a_second_with_one_routine_at_a_time()
    {
        var scene = AtLevel(2, 0);
        scene.RunUntilPlaying();
        // Drops the sounds of the opening, so only those of the last seconds are counted.
        scene.TimedSounds.Clear();
        scene.Levels.countdown = 6.5f;
        var start = scene.World.Time.Time;
        while (LevelManager._gameStateZumbra == Zumbra.INGAME)
        {
            Assert.InRange(scene.Levels.timerEnding, 0, 1);
            scene.Step();
        }

        var ticks = scene.TimedSounds.Where(s => s.Clip == scene.Panels.clickSound).Select(s => s.Time - start).ToArray();
        // From just under 6 s left down to just over 0.1 s: six ticks, each a second and a frame after the last.
        Assert.Equal(6, ticks.Length);
        // From 6.5 s down to 6 s takes half a second; two frames of slack cover where the frame
        // boundaries fall.
        Assert.InRange(ticks[0], 0.5f, 0.5f + 2 * LevelScene.Frame);
        // Each wait ends on the first frame past its second, so gaps may run slightly long but
        // never short. A seventh tick would fall due after 6.5 s, when the time is up.
        for (var k = 1; k < ticks.Length; k++)
            Assert.InRange(ticks[k] - ticks[k - 1], 1f, 1f + 1.5f * LevelScene.Frame);
    }

    [Fact]
    public void No_tick_starts_below_a_tenth_of_a_second()
    {
        var scene = AtLevel(2, 0);
        scene.RunUntilPlaying();
        scene.TimedSounds.Clear();
        // The step takes a whole frame off, which leaves half a frame less than 0.1 s.
        scene.Levels.countdown = 0.1f + LevelScene.Frame / 2f;
        scene.Step();
        Assert.Equal(0, scene.Clicks);
        Assert.Equal(0, scene.Levels.timerEnding);
    }

    [Fact]
    public void A_target_reached_in_the_frame_the_time_runs_out_wins()
    {
        var scene = AtLevel(2, 1000);
        scene.RunUntilPlaying();
        // Both endings fall due in one step: the clock drops to half a frame below zero while the
        // gain is exactly the target of 6200.
        scene.Levels.countdown = LevelScene.Frame / 2f;
        scene.Score = 1000 + 6200;
        scene.Step();

        Assert.Equal(Zumbra.WIN, LevelManager._gameStateZumbra);
        Assert.Equal("3", scene.Store.GetString("level"));
        // The clock ran just past 0: the win pays no negative time bonus.
        Assert.Equal(0, scene.Levels._lastTimeRegistered);
    }

    [Fact]
    public void A_win_stores_the_progress_raises_the_target_and_rebuilds_the_board()
    {
        var scene = AtLevel(3, 1000);
        scene.RunUntilPlaying();
        // Kept before the win, because the rebuilt board replaces this array.
        var oldTiles = scene.Grid.items;
        var changes = new List<(GameState New, GameState Old)>();
        void OnChange(GameState now, GameState old) => changes.Add((now, old));
        // The event is static, so a handler left behind would go on hearing other scenes; the
        // finally block removes it even if the step throws.
        LevelManager.GameStateChanged += OnChange;
        try
        {
            // 30 points over the target, to show that the full 7430 is stored and not just the
            // 7400 needed.
            scene.Score = 1000 + 6400 + 30;
            scene.Step();
        }
        finally
        {
            LevelManager.GameStateChanged -= OnChange;
        }

        Assert.Equal(Zumbra.WIN, LevelManager._gameStateZumbra);
        Assert.True(scene.Levels._paused);
        Assert.Equal("4", scene.Store.GetString("level"));
        Assert.Equal("6600", scene.Store.GetString("levelMinValueToCross"));
        Assert.Equal(100.05f + 0.025f, scene.Store.GetFloat("levelTimeToCross"));
        Assert.Equal("7430", scene.Store.GetString("score"));
        Assert.Equal("7430", scene.Store.GetString("lastscoreregistered"));
        Assert.Equal(7430, scene.Levels._lastScoreRegistered);
        // The stored score is now the base for the next level, so the points gained are back at 0.
        Assert.Equal((4, 6600, 0), (scene.Levels._levelNumber, scene.Levels._levelMinValueToCross, scene.Levels._tempScore));
        Assert.Equal(scene.Levels._levelTimeToCross, scene.Levels.countdown);
        // The win comes in the first frames of play, with nearly the whole 100.05 s left.
        Assert.Equal(100, scene.Levels._lastTimeRegistered);
        Assert.Equal([(GameState.GameOver, GameState.Prepare)], changes);

        var (name, entries) = Assert.Single(scene.Analytics.Events);
        Assert.Equal("gameOver", name);
        // The event names the level just won, 3, although the store already says 4.
        Assert.Equal([new("Levels", 3), new("Scores", 7430), new("win", "WIN")], entries);

        Assert.Empty(scene.Banners.Notifications);
        Assert.Empty(scene.Banners.NotificationsDelayTime);
        // The old tiles go back to the pool, parked or already dealt out again as the new board's.
        Assert.All(oldTiles, tile => Assert.True(tile.GameObject.IsParked || scene.Grid.items.Contains(tile)));
        Assert.Equal(216, scene.Grid.items.Length);
        Assert.All(scene.Grid.items, tile => Assert.True(tile.GameObject.ActiveInHierarchy && !tile.GameObject.IsDestroyRequested));
    }

    [Fact]
    public void Closing_the_win_panel_shows_the_next_level_banner_then_play_resumes_after_two_seconds()
    {
        var scene = AtLevel(3, 0);
        scene.RunUntilPlaying();
        scene.Score = 6400;
        scene.Step();

        // Makes the call that closing the win panel stands for; until then the game stays paused
        // in the WIN state.
        scene.Levels.restartNotifications();
        Assert.Equal(Zumbra.NOTIFICATION, LevelManager._gameStateZumbra);
        Assert.True(scene.Levels._paused);
        Assert.Equal("Level 4", scene.Banners._notificationText!.Text);
        // Runs of 1.95 s and then 0.1 s bracket the two-second mark, so the test does not hang on
        // one exact frame.
        scene.Run(1.95f);
        Assert.False(scene.IsPlaying);
        scene.Run(0.1f);
        Assert.True(scene.IsPlaying);
        scene.Run(1.1f);
        Assert.Equal(LevelManager.TargetBanner, scene.Banners._notificationText.Text);
        // The points of the next level start from the score stored at the win.
        Assert.Equal(0, scene.Levels._tempScore);
    }

    [Fact]
    public void A_loss_keeps_the_level_and_its_target_and_restarts_the_gained_points()
    {
        var scene = AtLevel(2, 800);
        scene.RunUntilPlaying();
        // 700 points gained fall well short of the target of 6200, so the clock running out means
        // a loss.
        scene.Score = 800 + 700;
        scene.Levels.countdown = LevelScene.Frame / 2f;
        scene.Step();

        Assert.Equal(Zumbra.LOSE, LevelManager._gameStateZumbra);
        Assert.True(scene.Levels._paused);
        Assert.Equal("2", scene.Store.GetString("level"));
        Assert.Equal("6200", scene.Store.GetString("levelMinValueToCross"));
        Assert.Equal(100.025f, scene.Store.GetFloat("levelTimeToCross"));
        Assert.Equal("1500", scene.Store.GetString("score"));
        Assert.Equal("1500", scene.Store.GetString("lastscoreregistered"));
        Assert.Equal(1500, scene.Score);
        // The clock is set back to the full limit of level 2, ready for the retry.
        Assert.Equal(100.025f, scene.Levels.countdown);
        var (_, entries) = Assert.Single(scene.Analytics.Events);
        // The key of the third entry changes with the outcome: "Loss" here, "win" after a win.
        Assert.Equal([new("Levels", 2), new("Scores", 1500), new("Loss", "LOSE")], entries);

        scene.Levels.restartNotifications();
        scene.RunUntilPlaying();
        scene.Step();
        // The lost attempt's score of 1500 was stored as the new base, so the retry starts with no
        // points gained.
        Assert.Equal(0, scene.Levels._tempScore);
        Assert.Equal("Level 2", scene.Banners.GetNotification());
    }
}
