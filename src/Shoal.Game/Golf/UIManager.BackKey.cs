using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Progress;
using Shoal.Game.Services;

namespace Shoal.Game.Golf;

/// <summary>
/// Escape on the golf screens: it closes the panel on top, as that panel's own button would; with none
/// open it pauses a round in play, and on the start or game-over screen goes back to the main menu.
/// </summary>
public sealed partial class UIManager
{
    public RoundPause? roundPause;
    public GameObject? pauseBtn;

    private void ReadBackKey()
    {
        // Escape in a text field ends the editing there.
        if (!Input.GetKeyDown(Key.Escape) || Input.IsKeyboardCaptured)
            return;
        if (ServiceOverlay.DismissTop(World) || CloseTopPanel())
        {
            ButtonClickSound();
            return;
        }
        // Between the round's end and its screen there is nothing to go back from.
        var state = GameManager.Instance?.GameState;
        if (state == GameState.Playing && IsUp(pauseBtn))
            roundPause?.Pause();
        else if ((state == GameState.Prepare && IsUp(playBtn)) || (state == GameState.GameOver && IsUp(restartBtn)))
            BackToMainMenu();
        else
            return;
        ButtonClickSound();
    }

    // The settings card draws over every screen, the pause card is alone over play, and the reward panel lies over the share panel.
    private bool CloseTopPanel()
    {
        if (IsUp(settingsUI))
            Fade(settingsUI!);
        else if (IsUp(roundPause?.pauseUI))
            roundPause!.Resume();
        else if (IsUp(rewardUI))
            RewardPanel?.CloseNow();
        else if (IsUp(shareUI))
            HideShareUI();
        else
            return false;
        return true;
    }

    private static void Fade(GameObject panel)
    {
        if (panel.GetComponent<UiTransition>() is { } fade)
            fade.Close();
        else
            panel.SetActive(false);
    }

    private static bool IsUp(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
