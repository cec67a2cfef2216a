/*
 * Assembles the main menu scene: backdrop and services first, then the "UI" object with its
 * panels, then the exit dialog and the back-key handler that needs it. Build hands BuildMenuPanel
 * to PanelsBuilder as a callback, so the menu is made halfway through the panels, once the
 * components it looks up on "UI" exist. Puzzle buttons start their scene through the StartOptions
 * shared with that object, while golf, the daily board and the progress page go through
 * FreshSceneLoader. The small static helpers only create widgets; what the buttons do is passed in
 * as delegates.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.UI;
using Vantry;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The main menu: the title over the underwater picture with fish swimming by, the four puzzles, golf and the
/// daily board to choose from, and the options, how-to-play, credits and quit controls. The back key asks
/// before leaving the game.
/// </summary>
public sealed class MainMenuSceneBuilder
{
    public const string SceneName = SceneNames.MainMenu;
    public const string PlayDailyName = "PlayDaily";
    public const string ProgressButtonName = "ProgressButton";

    /// <summary>The puzzle scenes the menu offers, in the order of its buttons.</summary>
    public static readonly IReadOnlyList<(string Scene, string Title, string Hint)> Puzzles =
    [
        ("Game1", "Tube \u2014 Tap", "Tap a group of fish"),
        ("Game2", "Tube \u2014 Drag", "Chain fish by dragging"),
        ("Game3", "Board \u2014 Tap", "A flat wall, tap to clear"),
        ("Game4", "Board \u2014 Drag", "A flat wall, drag chains"),
    ];

    private readonly ArtCatalog _art;
    private readonly PanelsBuilder _panels;

    public MainMenuSceneBuilder(ArtCatalog art, PanelsBuilder panels)
    {
        _art = art;
        _panels = panels;
    }

    public void Build(World world)
    {
        SceneCamera.Build(world, _art);
        AmbientWaterBuilder.Build(world, _art, fishCount: 6, bubbleCount: 14);
        world.CreateObject("FinalValues").AddComponent<FinalValues>();
        ServicesBuilder.BuildPuzzleServices(world);
        // Coming back from a puzzle the old "UI" has already gone; anything left over is replaced.
        if (world.Find(PanelsBuilder.ObjectName) is { } stale)
            world.Destroy(stale);
        // The callback runs inside this call, before the options, credits and other cards are
        // created, because later objects draw on top and the menu has to lie under them.
        var panels = _panels.Build(world, inMainMenu: true, (ui, shown) => BuildMenuPanel(world, ui, shown));
        // Built after the panels and parented to the same "UI" object, so the dialog draws over
        // the menu and every card.
        var dialog = BuildExitDialog(world, panels.GameObject);
        var controller = world.CreateObject(ShowPanels.ControllerMainMenu);
        // The handler takes the dialog itself, which is why the dialog must be built first, even
        // though it starts hidden.
        controller.AddComponent(new AndroidBackButtonHandler { dialog = dialog });
        world.CreateObject("SceneKeys").AddComponent<SceneKeys>();
    }

    /// <summary>
    /// Called back by PanelsBuilder.Build while the card fields of ShowPanels are still unset.
    /// Handing over its methods as click actions is fine, since they are bound to the object and
    /// run only on a click, when the cards are in place.
    /// </summary>
    private GameObject BuildMenuPanel(World world, GameObject ui, ShowPanels panels)
    {
        var menu = world.CreateObject("MenuPanel", ui);
        menu.AddComponent(new Image { Stretch = true, Color = Color.Clear });
        menu.AddComponent<Animator>();
        menu.AddComponent(new UiTransition { ClosedScale = 0.96f, Duration = 0.35f });
        // PanelsBuilder adds StartOptions, and QuitApplication used further down, before it
        // invokes the callback; the null-forgiving operators rely on that order.
        var start = ui.GetComponent<StartOptions>()!;
        // StartOptions is created before the menu panel exists, so its animator and fade clip are
        // filled in from here, as BuildColorFade does for the colour wipe.
        start.animMenuAlpha = menu.GetComponent<Animator>();
        start.fadeAlphaAnimationClip = menu.AddComponent(new FadeAnimation { length = PanelsBuilder.MenuFadeSeconds, shape = FadeShape.Out });

        BuildTitle(world, menu);
        Text(world, menu, "ChooseCaption", "CHOOSE A GAME", new Vector2(0f, 262f), new Vector2(600f, 30f), 22f, Caption);
        for (var i = 0; i < Puzzles.Count; i++)
        {
            var (scene, title, hint) = Puzzles[i];
            // Two columns, filled row by row: entries 0 to 3 land at (-395, 350), (-5, 350),
            // (-395, 462) and (-5, 462). The integer division in the row must come before the
            // multiplication by 112. Golf and the daily card take the third column at x 395, on
            // the same two rows.
            var column = i % 2 == 0 ? -395f : -5f;
            var row = 350f + i / 2 * 112f;
            // The scene's index is looked up now, while the menu is built, so the names in Puzzles
            // have to match the world's scene list.
            PuzzleButton(world, menu, start, world.Scenes.IndexOf(scene), "Play" + scene, title, hint, new Vector2(column, row));
        }
        GolfButton(world, menu, new Vector2(395f, 350f));
        DailyButton(world, menu, new Vector2(395f, 462f));

        var quit = ui.GetComponent<QuitApplication>()!;
        (string Name, string Text, Action Click)[] row2 =
        [
            ("OptionsButton", "Options", panels.ShowOptionsPanel),
            ("HowToPlayButton", "How to play", panels.ShowHowToPlayPanel),
            ("CreditsButton", "Credits", panels.ShowCreditsPanel),
            ("QuitButton", "Quit", quit.Quit),
        ];
        for (var i = 0; i < row2.Length; i++)
        {
            // Centres four buttons at -354, -118, 118 and 354. The 1.5 is half of (4 - 1), so it
            // has to change if the row gains or loses a button.
            var x = (i - 1.5f) * 236f;
            Button(world, menu, row2[i].Name, row2[i].Text, new Vector2(x, -64f), new Vector2(216f, 66f), Secondary, row2[i].Click, fontSize: 26f);
        }
        ShowProgress(world, menu);
        BuildServiceButtons(world, menu);
        return menu;
    }

    // Under the games: the player's progress, the leaderboards, the achievements, sharing and rating, all kept by the game itself.
    private static void BuildServiceButtons(World world, GameObject menu)
    {
        // One component serves four of the five buttons below; Progress loads its scene directly.
        var buttons = menu.AddComponent(new TestScriptVelto { sampleText = ShareText });
        (string Name, string Text, Action Click)[] row =
        [
            (ProgressButtonName, "Progress", () => FreshSceneLoader.Load(world, ProgressSceneBuilder.SceneName)),
            ("LeaderboardsButton", "Leaderboards", buttons.ShowLeaderaBoard),
            ("AchievementsButton", "Achievements", buttons.ShowAchievement),
            ("ShareButton", "Share", buttons.ShareText),
            ("RateButton", "Rate", buttons.RateMe),
        ];
        for (var i = 0; i < row.Length; i++)
        {
            // Centred from the row's own length, so entries can be added or removed: five give
            // -392, -196, 0, 196 and 392, leaving 16 units between buttons 180 wide.
            var x = (i - (row.Length - 1) / 2f) * 196f;
            Button(world, menu, row[i].Name, row[i].Text, new Vector2(x, 548f), new Vector2(180f, 50f), Secondary, row[i].Click,
                anchor: new Vector2(0.5f, 0f), fontSize: 21f);
        }
    }

    public const string ShareText = "I'm matching fish in Shoal, a puzzle under the sea. Can you beat my score?";

    private void BuildTitle(World world, GameObject menu)
    {
        var title = world.CreateObject("GameTitle", menu).AddComponent(new Label
        {
            Text = "Shoal", Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 54f),
            Size = new Vector2(560f, 150f), FontSize = 138f, Color = Gold, OutlineColor = TitleOutline,
            ShadowColor = new Color(0f, 0.02f, 0.08f, 0.55f), ShadowOffset = new Vector2(4f, 7f),
        });
        // The set must hold at least one sprite, as the left fish takes the first. The right one
        // takes the third, or the last of a shorter set, so a single sprite appears on both sides.
        var fish = _art.FishSet(1);
        FishPicture(world, title.GameObject, fish[0], new Vector2(-330f, 18f), flip: false);
        FishPicture(world, title.GameObject, fish[Math.Min(2, fish.Length - 1)], new Vector2(330f, 18f), flip: true);
        Text(world, menu, "Tagline", "Match the fish before the tide runs out", new Vector2(0f, 206f), new Vector2(700f, 36f), 28f,
            new Color(0.85f, 0.95f, 1f));
    }

    private static void FishPicture(World world, GameObject parent, Sprite sprite, Vector2 offset, bool flip) =>
        world.CreateObject(flip ? "FishRight" : "FishLeft", parent).AddComponent(new Image
        {
            Sprite = sprite, PreserveAspect = true, Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 0.5f),
            Offset = offset, Size = new Vector2(120f, 120f),
        });

    /// <summary>
    /// Every puzzle button shares the one StartOptions, so the click stores its own scene index
    /// first and only then starts; in the other order the start would use whatever index was there
    /// before.
    /// </summary>
    private static void PuzzleButton(World world, GameObject menu, StartOptions start, int sceneIndex, string name, string title, string hint, Vector2 at) =>
        CardButton(world, menu, name, title, hint, at, () =>
        {
            start.sceneToStart = sceneIndex;
            start.StartButtonClicked();
        });

    // Golf has interface and music of its own, so the menu's are left behind rather than carried over.
    private static void GolfButton(World world, GameObject menu, Vector2 at) =>
        CardButton(world, menu, "PlayGolf", "Golf", "Drive over endless hills", at, () => FreshSceneLoader.Load(world, GolfSceneBuilder.SceneName));

    // Today's board, under the day's best score and the run of days, which are why a player comes back tomorrow.
    private static void DailyButton(World world, GameObject menu, Vector2 at)
    {
        // The summary is worked out once, when the menu is built, and stays as the card's hint;
        // the click asks for the day again.
        var summary = DailySummary.Of(new DailyRecord(world.Store), DailyChoice.Today(world));
        CardButton(world, menu, PlayDailyName, "Daily", summary, at, () =>
        {
            // The day of the click: a menu left open past midnight plays the new day's board.
            DailyChoice.Choose(world, DailyChoice.Today(world));
            FreshSceneLoader.Load(world, DailySceneBuilder.SceneName);
        });
    }

    private static void CardButton(World world, GameObject menu, string name, string title, string hint, Vector2 at, Action click)
    {
        // The button's own text stays empty because two labels inside it carry the words: the
        // title fills 12 to 56 and the hint 56 to 82 of the card's 96 units.
        var button = Button(world, menu, name, "", at, new Vector2(370f, 96f), Primary, click, anchor: new Vector2(0.5f, 0f));
        button.CornerRadius = 30f;
        Text(world, button.GameObject, "Title", title, new Vector2(0f, 12f), new Vector2(340f, 44f), 36f);
        Text(world, button.GameObject, "Hint", hint, new Vector2(0f, 56f), new Vector2(340f, 26f), 19f, new Color(0.86f, 0.95f, 1f));
    }

    // Where the player stands, so the menu says what "continue" means.
    private static void ShowProgress(World world, GameObject menu)
    {
        // Both values are stored as text and shown as they are, and an empty one counts as not yet
        // set. With no level and a score of "250" the line reads "Next level: 1" and "Score: 250".
        var level = world.Store.GetString(StoreKeys.Level);
        var score = world.Store.GetString(StoreKeys.Score);
        var text = string.Format(CultureInfo.InvariantCulture, "Next level: {0}   \u2022   Score: {1}",
            level.Length == 0 ? "1" : level, score.Length == 0 ? "0" : score);
        // Anchored to the bottom edge, so the negative offset lifts it above the row of option
        // buttons at -64.
        Text(world, menu, "ProgressText", text, new Vector2(0f, -122f), new Vector2(700f, 30f), 22f, Caption, anchor: new Vector2(0.5f, 1f));
    }

    /// <summary>
    /// Makes the dialog's widgets with empty texts and clicks that do nothing, then hands the
    /// labels and buttons to ExitDialog. The returned component is what the back-key handler holds.
    /// </summary>
    private static ExitDialog BuildExitDialog(World world, GameObject ui)
    {
        var backdrop = Backdrop(world, ui, "ExitDialog");
        var card = world.CreateObject("ExitCard", backdrop);
        card.AddComponent(new Image
        {
            Size = new Vector2(560f, 300f), Color = CardColor, CornerRadius = 30f, BorderWidth = 3f, BorderColor = CardBorder,
            ShadowSize = 34f, ShadowColor = new Color(0f, 0f, 0f, 0.5f), BlocksPointer = true,
        });
        // The keyboard lands on the answer that changes nothing.
        var no = Button(world, card, "NoButton", "", new Vector2(120f, -62f), new Vector2(200f, 70f), Primary, () => { });
        no.FocusFirst = true;
        // The title, message and Yes button are created while this initializer runs, so the
        // component already has all its references when it is attached. Yes sits on the left and
        // No on the right, 40 units apart.
        var dialog = backdrop.AddComponent(new ExitDialog
        {
            titleLabel = Title(world, card, "", 28f, 44f),
            messageLabel = Text(world, card, "Message", "", new Vector2(0f, 104f), new Vector2(500f, 40f), 26f, Caption),
            firstButton = Button(world, card, "YesButton", "", new Vector2(-120f, -62f), new Vector2(200f, 70f), Warm, () => { }),
            secondButton = no,
        });
        // Hidden only after everything is attached; the dialog must not cover the menu when the
        // scene opens.
        backdrop.SetActive(false);
        return dialog;
    }
}
