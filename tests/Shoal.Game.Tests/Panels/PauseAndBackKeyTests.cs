/*
 * Pauses and resumes a level by button, by the back key and by direct call, and checks that the
 * clock, the pause flag and the panel agree. A time scale of 0 stops the game, which is why the
 * countdown and the game time can be compared exactly across a pause. Play takes a run past the
 * opening banners, as pausing is refused until the level is in play. The last test covers a
 * panel's other duty, keeping taps from the board behind it.
 */
using Shoal.Engine.Input;
using static Shoal.Game.Puzzle.Levels.LevelManager;

namespace Shoal.Game.Tests.Panels;

public sealed class PauseAndBackKeyTests
{
    [Fact]
    public void Pause_stops_the_clock_and_the_countdown_and_resume_runs_them_again()
    {
        var run = new GameRun();
        run.Play();
        run.Click("PauseButton");
        Assert.True(run.Pause.isPaused);
        Assert.Equal(0f, run.World.Time.TimeScale);
        // The panel still has to open at time scale 0, so its transition cannot depend on the
        // stopped clock.
        run.Settle();
        Assert.True(GameRun.IsShown(run.Panels.pausePanel));

        var frozen = run.Levels.countdown;
        var gameTime = run.World.Time.Time;
        run.Run(2f);
        Assert.Equal(frozen, run.Levels.countdown);
        Assert.Equal(gameTime, run.World.Time.Time);

        run.Click("ResumeButton");
        run.Settle();
        Assert.False(run.Pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Panels.pausePanel!.ActiveSelf);
        Assert.False(run.Levels._paused);
        run.Run(1f);
        // Counts everything since the resume, the settling included, so the drop may exceed the
        // one second run here.
        Assert.InRange(frozen - run.Levels.countdown, 0.9f, 1.6f);
    }

    [Fact]
    public void The_pause_button_does_nothing_while_the_banners_run()
    {
        var run = new GameRun();
        Assert.Equal(GameStateZumbra.NOTIFICATION, GameRun.State);

        run.Click("PauseButton");

        Assert.False(run.Pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Panels.pausePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(GameStateZumbra.NOTIFICATION, false)]
    [InlineData(GameStateZumbra.WIN, false)]
    [InlineData(GameStateZumbra.LOSE, false)]
    [InlineData(GameStateZumbra.DEFAULT, false)]
    [InlineData(GameStateZumbra.INGAME, true)]
    public void The_back_key_pauses_only_a_running_level(GameStateZumbra state, bool pauses)
    {
        var run = new GameRun();
        run.Play();
        // Set by hand on a level already in play, so the state alone decides between the cases.
        GameRun.State = state;

        run.PressKey(Key.Escape);

        Assert.Equal(pauses, run.Pause.isPaused);
        Assert.Equal(pauses ? 0f : 1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_resumes_a_paused_level()
    {
        var run = new GameRun();
        run.Play();
        run.PressKey(Key.Escape);
        Assert.True(run.Pause.isPaused);

        run.PressKey(Key.Escape);

        Assert.False(run.Pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Levels._paused);
    }

    [Fact]
    public void Leaving_for_the_menu_from_the_pause_panel_starts_the_clock_again()
    {
        var run = new GameRun();
        run.Play();
        run.Pause.DoPause();
        run.Settle();

        run.Click("MenuButton");
        run.Step();

        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Pause.isPaused);
    }

    [Fact]
    public void A_click_on_a_panel_never_reaches_the_fish_behind_it()
    {
        var run = new GameRun();
        run.Play();
        run.Levels._paused = false;
        var camera = run.World.MainCamera!;
        var tile = run.Grid.lineList[0].items[3];
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        var point = new System.Numerics.Vector2(screen.X, screen.Y);
        var score = run.Levels._highScore!.Score;

        run.Panels.ShowOptionsPanel();
        run.Settle();
        // Cleared again so that the pause flag cannot be what stops the tap; that leaves the
        // panel.
        run.Levels._paused = false;
        run.Tap(point);
        run.Run(0.2f);

        Assert.Equal(score, run.Levels._highScore.Score);
        Assert.Same(tile, run.Grid.lineList[0].items[3]);
        Assert.True(tile.GameObject.ActiveSelf);

        run.Panels.HideOptionsPanel();
        run.Settle();
        // The control for the checks above: it proves that the point does lie on a fish, so the
        // earlier tap was stopped and did not merely miss.
        run.Tap(point);
        run.Run(0.2f);
        Assert.True(run.Levels._highScore.Score > score, "with the panel gone the same tap clears fish");
    }
}
