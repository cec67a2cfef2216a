/*
 * Builds the menu's controls under one "MenuButtons" object, which is handed to the UIManager so
 * that they can be handled as a group. A table of names, captions and handlers drives the bottom
 * row, and Round and Slot make and place the circular buttons at the top right. The buttons the
 * UIManager needs later are stored in its fields, and clicks go back to its methods through
 * Clicking.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string AchievementsButtonName = "AchievementsButton";
    public const string RateButtonName = "RateButton";
    public const string DailyRewardButtonName = "DailyRewardButton";
    public const string CharactersButtonName = "CharactersButton";

    public const string LeaderboardButtonName = "LeaderboardButton";
    public const string FreeCoinsButtonName = "FreeCoinsButton";

    private const float RoundButton = 72f;
    private static readonly Vector2 RowButton = new(200f, 64f);
    private const float RowGap = 18f;

    // The row along the bottom and the round sound, music and leaderboard buttons at the top right.
    private void BuildMenuButtons(World world, GameObject canvas, UIManager ui)
    {
        var menu = world.CreateObject("MenuButtons", canvas);
        ui.menuButtons = menu;

        (string Name, string Text, Action? Click)[] row =
        [
            ("MainMenuButton", "Main Menu", ui.BackToMainMenu),
            (AchievementsButtonName, "Achievements", ui.ShowAchievementsUI),
            (DailyRewardButtonName, "Daily Gift", ui.GrabDailyReward),
            (CharactersButtonName, "Characters", ui.ShowCharacters),
            (RateButtonName, "Rate", ui.RateApp),
        ];
        // Centres the row for any number of entries: five at a step of 218 start at -436 and end
        // at 436, with the third at 0.
        var first = -(row.Length - 1) * (RowButton.X + RowGap) / 2f;
        for (var i = 0; i < row.Length; i++)
        {
            var (name, text, click) = row[i];
            var at = new Vector2(first + i * (RowButton.X + RowGap), -(Margin + RowButton.Y / 2f));
            // One colour along the row: a brighter one reads as the button already pressed.
            var button = Button(world, menu, name, text, at, RowButton, Secondary, click is null ? static () => { } : Clicking(ui, click),
                fontSize: 24f);
            // An entry with no handler still keeps its place in the row, with an empty click
            // action and the button disabled.
            button.Interactable = click is not null;
            if (name == DailyRewardButtonName)
                button.GameObject.AddComponent(new DailyGiftButton { button = button, readyText = text });
        }

        var icons = _switchIcons.Value;
        // The icon array holds the music pair at 0 and 1 and the sound pair at 2 and 3. The on and
        // off buttons of a pair share a slot and call the same toggle, so they overlap unless one
        // is hidden.
        ui.soundOnBtn = Round(world, menu, "SoundOnButton", icons[2], Slot(0), Clicking(ui, ui.ToggleSound));
        ui.soundOffBtn = Round(world, menu, "SoundOffButton", icons[3], Slot(0), Clicking(ui, ui.ToggleSound));
        ui.musicOnBtn = Round(world, menu, "MusicOnButton", icons[0], Slot(1), Clicking(ui, ui.ToggleMusic));
        ui.musicOffBtn = Round(world, menu, "MusicOffButton", icons[1], Slot(1), Clicking(ui, ui.ToggleMusic));
        var leaderboard = Round(world, menu, LeaderboardButtonName, null, Slot(2), Clicking(ui, ui.ShowLeaderboardUI));
        var board = leaderboard.GetComponent<Button>()!;
        // Round was given no icon here, so a star character serves as the picture.
        board.Text = "\u2605";
        board.FontSize = 34f;
        ui.leaderboardBtn = leaderboard;

        // Under the coin box: coins for watching the in-house card to its end, once a wait.
        var freeCoins = Button(world, menu, FreeCoinsButtonName, "Free coins", new Vector2(Margin + 110f, 16f + BoxSize.Y + 12f + 56f + 12f + 28f),
            new Vector2(220f, 56f), Warm, Clicking(ui, ui.WatchRewardedAd), Vector2.Zero, 24f);
        // The caption is read back from the button, so it is written in one place only.
        freeCoins.GameObject.AddComponent(new FreeCoinsButton { button = freeCoins, readyText = freeCoins.Text });
    }

    /// <summary>
    /// Centre of a round button, measured leftwards from the right edge, hence the minus sign. Each
    /// slot is 72 + 18 = 90 further in: slot 0 lies at Margin + 36 and slot 2 at Margin + 216.
    /// </summary>
    private static float Slot(int fromRight) => -(Margin + RoundButton / 2f + fromRight * (RoundButton + RowGap));

    /// <summary>
    /// Returns the object and not the Button, because the UIManager fields take the object; a
    /// caller that needs the Button fetches it, as the leaderboard does.
    /// </summary>
    private static GameObject Round(World world, GameObject parent, string name, Sprite? icon, float x, Action onClick)
    {
        var holder = world.CreateObject(name, parent);
        // A corner radius of half the size turns the square into a circle, and the offset puts its
        // top edge at 16, level with the best score box.
        var button = holder.AddComponent(new Button
        {
            Anchor = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(x, 16f + RoundButton / 2f),
            Size = new Vector2(RoundButton), NormalColor = Secondary, CornerRadius = RoundButton / 2f, Icon = icon,
            IconSize = new Vector2(RoundButton * 0.72f),
        });
        button.Clicked += onClick;
        return holder;
    }
}
