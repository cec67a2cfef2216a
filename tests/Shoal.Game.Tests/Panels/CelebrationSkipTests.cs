/*
 * Plays a level to a win and checks that a key press or a click during the celebration brings the
 * win panel at once, with the same figures as waiting would give. The three cases share one body
 * and part only at the input and at the wait before the panel is due. The store, the panel's texts
 * and the sound count are then read to show that nothing was lost or done twice.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Panels;

public sealed class CelebrationSkipTests
{
    public enum Skip { None, Key, Click }

    // The win's values are worked out and saved at the win; a skip only brings the panel sooner.
    [Theory]
    [InlineData(Skip.None)]
    [InlineData(Skip.Key)]
    [InlineData(Skip.Click)]
    public void A_click_or_key_during_the_win_celebration_opens_the_win_panel_at_once_with_every_value_kept(Skip skip)
    {
        var run = new GameRun(prepare: s => s.SetString("SFXONOFF", "on"));
        run.Play();
        // The 42.6 seconds count as 42 whole ones, so the panel reads 42 and the bonus checked
        // below is 42 * 10 = 420.
        run.Levels.countdown = 42.6f;
        run.Levels._highScore!.Score = 6000;
        run.Step(2);
        var scoreAtWin = run.Levels._highScore.Score;
        run.Run(0.3f);
        Assert.False(run.Panels.winPanel!.ActiveSelf);

        switch (skip)
        {
            case Skip.Key:
                run.Input.PressKey(Key.Enter);
                run.Input.ReleaseKey(Key.Enter);
                break;
            case Skip.Click:
                run.Input.Tap(new Vector2(640f, 600f));
                break;
        }
        run.Step();
        Assert.Equal(skip != Skip.None, GameRun.IsShown(run.Panels.winPanel));
        // Without a skip the panel has 0.3 + 1.3 = 1.6 seconds to come by itself; after one it
        // must be up with no further wait.
        run.Run(skip == Skip.None ? 1.3f : 0f);
        Assert.True(GameRun.IsShown(run.Panels.winPanel));
        Assert.False(run.Panels.IsInvoking(run.Panels.ParticleInsta));
        Assert.Equal("42", run.Panels._TimeLeftWinPanel!.Text);
        Assert.Equal("Level 2 Unlocked", run.Panels._levelUnlockWinPanel!.Text);
        Assert.Equal(scoreAtWin.ToString(), run.Store.GetString(StoreKeys.Score));
        Assert.Equal("2", run.Store.GetString(StoreKeys.Level));

        run.Run(2.6f);
        Assert.Equal(scoreAtWin + 420, run.Levels._highScore.Score);
        Assert.Equal(scoreAtWin + 420, run.Levels._lastScoreRegistered);
        Assert.Equal((scoreAtWin + 420).ToString(), run.Panels._finalScoreWinPanel!.Text);
        Assert.Equal(1, run.Count(run.Panels.winSound));
    }
}
