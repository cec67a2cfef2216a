/*
 * Drives the menus, the puzzle, golf and the character chooser with key presses and watches where
 * the interface's focus goes. The usual pattern is to open a screen, work out from its components
 * which controls a player could use, and compare that set with what a full round of Tab visits.
 * TabAndEnter and TabRound read the focus navigator after each key, so they rely on one press
 * being handled before the next. Other checks follow what comes after: where the focus lands when
 * a card closes, and whether the interface or the game holds the navigation keys.
 */
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Panels;

/// <summary>
/// Every screen of buttons played from the keyboard alone, through the scripted keys: Tab reaches each
/// control of the screen and nothing under it, Enter presses, Escape closes, and the play screens keep their keys.
/// </summary>
public sealed class KeyboardFocusTests
{
    private static FocusNavigator Focus(GameRun run) => run.World.Interface.Focus;

    private static string? Focused(GameRun run) => Focus(run).Focused?.GameObject.Name;

    // The controls a mouse could press on the screen: on, interactable and not faded out.
    private static HashSet<Selectable> Controls(GameObject screen)
    {
        // Taken from the screen's own components, not from the navigator, so the set compared with
        // TabRound is worked out independently.
        var all = new List<Selectable>();
        screen.GetComponentsInChildren(all);
        return all.Where(s => s.IsActiveAndEnabled && s.Interactable && s.EffectiveAlpha > 0.01f).ToHashSet();
    }

    // Tab from the focus round to it again (the first Tab only shows the ring, if it was hidden).
    private static HashSet<Selectable> TabRound(GameRun run)
    {
        if (!Focus(run).IsRingShown)
            run.PressKey(Key.Tab);
        var start = Focus(run).Focused!;
        var seen = new HashSet<Selectable> { start };
        for (var i = 0; i < 60; i++)
        {
            run.PressKey(Key.Tab);
            if (!seen.Add(Focus(run).Focused!))
                break;
        }
        // The control met twice must be the first one. A round such as A, B, C, B stops on B and
        // fails here, as it does not lead back to A.
        Assert.Same(start, Focus(run).Focused);
        return seen;
    }

    // Tabs to the named control and presses Enter on it.
    private static void TabAndEnter(GameRun run, string name)
    {
        // The ring must show as well as the name match: with the focus already on the control but
        // the ring hidden, one more Tab is pressed first, so that Enter acts on a visible focus.
        for (var i = 0; i < 60 && (Focused(run) != name || !Focus(run).IsRingShown); i++)
            run.PressKey(Key.Tab);
        Assert.Equal(name, Focused(run));
        run.PressKey(Key.Enter);
        run.Settle();
    }

    /// <summary>
    /// The array is the path of buttons to press from the menu: empty for the menu itself, two long
    /// for the online scores, which open from the options.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "MenuPanel")]
    [InlineData(new[] { "OptionsButton" }, "OptionsPanel")]
    [InlineData(new[] { "HowToPlayButton" }, "HowToPlayPanel")]
    [InlineData(new[] { "CreditsButton" }, "CreditsPanel")]
    [InlineData(new[] { "OptionsButton", "OnlineScoresButton" }, "OnlineScoresPanel")]
    public void In_the_menu_enter_opens_each_panel_and_tab_reaches_every_control_on_it_and_none_beneath(string[] openers, string screen)
    {
        var run = new GameRun("MainMenu");
        foreach (var opener in openers)
            TabAndEnter(run, opener);

        var controls = Controls(run.World.Find(screen)!);

        Assert.NotEmpty(controls);
        // Set equality works both ways: a control that Tab misses fails, and so does one reached
        // on the panel beneath.
        Assert.Equal(controls, TabRound(run));
        Assert.True(run.World.Input.IsNavigationCapturedByInterface);
    }

    [Fact]
    public void Escape_closes_a_panel_opened_from_the_keyboard_and_the_focus_goes_back_to_its_button()
    {
        var run = new GameRun("MainMenu");
        TabAndEnter(run, "HowToPlayButton");
        Assert.Equal("BackButton", Focused(run));

        run.PressKey(Key.Escape);
        run.Settle();

        Assert.False(GameRun.IsShown(run.Panels.howToPlayPanel));
        Assert.Equal("HowToPlayButton", Focused(run));
        Assert.True(Focus(run).IsRingShown);
    }

    [Fact]
    public void The_question_to_leave_lands_on_no_keeps_the_focus_and_enter_on_no_stays_in_the_game()
    {
        var run = new GameRun("MainMenu");
        TabAndEnter(run, "CreditsButton");
        run.PressKey(Key.Escape);
        run.Settle();
        // The first Escape closed the credits and gave the focus back to their button; with no
        // card open, this one asks whether to leave.
        run.PressKey(Key.Escape);
        run.Settle();
        var dialog = run.World.Find("ExitDialog")!;

        Assert.Equal("NoButton", Focused(run));
        Assert.Equal(Controls(dialog), TabRound(run));
        // TabRound ends where it began, so the focus is on No again and Enter presses it.
        run.PressKey(Key.Enter);
        run.Settle();

        Assert.False(dialog.GetComponent<ExitDialog>()!.IsShowing);
        Assert.False(run.World.QuitRequested);
        Assert.Equal("CreditsButton", Focused(run));
    }

    [Fact]
    public void In_a_level_the_keys_stay_with_the_board_until_escape_pauses_and_then_enter_resumes()
    {
        var run = new GameRun();
        run.Play();
        run.PressKey(Key.Enter);
        run.PressKey(Key.Space);
        run.PressKey(Key.Left);
        Assert.False(run.World.Input.IsNavigationCapturedByInterface);
        Assert.False(Focus(run).IsRingShown);

        run.PressKey(Key.Escape);
        run.Settle();
        Assert.True(run.Pause.isPaused);
        Assert.Equal(("ResumeButton", true), (Focused(run), Focus(run).IsRingShown));
        Assert.Equal(Controls(run.Panels.pausePanel!), TabRound(run));
        run.PressKey(Key.Enter);
        run.Settle();

        Assert.False(run.Pause.isPaused);
        Assert.False(run.World.Input.IsNavigationCapturedByInterface);
    }

    [Fact]
    public void Over_the_board_tab_reaches_the_pause_and_gem_buttons_and_enter_on_pause_pauses()
    {
        var run = new GameRun();
        run.Play();
        var hud = new[] { "PauseButton", "RubyButton", "DiamondButton" }
            .Select(name => run.World.Find(name)!.GetComponent<Button>()!).ToHashSet<Selectable>();

        Assert.Equal(hud, TabRound(run));
        TabAndEnter(run, "PauseButton");

        Assert.True(run.Pause.isPaused);
        Assert.Equal("ResumeButton", Focused(run));
    }

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    public void The_win_and_lose_panels_offer_every_button_to_tab(string outcome)
    {
        var run = new GameRun();
        run.Play();
        // The panels are shown directly, which spares playing the level out and leaves the focus
        // as the one thing in question.
        if (outcome == "win")
            run.Panels.ShowWinPanel();
        else
            run.Panels.ShowLosePanel();
        run.Settle();
        var panel = outcome == "win" ? run.Panels.winPanel! : run.Panels.losePanel!;

        Assert.Equal(Controls(panel), TabRound(run));
    }

    [Fact]
    public void Golf_starts_from_the_keyboard_and_leaves_the_keys_to_the_ball_while_it_is_in_play()
    {
        var run = new GameRun("Main");
        var start = Controls(run.World.Find("GolfUI")!);

        Assert.Equal(start, TabRound(run));
        TabAndEnter(run, "PlayButton");
        run.Run(0.5f);

        Assert.Equal(GameState.Playing, GameManager.Instance!.GameState);
        // Only the pause button, over the course as the puzzle's is over the board: Tab reaches it, the arrows are the ball's.
        Assert.Equal(["PauseButton"], Focus(run).Reachable.Select(s => s.GameObject.Name));
        // A reachable button alone must not make the interface claim the keys, or the arrows would
        // be lost to the ball.
        Assert.False(run.World.Input.IsNavigationCapturedByInterface);
    }

    [Fact]
    public void The_golf_pause_card_opens_on_Escape_with_the_ring_on_Resume_and_the_keys_work_it_as_any_card()
    {
        var run = new GameRun("Main");
        // Play is clicked, so the ring checked below has to come from the Escape key.
        run.Click("PlayButton");
        run.Run(0.5f);
        var ball = GameManager.Instance!.playerController!;

        run.PressKey(Key.Escape);
        run.Settle();
        var card = run.World.Find(Scenes.GolfScreensBuilder.PausePanelName)!;
        Assert.Equal((Scenes.GolfScreensBuilder.ResumeButtonName, true), (Focused(run), Focus(run).IsRingShown));
        Assert.Equal(Controls(card), TabRound(run));
        run.PressKey(Key.Down);
        Assert.Equal(Scenes.GolfScreensBuilder.PauseRestartButtonName, Focused(run));
        run.PressKey(Key.Up);
        // The keys moved the ring, not the ball's aim.
        Assert.False(ball.IsAiming);

        // Down and then Up have brought the focus back to Resume, which is what Enter presses.
        run.PressKey(Key.Enter);
        run.Settle();
        Assert.Null(run.World.Find(Scenes.GolfScreensBuilder.PausePanelName));
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.False(run.World.Input.IsNavigationCapturedByInterface);
    }

    [Fact]
    public void The_golf_game_over_screen_starts_the_keyboard_on_restart_and_tab_reaches_all_of_it()
    {
        var run = new GameRun("Main");
        var screens = run.World.Find("GolfUI")!;
        screens.GetComponent<UIManager>()!.ShowGameOverUI();
        run.Settle();

        // No key has been pressed before this Tab, so it shows the ring on the control already
        // holding the focus.
        run.PressKey(Key.Tab);

        Assert.Equal("RestartButton", Focused(run));
        Assert.Equal(Controls(screens), TabRound(run));
    }

    [Fact]
    public void In_the_character_chooser_tab_reaches_every_button_while_left_and_right_turn_the_carousel()
    {
        var run = new GameRun("Characters");
        var scroller = run.World.Find("CharacterScroller")!.GetComponent<CharacterScroller>()!;
        Assert.Equal(Controls(run.World.Find("CharactersUI")!), TabRound(run));
        TabAndEnter(run, "PreviousButton");
        // Read after the Enter on Previous, which may turn the carousel itself, so the change seen
        // below comes from the Right key alone.
        var before = scroller.currentCharacter;

        run.PressKey(Key.Right);
        run.Settle();

        Assert.Equal("PreviousButton", Focused(run));
        Assert.NotSame(before, scroller.currentCharacter);
    }
}
