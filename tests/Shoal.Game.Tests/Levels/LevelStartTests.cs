/*
 * Checks how a scene begins: the values it takes from an empty, a filled or an unreadable store,
 * the time texts, and the wait for the opening banners. The level controller has read the store by
 * the time the LevelScene constructor returns, so those values are asserted without a step. Labels
 * are filled in by a frame and need one Step first.
 */
using Shoal.Game.Puzzle.Levels;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Game.Tests.Levels;

public sealed class LevelStartTests
{
    [Fact]
    public void A_fresh_store_starts_level_one_with_the_first_target_and_time_limit()
    {
        var scene = new LevelScene();

        // The store was empty, so these values show that the start itself writes the first-run
        // progress.
        Assert.Equal("0", scene.Store.GetString("score"));
        Assert.Equal("1", scene.Store.GetString("level"));
        Assert.Equal(100f, scene.Store.GetFloat("levelTimeToCross"));
        Assert.Equal("6000", scene.Store.GetString("levelMinValueToCross"));
        Assert.Equal("0", scene.Store.GetString("lastscoreregistered"));
        Assert.Equal(Zumbra.NOTIFICATION, LevelManager._gameStateZumbra);
        Assert.True(scene.Levels._paused);
        Assert.Equal(0, scene.Levels.timerEnding);

        scene.Step();
        Assert.Equal("1", scene.Label("LevelText"));
        Assert.Equal("6000", scene.Label("TargetText"));
        Assert.Equal("0", scene.Label("ScoreText"));
        Assert.Equal("0", scene.Label("GainedText"));
        Assert.Equal("1:40 (1:40)", scene.Label("TimeText"));
    }

    [Fact]
    public void Stored_progress_is_resumed_and_the_last_score_copied()
    {
        var scene = new LevelScene(store =>
        {
            store.SetString("score", "1500");
            store.SetString("level", "3");
            store.SetFloat("levelTimeToCross", 100.05f);
            store.SetString("levelMinValueToCross", "6400");
            // Differs from the score of 1500 on purpose: the start must overwrite it with the
            // current score.
            store.SetString("lastscoreregistered", "900");
            store.SetInt("ruby", 2);
            store.SetInt("diamond", 7);
        });

        Assert.Equal(1500, scene.Score);
        Assert.Equal(3, scene.Levels._levelNumber);
        Assert.Equal(100.05f, scene.Levels._levelTimeToCross);
        Assert.Equal(100.05f, scene.Levels.countdown);
        Assert.Equal(6400, scene.Levels._levelMinValueToCross);
        Assert.Equal("1500", scene.Store.GetString("lastscoreregistered"));
        scene.Step();
        Assert.Equal(("2", "7"), (scene.GemCount("RubyButton"), scene.GemCount("DiamondButton")));
    }

    [Fact]
    public void Stored_text_that_is_not_a_number_is_read_as_the_first_run_value()
    {
        var scene = new LevelScene(store =>
        {
            // A word, a letter and an empty text each fall back on their own: score 0, level 1,
            // target 6000.
            store.SetString("score", "lots");
            store.SetString("level", "x");
            store.SetString("levelMinValueToCross", "");
        });

        Assert.Equal(0, scene.Score);
        Assert.Equal(1, scene.Levels._levelNumber);
        Assert.Equal(6000, scene.Levels._levelMinValueToCross);
    }

    /// <summary>
    /// FormatTime cuts fractions off, so 59.99 gives 0:59 and not 1:00. Minutes are not padded and
    /// may take two digits, as in 10:00.
    /// </summary>
    [Theory]
    [InlineData(100f, "1:40")]
    [InlineData(65.9f, "1:05")]
    [InlineData(5.5f, "0:05")]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(600f, "10:00")]
    public void Times_show_minutes_and_two_digit_seconds(float seconds, string shown) =>
        Assert.Equal(shown, LevelManager.FormatTime(seconds));

    // The time left rounds up: the last second of play still shows 0:01, and 0:00 means the time is up.
    [Theory]
    [InlineData(5.5f, "0:06 (1:40)")]
    [InlineData(0.4f, "0:01 (1:40)")]
    [InlineData(0f, "0:00 (1:40)")]
    [InlineData(99.5f, "1:40 (1:40)")]
    [InlineData(100.02f, "1:40 (1:40)")]
    public void The_countdown_label_shows_time_left_rounded_up_and_the_limit(float left, string shown)
    {
        var scene = new LevelScene();
        // The opening banners still pause the clock, so the value set here is the one the label
        // shows. 5.5 rounds up to 6, but 100.02 stays at 1:40 and does not go past the limit.
        scene.Levels.countdown = left;
        scene.Step();
        Assert.Equal(shown, scene.Label("TimeText"));
    }

    [Fact]
    public void Play_waits_for_the_opening_banners_while_the_labels_keep_updating()
    {
        var scene = new LevelScene();
        // The opening banners last about 5 s: 4.9 s here is still paused, and one frame plus 0.2 s
        // more is past them.
        scene.Run(4.9f);
        Assert.True(scene.Levels._paused);
        Assert.Equal(100f, scene.Levels.countdown);
        // The score changes during the pause to show that the labels follow it while the countdown
        // stays at 100.
        scene.Score = 250;
        scene.Step();
        Assert.Equal("250", scene.Label("ScoreText"));
        Assert.Equal(100f, scene.Levels.countdown);

        scene.Run(0.2f);
        Assert.True(scene.IsPlaying);
        scene.Run(1f);
        // One second of play, plus up to about 0.1 s since the banners ended, leaves roughly 98.9
        // to 99 s.
        Assert.InRange(scene.Levels.countdown, 98.8f, 99.1f);
    }
}
