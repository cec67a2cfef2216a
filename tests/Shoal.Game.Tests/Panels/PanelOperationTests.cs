/*
 * Calls the panel operations directly and checks what they leave behind: the panel, the shared
 * tint, the sounds and the level's pause flag. The table pairs a show operation by name with the
 * sounds expected of it; Pair turns the name into the two calls and the panel, and Letters turns
 * the recorded clips into the same short code. The remaining tests cover the menu, reached by a
 * scene change from a puzzle but in place from the menu scene, and a hide and show within one
 * frame.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Tests.Panels;

public sealed class PanelOperationTests
{
    public static TheoryData<string, string, string> Operations => new()
    {
        // operation, sounds of the opening and of the closing in order (c click, w whip, l lose);
        // closing the win or lose panel also brings up the level's first banner, with its whip
        { nameof(ShowPanels.ShowOptionsPanel), "c", "c" },
        { nameof(ShowPanels.ShowCreditsPanel), "c", "c" },
        { nameof(ShowPanels.ShowHowToPlayPanel), "c", "c" },
        { nameof(ShowPanels.ShowPausePanel), "cw", "cw" },
        { nameof(ShowPanels.ShowLosePanel), "l", "cww" },
        { nameof(ShowPanels.ShowWinPanel), "", "cww" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_panel_opens_with_its_sounds_and_the_tint_then_closes_with_the_tint(string operation, string opening, string closing)
    {
        // A fresh run for each setting: with effects off the panels must work the same and the
        // record stay empty.
        foreach (var effects in new[] { "on", "off" })
        {
            var run = new GameRun(prepare: s => s.SetString("SFXONOFF", effects));
            run.Play();
            var (show, hide, panel) = Pair(run.Panels, operation);
            run.Sounds.Clear();

            show();
            run.Settle();

            Assert.Equal(effects == "on" ? opening : "", Letters(run, run.Sounds));
            Assert.True(GameRun.IsShown(panel), operation);
            Assert.True(GameRun.IsShown(run.Panels.optionsTint));

            run.Sounds.Clear();
            hide();
            run.Settle();
            Assert.False(panel.ActiveSelf, operation);
            Assert.False(run.Panels.optionsTint!.ActiveSelf);
            Assert.Equal(effects == "on" ? closing : "", Letters(run, run.Sounds));
        }
    }

    [Fact]
    public void Pause_panel_sets_and_clears_the_level_pause_flag()
    {
        var run = new GameRun();
        run.Play();

        run.Panels.ShowPausePanel();
        // No frame is run between the call and the check, so the flag has to change within the
        // call itself.
        Assert.True(run.Levels._paused);
        run.Panels.HidePausePanel();
        Assert.False(run.Levels._paused);
    }

    [Fact]
    public void Show_menu_inside_a_puzzle_leaves_for_the_menu_scene_with_a_fresh_interface()
    {
        var run = new GameRun();
        // Held from before the scene change, so the old interface itself can be checked for
        // destruction afterwards.
        var oldUi = run.UI;

        run.Panels.ShowMenu();
        run.Step();

        Assert.Equal("MainMenu", run.Scene);
        Assert.True(oldUi.IsDestroyed);
        Assert.Single(run.World.Objects, o => o.Name == "UI");
        Assert.True(run.Start.inMainMenu);
    }

    [Fact]
    public void Show_menu_inside_the_menu_shows_the_menu_and_hides_options_and_tint()
    {
        var run = new GameRun("MainMenu");
        run.Panels.ShowOptionsPanel();
        run.Panels.HideMenu();
        run.Settle();

        // Options and its tint are up and the menu is hidden, so ShowMenu has all three to
        // reverse.
        run.Panels.ShowMenu();
        run.Settle();

        Assert.Equal("MainMenu", run.Scene);
        Assert.True(GameRun.IsShown(run.Panels.menuPanel));
        Assert.False(run.Panels.optionsPanel!.ActiveSelf);
        Assert.False(run.Panels.optionsTint!.ActiveSelf);
    }

    [Fact]
    public void A_panel_hidden_and_shown_again_in_one_frame_stays_up()
    {
        var run = new GameRun("MainMenu");
        run.Panels.ShowOptionsPanel();
        run.Settle();

        // Both calls fall in one frame, and a closing begun by the first must not take the tint or
        // the panel from the second.
        run.Panels.HideCreditsPanel();
        run.Panels.ShowCreditsPanel();
        run.Settle();

        Assert.True(GameRun.IsShown(run.Panels.optionsTint));
        Assert.True(GameRun.IsShown(run.Panels.creditsPanel));
    }

    /// <summary>
    /// A name not listed falls to the win panel, so a new row in the table needs its own arm here.
    /// </summary>
    private static (Action Show, Action Hide, GameObject Panel) Pair(ShowPanels p, string operation) => operation switch
    {
        nameof(ShowPanels.ShowOptionsPanel) => (p.ShowOptionsPanel, p.HideOptionsPanel, p.optionsPanel!),
        nameof(ShowPanels.ShowCreditsPanel) => (p.ShowCreditsPanel, p.HideCreditsPanel, p.creditsPanel!),
        nameof(ShowPanels.ShowHowToPlayPanel) => (p.ShowHowToPlayPanel, p.HideHowToPlayPanel, p.howToPlayPanel!),
        nameof(ShowPanels.ShowPausePanel) => (p.ShowPausePanel, p.HidePausePanel, p.pausePanel!),
        nameof(ShowPanels.ShowLosePanel) => (p.ShowLosePanel, p.HideLosePanel, p.losePanel!),
        _ => (p.ShowWinPanel, p.HideWinPanel, p.winPanel!),
    };

    /// <summary>
    /// A click followed by a whip reads "cw". Any other clip becomes "?", which no expected string
    /// holds, so an unexpected sound fails the test.
    /// </summary>
    private static string Letters(GameRun run, IEnumerable<AudioClip> clips) => string.Concat(clips.Select(c =>
        c == run.Panels.clickSound ? 'c' : c == run.Panels.whipSound ? 'w' : c == run.Panels.loseSound ? 'l' : '?'));
}
