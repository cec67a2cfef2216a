/*
 * Drives whole scenes through GameRun with clicks, keys and elapsed time, and checks which scene
 * is loaded and what survives the change. It covers the splash, the exit question, the ways from
 * the menu into puzzles and golf, the way back, and the scene keys. Most checks read the scene
 * name, the quit request, the pause flag and the objects in the world. The order of steps matters,
 * since fades, banners and panels need game time to pass before their result can be seen.
 */
using Shoal.Engine.Input;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Tests.Shared.Flow;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_scene_list_starts_with_the_splash_and_the_menu_then_the_four_puzzles_golf_the_dailies_and_the_progress_page()
    {
        var run = new GameRun("Splash");
        // Compares the order as well as the names, since a puzzle is also started by its index in
        // this list.
        Assert.Equal(new[] { "Splash", "MainMenu", "Game1", "Game2", "Game3", "Game4", "Main", "Characters", "Daily", "DailyGolf", "Progress" }, run.World.Scenes.Names);
        Assert.Equal("Splash", ShoalGame.DefaultScene);
    }

    [Fact]
    public void The_splash_moves_on_to_the_menu_one_second_after_it_starts_whatever_the_player_does()
    {
        var run = new GameRun("Splash");
        run.Input.MovePointer(640f, 360f);
        run.Input.PressButton();
        // Stops just short of the second, then 0.15 s more carries it past, so the change is
        // pinned close to one second despite the button and key.
        run.Run(0.9f);
        Assert.Equal("Splash", run.Scene);
        run.Input.ReleaseButton();
        run.PressKey(Key.Escape);
        run.Run(0.15f);
        Assert.Equal("MainMenu", run.Scene);
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void No_in_the_exit_question_changes_nothing_and_yes_ends_the_game()
    {
        var run = new GameRun("MainMenu");
        var dialog = run.World.Find("ExitDialog");
        // The dialog is not in the world until the back key first asks for it.
        Assert.Null(dialog);

        run.PressKey(Key.Escape);
        run.Settle();
        var asked = run.World.Find("ExitDialog")!.GetComponent<ExitDialog>()!;
        Assert.True(asked.IsShowing);
        Assert.Equal("Exit Game", asked.titleLabel!.Text);
        Assert.Equal("Are you sure you want to exit?", asked.messageLabel!.Text);
        Assert.Equal(("Yes", "No"), (asked.firstButton!.Text, asked.secondButton!.Text));
        // In the menu the back key asks to leave and must not also pause.
        Assert.False(run.Pause.isPaused);

        run.Click("NoButton");
        run.Settle();
        Assert.False(asked.IsShowing);
        Assert.False(asked.GameObject.ActiveSelf);
        Assert.False(run.World.QuitRequested);
        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.True(GameRun.IsShown(run.Panels.menuPanel));

        // Asks again after the No, which shows that a closed dialog can be opened a second time.
        run.PressKey(Key.Escape);
        run.Settle();
        run.Click("YesButton");
        Assert.True(run.World.QuitRequested);
    }

    [Fact]
    public void The_back_key_again_dismisses_the_exit_question()
    {
        var run = new GameRun("MainMenu");
        run.PressKey(Key.Escape);
        run.PressKey(Key.Escape);
        run.Settle();

        // Goes through the handler's own reference, which the first key press must have filled, or
        // this line throws.
        Assert.False(run.World.Find("_ControllerMainMenu")!.GetComponent<AndroidBackButtonHandler>()!.dialog!.IsShowing);
        Assert.False(run.World.QuitRequested);
    }

    [Fact]
    public void Quit_ends_the_application()
    {
        var run = new GameRun("MainMenu");
        run.Click("QuitButton");
        Assert.True(run.World.QuitRequested);
        Assert.NotNull(run.UI.GetComponent<QuitApplication>());
    }

    [Theory]
    [InlineData("PlayGame1", "Game1")]
    [InlineData("PlayGame4", "Game4")]
    public void A_puzzle_chosen_in_the_menu_loads_after_the_fade_and_keeps_the_menus_interface(string button, string scene)
    {
        var run = new GameRun("MainMenu");
        var ui = run.UI;

        run.Click(button);
        // A second click during the fade must not upset the load or leave a second interface
        // behind.
        run.Click(button);
        Assert.Equal("MainMenu", run.Scene);
        run.Run(0.6f);

        Assert.Equal(scene, run.Scene);
        // The same UI object must carry over, and the next line makes sure that the level did not
        // add another.
        Assert.Same(ui, run.UI);
        Assert.Single(run.World.Objects, o => o.Name == "UI");
        Assert.Null(run.World.Find("_ControllerMainMenu"));
        Assert.False(run.Start.inMainMenu);
        // The start options hold the scene's index in the list, not its name.
        Assert.Equal(run.World.Scenes.IndexOf(scene), run.Start.sceneToStart);
        Assert.False(GameRun.IsShown(run.Panels.menuPanel));

        // In the level the back key pauses instead of asking to leave.
        run.Play();
        run.PressKey(Key.Escape);
        Assert.True(run.Pause.isPaused);
        Assert.Null(run.World.Find("ExitDialog"));
    }

    [Fact]
    public void Back_to_the_menu_from_a_started_puzzle_builds_the_menu_afresh()
    {
        var run = new GameRun("MainMenu");
        run.Click("PlayGame2");
        run.Run(1f);
        Assert.Equal("Game2", run.Scene);

        run.Panels.MoveToMainMenu();
        run.Step();

        Assert.Equal("MainMenu", run.Scene);
        // Exactly one UI and one menu controller: the old interface must not remain beside the new
        // one.
        Assert.Single(run.World.Objects, o => o.Name == "UI");
        Assert.Single(run.World.Objects, o => o.Name == "_ControllerMainMenu");
        Assert.True(run.Start.inMainMenu);
        // The back key must act as in the menu again, so pressing it does not pause.
        run.PressKey(Key.Escape);
        Assert.False(run.Pause.isPaused);
    }

    /// <summary>
    /// Each case gives the starting scene, how long the key is held in seconds and whether the
    /// level is paused first. Holding it for a full second shows that a key kept down does not load
    /// again.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 0.1f, false)]
    [InlineData("Game1", 0.1f, false)]
    [InlineData("Game1", 1f, false)]
    [InlineData("Game3", 0.1f, true)]
    public void A_scene_key_loads_its_puzzle_once_and_the_level_opens_as_from_the_menu(string from, float held, bool paused)
    {
        var run = new GameRun(from);
        if (from != "MainMenu")
        {
            // Waits out the opening, so that the key is pressed in a level already in play.
            run.Run(LevelManager.StartPause + 1f);
            Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        }
        if (paused)
        {
            run.PressKey(Key.Escape);
            Assert.Equal(0f, run.World.Time.TimeScale);
        }
        var loads = 0;
        // Subscribes after the first scene is up, so only loads caused by the key are counted.
        run.World.Scenes.SceneLoaded += _ => loads++;

        run.Input.PressKey(Key.W);
        run.Step();
        // Taken after the frame that sees the key, so the time measured below includes the time it
        // is held.
        var opened = run.World.Time.Time;
        run.Run(held);
        run.Input.ReleaseKey(Key.W);
        // Gives up after 1800 frames, so a level that never opens fails the checks below and does
        // not hang the test.
        for (var frame = 0; frame < 1800 && GameRun.State != LevelManager.GameStateZumbra.INGAME; frame++)
            run.Step();
        var waited = run.World.Time.Time - opened;

        Assert.Equal(1, loads);
        Assert.Equal("Game2", run.Scene);
        Assert.Single(run.World.Objects, o => o.Name == "UI");
        // The opening must last its usual time, within a tenth of a second, whichever scene the
        // key was pressed in.
        Assert.InRange(waited, LevelManager.StartPause - 0.1f, LevelManager.StartPause + 0.1f);
        // Matters most for the paused case, which began with the time scale at 0.
        Assert.Equal(1f, run.World.Time.TimeScale);
        run.PressKey(Key.Escape);
        Assert.True(run.Pause.isPaused);
    }

    [Fact]
    public void Golf_chosen_in_the_menu_opens_without_the_puzzle_interface_and_its_music()
    {
        var run = new GameRun("MainMenu");

        run.Click("PlayGolf");
        // One frame is enough here, while the puzzles are given 0.6 s for their fade.
        run.Step();

        Assert.Equal("Main", run.Scene);
        Assert.Null(run.World.Find("UI"));
        Assert.Null(run.World.Find("_ControllerMainMenu"));
        Assert.NotNull(Shoal.Game.Golf.GameManager.Instance);
    }

    [Fact]
    public void Typing_a_name_with_q_in_the_online_scores_card_does_not_jump_scenes()
    {
        var run = new GameRun("MainMenu");
        run.Click("OptionsButton");
        run.Settle();
        run.Click("OnlineScoresButton");
        run.Settle();
        var field = run.World.Find("NameField")!.GetComponent<Shoal.Engine.UI.TextField>()!;
        // Taps the middle of the field to give it focus before typing.
        run.Tap(field.HitRect.Position + field.HitRect.Size / 2f);

        // A real key press yields both a character and a key, so both are sent: the field must
        // take the letter and the scene must stay.
        run.Input.Type("q");
        run.PressKey(Key.Q);
        run.Step();

        Assert.Equal("MainMenu", run.Scene);
        Assert.Equal("q", field.Text);
    }
}
