using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>The back key's first duty: the panel on top goes, exactly as its own back button closes it.</summary>
public sealed partial class ShowPanels
{
    /// <summary>
    /// Closes the topmost of the options, credits and how-to-play panels through its close operation.
    /// False when none of them is up, so the caller goes on to ask to exit or to pause.
    /// </summary>
    public bool HideTopPanel()
    {
        // The online scores card lies inside the options card: it goes first, leaving the options open.
        if (IsShown(onlineScoresPanel))
        {
            PlayClick();
            onlineScoresPanel!.SetActive(false);
            return true;
        }
        (GameObject? Panel, Action Hide)[] closable =
        [
            (optionsPanel, HideOptionsPanel),
            (creditsPanel, HideCreditsPanel),
            (howToPlayPanel, HideHowToPlayPanel),
        ];
        Action? hideTop = null;
        var topSerial = long.MinValue;
        foreach (var (panel, hide) in closable)
        {
            // Later objects draw on top, so the highest serial is the panel the player sees.
            if (IsShown(panel) && panel!.Serial > topSerial)
            {
                topSerial = panel.Serial;
                hideTop = hide;
            }
        }
        hideTop?.Invoke();
        return hideTop is not null;
    }
}
