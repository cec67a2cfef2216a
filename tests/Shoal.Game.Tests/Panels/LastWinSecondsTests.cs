using Shoal.Game.Puzzle.Levels;

namespace Shoal.Game.Tests.Panels;

/// <summary>The lose panel's "seconds left at your last win": the last win's, or a dash before any.</summary>
public sealed class LastWinSecondsTests
{
    [Theory]
    [InlineData(new[] { "lose" }, "\u2013")]
    [InlineData(new[] { "win" }, "99")]
    [InlineData(new[] { "win", "lose" }, "99")]
    public void The_lose_panel_shows_the_seconds_left_at_the_last_win(string[] before, string shown)
    {
        var run = new GameRun();
        // The promotion card and the rating question after a few level ends would stand over the panels' buttons.
        Vantry.AdDisplayer.Instance!.showInterstitialAd = false;
        Vantry.RatingRequester.Instance!.gamesPlayedAfterInstall = int.MaxValue;
        run.Play();
        foreach (var end in before)
        {
            if (end == "win")
                Win(run);
            else
                Lose(run);
        }
        Lose(run);

        Assert.Equal(shown, run.Panels._TimeLeftLosePanel!.Text);
    }

    private static void Win(GameRun run)
    {
        run.Levels.countdown = 99.6f;
        run.Levels._highScore!.Score += 6000;
        run.Run(3f);
        Assert.True(GameRun.IsShown(run.Panels.winPanel));
        run.Run(3f);
        run.Click("ContinueButton");
        run.Run(8f);
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
    }

    private static void Lose(GameRun run)
    {
        run.Levels.countdown = 0.01f;
        run.Run(1f);
        Assert.True(GameRun.IsShown(run.Panels.losePanel));
        run.Click("RetryButton");
        run.Run(8f);
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
    }
}
