/*
 * Switches the golf interface between its start, play and game-over screens by turning object
 * groups on and off. Start calls Reset before the first screen, and later state changes call the
 * others. Each screen method sets only the groups it names, so a group left out keeps whatever the
 * previous screen gave it.
 */
using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class UIManager
{
    /// <summary>Hides everything but the leaderboard button, which shows only with the premium features.</summary>
    public void Reset()
    {
        SetShown(header, false);
        SetShown(title, false);
        SetShown(score?.GameObject, false);
        SetShown(newBestScore, false);
        SetShown(playBtn, false);
        SetShown(menuButtons, false);
        SetShown(strokeBox, false);
        SetShown(windBox, false);
        SetShown(pauseBtn, false);
        SetShown(settingsUI, false);
        SetShown(shareUI, false);
        SetShown(leaderboardBtn, IsPremiumFeaturesEnabled());
    }

    public void ShowStartUI()
    {
        SetShown(header, true);
        SetShown(title, true);
        SetShown(playBtn, true);
        SetShown(restartBtn, false);
        SetShown(menuButtons, true);
        SetShown(settingsUI, false);
    }

    public void ShowGameUI()
    {
        SetShown(header, true);
        SetShown(title, false);
        SetShown(score?.GameObject, true);
        SetShown(playBtn, false);
        SetShown(menuButtons, false);
        SetShown(strokeBox, true);
        SetShown(windBox, true);
        // Escape pauses a round only while this button is active, so showing it also enables the
        // key.
        SetShown(pauseBtn, true);
    }

    public void ShowGameOverUI()
    {
        SetShown(header, true);
        SetShown(title, false);
        SetShown(score?.GameObject, true);
        // Without a score manager the pattern fails and the badge stays hidden.
        SetShown(newBestScore, ScoreManager.Instance is { HasNewHighScore: true });
        SetShown(playBtn, false);
        SetShown(restartBtn, true);
        SetShown(menuButtons, true);
        SetShown(strokeBox, false);
        SetShown(windBox, false);
        SetShown(pauseBtn, false);
        SetShown(settingsUI, false);
        if (IsPremiumFeaturesEnabled())
            ShowShareUI();
    }

    public void ShowSettingsUI() => SetShown(settingsUI, true);

    /// <summary>
    /// Hides the card at once, whereas Escape closes it through its UiTransition when it has one.
    /// </summary>
    public void HideSettingsUI() => SetShown(settingsUI, false);

    /// <summary>Hands the panel the round's picture and clip; nothing when sharing is off.</summary>
    public void ShowShareUI()
    {
        // The sharer is a static instance, so one belonging to another world is ignored.
        if (ScreenshotSharer.Instance is not { disableSharing: false } sharer || sharer.World != World)
            return;
        (shareUIController as SharePanel)?.Receive(sharer.CapturedScreenshot, sharer.RecordedClip);
        // Shown after Receive, so the buttons are already enabled or greyed when the panel
        // appears.
        SetShown(shareUI, true);
    }

    public void HideShareUI() => SetShown(shareUI, false);

    /// <summary>
    /// Runs every frame while the settings card is open, so it must stay cheap and repeatable.
    /// </summary>
    public void UpdateSoundButtons()
    {
        if (SoundManager.Instance is not { } sounds)
            return;
        var off = sounds.IsSoundOff();
        SetShown(soundOnBtn, !off);
        SetShown(soundOffBtn, off);
    }

    public void UpdateMusicButtons()
    {
        if (SoundManager.Instance is not { } sounds)
            return;
        var off = sounds.IsMusicOff();
        SetShown(musicOnBtn, !off);
        SetShown(musicOffBtn, off);
    }

    public bool IsPremiumFeaturesEnabled() => PremiumFeaturesManager.IsEnabled(World);

    /// <summary>
    /// A group that is not assigned is skipped.
    /// </summary>
    private static void SetShown(GameObject? group, bool shown) => group?.SetActive(shown);
}
