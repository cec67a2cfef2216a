/*
 * Plays levels to a win or a loss and follows what comes after: the panel, its sound, the time
 * bonus, the saved score and the way back into play. The tests force an ending by setting the
 * score or the countdown, then step frames, because the state changes, the panel and the bonus
 * arrive at different moments. Continue and Retry are clicked as a player would, and both runs
 * must return to INGAME after the banners.
 */
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Panels;

public sealed class WinAndLoseTests
{
    [Fact]
    public void A_won_level_celebrates_then_opens_the_win_panel_once_and_pays_the_time_bonus()
    {
        // The effects switch must read "on" for the win sound to be recorded and counted.
        var run = new GameRun(prepare: s => s.SetString("SFXONOFF", "on"));
        run.Play();
        // The fraction is dropped when the time is registered, so 42.6 is shown and paid as 42
        // seconds.
        run.Levels.countdown = 42.6f;
        run.Sounds.Clear();
        var celebrations = new HashSet<long>();
        var scoreAtWin = 0;

        run.Levels._highScore!.Score = 6000;
        run.Step();
        Assert.Equal(LevelManager.GameStateZumbra.WIN, GameRun.State);
        // Read back after the winning step, so the later sums do not rely on the score still being
        // 6000.
        scoreAtWin = run.Levels._highScore.Score;
        run.Step();
        Assert.Equal(LevelManager.GameStateZumbra.DEFAULT, GameRun.State);
        // The panel has to stay closed for about 1.45 seconds and be open 0.1 seconds later.
        // Collecting on each frame also catches celebration objects that are gone before the end.
        for (var t = 0f; t < 1.45f; t += GameRun.Frame)
        {
            Collect(run.World, celebrations);
            Assert.False(run.Panels.winPanel!.ActiveSelf);
            run.Step();
        }
        run.Run(0.1f);
        Collect(run.World, celebrations);

        Assert.Equal(1, run.Count(run.Panels.winSound));
        Assert.InRange(celebrations.Count, 6, 7);
        Assert.True(GameRun.IsShown(run.Panels.winPanel));
        Assert.True(GameRun.IsShown(run.Panels.optionsTint));
        Assert.Equal(42, run.Levels._lastTimeRegistered);
        Assert.Equal("42", run.Panels._TimeLeftWinPanel!.Text);
        Assert.Equal(scoreAtWin.ToString(), run.Panels._finalScoreWinPanel!.Text);
        Assert.Equal("Level 2 Unlocked", run.Panels._levelUnlockWinPanel!.Text);

        // The bonus is still unpaid here and arrives within the next 0.2 seconds: 42 seconds at 10
        // points each make 420.
        run.Run(2.4f);
        Assert.Equal(scoreAtWin, run.Levels._highScore.Score);
        run.Run(0.2f);
        Assert.Equal(scoreAtWin + 420, run.Levels._highScore.Score);
        Assert.Equal(scoreAtWin + 420, run.Levels._lastScoreRegistered);
        Assert.Equal((scoreAtWin + 420).ToString(), run.Panels._finalScoreWinPanel.Text);
        Assert.Equal("0", run.Panels._TimeLeftWinPanel.Text);
        // The bonus is saved as it is paid; the level's points still start from the score before it.
        Assert.Equal((scoreAtWin + 420).ToString(), run.Store.GetString("score"));
        Assert.Equal(scoreAtWin.ToString(), run.Store.GetString("lastscoreregistered"));
        Assert.Equal(1, run.Count(run.Panels.winSound));
    }

    [Fact]
    public void The_time_bonus_waits_while_the_clock_is_stopped()
    {
        var run = new GameRun();
        run.Play();
        run.Levels._lastTimeRegistered = 30;
        run.Panels.ShowWinPanel();
        var before = run.Levels._highScore!.Score;

        // Three seconds of frames are longer than the bonus normally needs, so an unchanged score
        // shows that its wait follows scaled time. Once the clock runs, 30 seconds pay 300.
        run.World.Time.TimeScale = 0f;
        run.Run(3f);
        Assert.Equal(before, run.Levels._highScore.Score);
        run.World.Time.TimeScale = 1f;
        run.Run(2.6f);
        Assert.Equal(before + 300, run.Levels._highScore.Score);
    }

    [Fact]
    public void Continue_on_the_win_panel_restarts_the_banners_and_then_play()
    {
        var run = new GameRun();
        run.Play();
        run.Levels._paused = true;
        run.Panels.ShowWinPanel();
        run.Settle();

        run.Click("ContinueButton");
        run.Settle();

        Assert.False(run.Panels.winPanel!.ActiveSelf);
        Assert.False(run.Panels.optionsTint!.ActiveSelf);
        Assert.Equal(LevelManager.GameStateZumbra.NOTIFICATION, GameRun.State);
        // Continue does not lift the pause itself; it ends by the time the banners have given way
        // to play.
        Assert.True(run.Levels._paused);
        run.Run(8f);
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        Assert.False(run.Levels._paused);
    }

    [Fact]
    public void A_lost_level_opens_the_lose_panel_once_and_retry_replays_the_level()
    {
        var run = new GameRun(prepare: s =>
        {
            s.SetString("SFXONOFF", "on");
            s.SetInt("lastwinsecondsleft", 17);
        });
        run.Play();
        // So little time is left that the clock runs out within the three steps below.
        run.Levels.countdown = 0.01f;
        run.Sounds.Clear();

        run.Step(3);

        Assert.Equal(LevelManager.GameStateZumbra.DEFAULT, GameRun.State);
        Assert.Equal(1, run.Count(run.Panels.loseSound));
        run.Settle();
        Assert.True(GameRun.IsShown(run.Panels.losePanel));
        Assert.Equal("17", run.Panels._TimeLeftLosePanel!.Text);
        Assert.Equal(run.Levels._highScore!.Score.ToString(), run.Panels._finalScoreLosePanel!.Text);
        // Counted again after settling, to show that the opening panel does not repeat the sound.
        Assert.Equal(1, run.Count(run.Panels.loseSound));

        run.Click("RetryButton");
        run.Settle();
        Assert.False(run.Panels.losePanel!.ActiveSelf);
        Assert.Equal(1, run.Levels._levelNumber);
        run.Run(8f);
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        // A countdown above 90 shows that the clock was refilled, since it had run out before the
        // retry.
        Assert.True(run.Levels.countdown > 90f);
    }

    /// <summary>
    /// An object seen on many frames counts once, because the set holds its serial number.
    /// </summary>
    private static void Collect(World world, HashSet<long> seen)
    {
        foreach (var o in world.Objects)
        {
            if (o.Name == PanelsBuilder.CelebrationName)
                seen.Add(o.Serial);
        }
    }
}
