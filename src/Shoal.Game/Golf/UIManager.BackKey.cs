using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Golf;

/// <summary>
/// Escape on the golf screens: it closes the panel on top, as that panel's own button would; with none
/// open it pauses a round in play, and on the start or game-over screen goes back to the main menu.
/// </summary>
public sealed partial class UIManager
{
    public RoundPause? roundPause;
    public GameObject? pauseBtn;

    private bool _backKeyPressedHere;

    private void ReadBackKey()
    {
        // Escape in a text field ends the editing there.
        if (!BackKeyReleased() || Input.IsKeyboardCaptured)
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

    // Escape acts on its release, as the menu's does, and only for a press made on these screens: the
    // release of a press that left for the menu must not ask there to quit, nor one from a scene left behind act here.
    private bool BackKeyReleased()
    {
        if (Input.GetKeyDown(Key.Escape))
            _backKeyPressedHere = true;
        if (!_backKeyPressedHere || !Input.GetKeyUp(Key.Escape))
            return false;
        _backKeyPressedHere = false;
        return true;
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
