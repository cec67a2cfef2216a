/*
 * Plays whole scenes through GameRun, opening panels by click or by call and then pressing Escape,
 * to check which panel goes away first. Each press should take one layer: a panel first, and only
 * then the exit question in the menu or the pause in a level. Settle is called after a change so
 * that panel movements are over before anything is checked. Stacking is judged by Order, from the
 * objects' serial numbers and not from which panel was opened last.
 */
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Tests.Panels;

/// <summary>Escape, pressed and released as a player does, takes down the panel on top before anything else.</summary>
public sealed class BackKeyClosesPanelsTests
{
    [Theory]
    [InlineData("OptionsButton", "OptionsPanel")]
    [InlineData("CreditsButton", "CreditsPanel")]
    [InlineData("HowToPlayButton", "HowToPlayPanel")]
    public void In_the_menu_escape_closes_the_open_panel_as_its_back_button_does_and_only_then_asks_to_exit(string opener, string panelName)
    {
        // Sound effects are switched on because the test checks the click that closing a panel
        // makes.
        var run = new GameRun("MainMenu", prepare: s => s.SetString("SFXONOFF", "on"));
        run.Click(opener);
        run.Settle();
        var panel = run.World.Find(panelName)!;
        // Drops the click of the opening button, so the list below holds only what Escape caused.
        run.Sounds.Clear();

        run.PressKey(Key.Escape);
        run.Settle();

        Assert.False(panel.ActiveSelf);
        Assert.False(run.Panels.optionsTint!.ActiveSelf);
        Assert.Equal(new[] { run.Panels.clickSound }, run.Sounds);
        // The first press must be used up by the panel and not reach the exit question as well.
        Assert.Null(run.World.Find("ExitDialog"));
        Assert.True(GameRun.IsShown(run.Panels.menuPanel));

        run.PressKey(Key.Escape);
        run.Settle();
        Assert.True(run.World.Find("ExitDialog")!.GetComponent<ExitDialog>()!.IsShowing);
        // Escape only asks; the game must not quit until the player has answered.
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void Of_two_open_panels_escape_closes_the_one_on_top_first()
    {
        var run = new GameRun("MainMenu");
        // The panels are opened by call, since the first one open could cover the button for the
        // second.
        run.Panels.ShowCreditsPanel();
        run.Panels.ShowOptionsPanel();
        run.Settle();
        var (below, above) = Order(run.Panels.optionsPanel!, run.Panels.creditsPanel!);

        run.PressKey(Key.Escape);
        run.Settle();

        Assert.False(above.ActiveSelf);
        Assert.True(GameRun.IsShown(below));
    }

    [Fact]
    public void Escape_closes_the_online_scores_card_before_the_options_under_it()
    {
        var run = new GameRun("MainMenu");
        run.Click("OptionsButton");
        run.Settle();
        run.Click("OnlineScoresButton");
        run.Settle();

        // The card lies over the options it was opened from, so one press may remove only the
        // card.
        run.PressKey(Key.Escape);
        run.Settle();
        Assert.False(GameRun.IsShown(run.Panels.onlineScoresPanel));
        Assert.True(GameRun.IsShown(run.Panels.optionsPanel));

        run.PressKey(Key.Escape);
        run.Settle();
        Assert.False(GameRun.IsShown(run.Panels.optionsPanel));
    }

    [Fact]
    public void In_a_level_escape_closes_a_panel_over_the_pause_panel_then_resumes()
    {
        var run = new GameRun();
        run.Play();
        run.PressKey(Key.Escape);
        // Checked without settling, because the pause has to take hold at once and not after the
        // panel has moved in.
        Assert.True(run.Pause.isPaused);
        run.Panels.ShowOptionsPanel();
        run.Settle();
        // Confirms the stacking this test relies on; with the pause panel on top, the next press
        // would rightly resume the game.
        Assert.Same(run.Panels.optionsPanel, Order(run.Panels.pausePanel!, run.Panels.optionsPanel!).Above);

        run.PressKey(Key.Escape);
        run.Settle();

        Assert.False(run.Panels.optionsPanel!.ActiveSelf);
        // Closing the options must not let the level run on behind the pause panel, so both the
        // flag and the time scale are checked.
        Assert.True(run.Pause.isPaused);
        Assert.Equal(0f, run.World.Time.TimeScale);
        Assert.True(GameRun.IsShown(run.Panels.pausePanel));

        run.PressKey(Key.Escape);
        run.Settle();
        // With nothing left above the pause panel, this press resumes play and restores the normal
        // time scale.
        Assert.False(run.Pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.Panels.pausePanel!.ActiveSelf);
    }

    // Later objects draw on top.
    private static (GameObject Below, GameObject Above) Order(GameObject a, GameObject b) => a.Serial < b.Serial ? (a, b) : (b, a);
}
