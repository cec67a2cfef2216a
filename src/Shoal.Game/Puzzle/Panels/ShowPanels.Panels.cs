using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// Opening and closing the panels. Sounds come first, then the panels; every panel pops in and out
/// through its animator, and the full-screen tint behind it keeps clicks off the board.
/// </summary>
public sealed partial class ShowPanels
{
    public const string MainMenuScene = SceneNames.MainMenu;
    public const string ControllerMainMenu = "_ControllerMainMenu";
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public GameObject? optionsPanel;
    public GameObject? menuPanel;
    public GameObject? pausePanel;
    public GameObject? winPanel;
    public GameObject? losePanel;
    public GameObject? creditsPanel;
    public GameObject? howToPlayPanel;

    /// <summary>The online scores card, opened over the options card.</summary>
    public GameObject? onlineScoresPanel;

    /// <summary>Shown behind every panel but the menu.</summary>
    public GameObject? optionsTint;

    public Label? _finalScoreWinPanel;
    public Label? _TimeLeftWinPanel;
    public Label? _levelUnlockWinPanel;
    public Label? _finalScoreLosePanel;
    public Label? _TimeLeftLosePanel;

    public LevelManager? _levelManagerActivate;

    public void ShowOptionsPanel() => ClickAndShow(optionsPanel);
    public void HideOptionsPanel() => ClickAndHide(optionsPanel);
    public void ShowCreditsPanel() => ClickAndShow(creditsPanel);
    public void HideCreditsPanel() => ClickAndHide(creditsPanel);
    public void ShowHowToPlayPanel() => ClickAndShow(howToPlayPanel);
    public void HideHowToPlayPanel() => ClickAndHide(howToPlayPanel);

    /// <summary>Inside the menu scene: back to the menu panel. Anywhere else: leave for the menu scene.</summary>
    public void ShowMenu()
    {
        PlayClick();
        if (World.Scenes.ActiveSceneName != MainMenuScene)
        {
            LeaveForMainMenu();
            return;
        }
        Show(menuPanel);
        Hide(optionsPanel);
        Hide(optionsTint);
    }

    public void HideMenu() => Hide(menuPanel);

    public void ShowPausePanel()
    {
        PlayClick();
        PlayWhipSound();
        Show(pausePanel);
        Show(optionsTint);
        if (FindLevelManager() is { } levels)
            levels._paused = true;
    }

    public void HidePausePanel()
    {
        PlayClick();
        PlayWhipSound();
        Hide(pausePanel);
        Hide(optionsTint);
        if (FindLevelManager() is { } levels)
            levels._paused = false;
    }

    /// <summary>The win panel's continue control: the next level's banners, then play.</summary>
    public void HideWinPanel()
    {
        PlayClick();
        PlayWhipSound();
        Hide(winPanel);
        var levels = FindLevelManager();
        levels?._grid?.SetActive(true);
        if (levels is not null)
            levels._paused = false;
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.INGAME;
        World.Log.Debug("win panel closed");
        Hide(optionsTint);
        levels?.restartNotifications();
    }

    public void ShowLosePanel()
    {
        PlayLose();
        Show(losePanel);
        var levels = FindLevelManager();
        SetText(_finalScoreLosePanel, Decimal(levels?._highScore?.Score ?? 0));
        SetText(_TimeLeftLosePanel, LastWinSecondsLeft());
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.DEFAULT;
        Show(optionsTint);
    }

    /// <summary>Stands where a figure has no value yet.</summary>
    public const string NoValue = "\u2013";

    /// <summary>The seconds left at the last win, kept across scenes and runs; a dash before the first win.</summary>
    private string LastWinSecondsLeft() =>
        World.Store.HasKey(StoreKeys.LastWinSecondsLeft) ? Decimal(World.Store.GetInt(StoreKeys.LastWinSecondsLeft)) : NoValue;

    /// <summary>The lose panel's retry control: the same level again, after its banners.</summary>
    public void HideLosePanel()
    {
        PlayClick();
        PlayWhipSound();
        Hide(losePanel);
        var levels = FindLevelManager();
        levels?._grid?.SetActive(true);
        if (levels is not null)
            levels._paused = false;
        Hide(optionsTint);
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.INGAME;
        levels?.restartNotifications();
    }

    public void MoveToMainMenu() => LeaveForMainMenu();

    // This object goes too: the menu builds its own interface.
    private void LeaveForMainMenu() => Flow.FreshSceneLoader.Load(World, MainMenuScene);

    private void ClickAndShow(GameObject? panel)
    {
        PlayClick();
        Show(panel);
        Show(optionsTint);
    }

    private void ClickAndHide(GameObject? panel)
    {
        PlayClick();
        Hide(panel);
        Hide(optionsTint);
    }

    private LevelManager? FindLevelManager()
    {
        _levelManagerActivate = Find("LevelManager")?.GetComponent<LevelManager>();
        return _levelManagerActivate;
    }

    /// <summary>Shows a panel; one with an animator pops in (and a closing still under way turns round).</summary>
    public static void Show(GameObject? panel)
    {
        if (panel is null)
            return;
        if (!panel.ActiveSelf)
            panel.SetActive(true);
        if (panel.GetComponent<Animator>() is { } animator)
        {
            animator.ResetTrigger(CloseTrigger);
            animator.Play(OpenTrigger);
        }
    }

    /// <summary>Hides a panel; one with an animator plays its closing first, then goes inactive.</summary>
    public static void Hide(GameObject? panel)
    {
        if (panel is null || !panel.ActiveSelf)
            return;
        if (panel.GetComponent<Animator>() is not { } animator || panel.GetComponent<UiTransition>() is null || !panel.ActiveInHierarchy)
        {
            panel.SetActive(false);
            return;
        }
        animator.SetTrigger(CloseTrigger);
    }

    /// <summary>True while the panel is on screen and not on its way out.</summary>
    public static bool IsShown(GameObject? panel)
    {
        if (panel is null || !panel.ActiveInHierarchy)
            return false;
        if (panel.GetComponent<Animator>() is not { } animator)
            return true;
        return !animator.IsTriggerSet(CloseTrigger) && animator.CurrentState != CloseTrigger;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
