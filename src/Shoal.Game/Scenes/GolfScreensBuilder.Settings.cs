using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string SettingsButtonName = "SettingsButton";
    public const string SettingsPanelName = "GolfSettingsPanel";
    public const string GhostOptionName = "Ghost";

    // The options that apply to golf as well (the puzzle's hints have nothing to point at here), opened by
    // a round button beside the leaderboard's; the card is made last, so it draws over every other screen.
    private static void BuildSettings(World world, GameObject canvas, UIManager ui)
    {
        GameObject? shade = null;
        var open = Round(world, ui.menuButtons!, SettingsButtonName, null, Slot(3), Clicking(ui, () => shade?.SetActive(true))).GetComponent<Button>()!;
        open.Text = "\u2699";
        open.FontSize = 40f;

        // On a shade of its own, so the buttons around it wait until it closes.
        shade = Backdrop(world, canvas, SettingsPanelName);
        shade.AddComponent(new Canvas { SortOrder = PanelSortOrder });
        shade.SetActive(false);
        ui.settingsUI = shade;
        var card = Card(world, shade, "SettingsCard", new Vector2(660f, 454f));
        card.SetActive(true);
        Title(world, card, "Settings", fontSize: 44f);
        OptionRows.ReducedMotion(world, card, 130f);
        OptionRows.InterfaceSize(world, card, 192f);
        OptionRows.PauseWhenAway(world, card, 254f);
        // The daily course's faint ball of the day's best round.
        OptionRows.OnOff(world, card, GhostOptionName, "Ghost", 316f, GhostSwitch.Key);
        Button(world, card, "BackButton", "Back", new Vector2(0f, -56f), new Vector2(240f, 68f), Primary,
            Clicking(ui, () => shade.GetComponent<UiTransition>()!.Close()));
    }
}
