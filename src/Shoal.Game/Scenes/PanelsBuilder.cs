using System.Globalization;
using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Online;
using Shoal.Game.Shared.Sound;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// Builds the object "UI": the panel controller with its panels, the pause and start components,
/// the music player and the banner queue, on a canvas over every other. It is kept across scene
/// loads, so the menu's "UI" carries the music and the panels into the puzzle it starts.
/// </summary>
public sealed class PanelsBuilder
{
    public const string ObjectName = PanelsLayer.ObjectName;
    public const string CelebrationName = "WinCelebration";
    public const int SortOrder = PanelsLayer.SortOrder;
    public const float ColorFadeSeconds = 1f;
    public const float MenuFadeSeconds = 1f;

    private static readonly Vector2 CardSize = new(660f, 470f);
    private static readonly Vector2 OptionsCardSize = new(660f, 598f);

    private readonly SoundCatalog _sounds;
    private readonly MusicLibrary _music;
    private readonly Lazy<Sprite[]> _switchIcons = new(() =>
    [
        new Sprite("music-on", SwitchIcons.CreateMusic(true)), new Sprite("music-off", SwitchIcons.CreateMusic(false)),
        new Sprite("sound-on", SwitchIcons.CreateSound(true)), new Sprite("sound-off", SwitchIcons.CreateSound(false)),
    ]);

    public PanelsBuilder(TemplateRegistry templates, ArtCatalog art, SoundCatalog sounds, MusicLibrary music)
    {
        _sounds = sounds;
        _music = music;
        Celebration = templates.Register(CelebrationName, world => BuildCelebration(world, art));
    }

    /// <summary>The score board's settings, edited in the options' "Online scores" card.</summary>
    public OnlineSettings Online { get; init; } = OnlineSettings.InMemory();

    /// <summary>The effect copied over the board while the win is celebrated.</summary>
    public Template Celebration { get; }

    /// <summary>
    /// The "UI" object with every panel; the menu scene passes <paramref name="buildMenu"/> for the menu panel. In the menu its music is
    /// the menu theme and the start button loads puzzle scenes; in a puzzle scene it plays the level theme.
    /// </summary>
    public ShowPanels Build(World world, bool inMainMenu, Func<GameObject, ShowPanels, GameObject>? buildMenu = null)
    {
        var ui = world.CreateObject(ObjectName);
        ui.AddComponent(new Canvas { SortOrder = SortOrder });
        KeyboardControls(ui);
        ui.AddComponent(new AudioSource { Loop = true, OutputGroup = MusicFader.GroupOf(world.Audio) });
        var panels = ui.AddComponent(new ShowPanels
        {
            clickSound = _sounds.Click,
            whipSound = _sounds.Whip,
            winSound = _sounds.Win,
            loseSound = _sounds.Lose,
            timerSound = _sounds.Timer,
            SingleClickFishSound = _sounds.SingleFish,
            MultipleFishSound = _sounds.SeveralFish,
            NiceWorkFishSound = _sounds.NiceWork,
            _winAnimationEffect = Celebration,
        });
        ui.AddComponent(new PlayMusic
        {
            library = _music,
            playOnStart = inMainMenu ? MusicLibrary.MenuTheme : MusicLibrary.LevelTheme,
        });
        var start = ui.AddComponent(new StartOptions
        {
            inMainMenu = inMainMenu,
            changeScenes = true,
            changeMusicOnStart = true,
            musicToChangeTo = MusicLibrary.LevelTheme,
        });
        var pause = ui.AddComponent<Pause>();
        ui.AddComponent<StillScreen>();
        var levels = ui.AddComponent<SetAudioLevels>();
        ui.AddComponent<QuitApplication>();
        ui.AddComponent<NotificationController>();
        ui.AddComponent<DontDestroy>();

        // Later objects draw on top: the menu lies under every panel, and the pause panel under those
        // that can open over it, which the back key closes first.
        panels.menuPanel = buildMenu?.Invoke(ui, panels);
        // The menu fills the window edge to edge, so it keeps its size; the cards over it follow the interface size.
        panels.menuPanel?.AddComponent(new Canvas { SortOrder = SortOrder, FollowsInterfaceZoom = false });
        panels.optionsTint = BuildTint(world, ui);
        panels.pausePanel = BuildPause(world, ui, panels, pause);
        panels.optionsPanel = BuildOptions(world, ui, panels, levels);
        panels.creditsPanel = BuildCredits(world, ui, panels);
        panels.howToPlayPanel = HowToPlayPanelBuilder.Build(world, ui, panels);
        panels.winPanel = BuildWin(world, ui, panels);
        panels.losePanel = BuildLose(world, ui, panels);
        BuildColorFade(world, ui, start);
        return panels;
    }

    /// <summary>The level screen's pause button, at the top in the middle, bound to the level controller's pause hook.</summary>
    public static Button BuildPauseButton(World world)
    {
        var canvas = world.CreateObject("PauseButtonCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 1, MaximumZoom = LevelScreenBuilder.MaximumZoom });
        // Over the board: the arrows keep turning it, and Tab reaches the button.
        KeyboardControls(canvas, FocusArrows.None);
        var holder = world.CreateObject("PauseButton", canvas);
        var button = holder.AddComponent(new Button
        {
            // Small and high enough to stay clear of the top of the tube.
            Text = "II", FontSize = 26f, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 10f),
            Size = new Vector2(64f, 64f), CornerRadius = 32f, NormalColor = new Color(0.03f, 0.1f, 0.22f, 0.78f),
        });
        button.Clicked += () => world.Find("LevelManager")?.GetComponent<LevelManager>()?.DoPause();
        return button;
    }

    private static GameObject BuildTint(World world, GameObject ui)
    {
        var tint = Backdrop(world, ui, "OptionsTint");
        tint.SetActive(false);
        return tint;
    }

    private GameObject BuildOptions(World world, GameObject ui, ShowPanels panels, SetAudioLevels levels)
    {
        var card = Card(world, ui, "OptionsPanel", OptionsCardSize);
        Title(world, card, "Options");
        var icons = _switchIcons.Value;
        OptionRow(world, card, "Music", 124f, ToggleMusicAndSfx.MusicButton, icons[0], icons[1], SetAudioLevels.MusicParameter, levels.SetMusicLevel);
        OptionRow(world, card, "Effects", 196f, ToggleMusicAndSfx.SfxButton, icons[2], icons[3], SetAudioLevels.SfxParameter, levels.SetSfxLevel);
        // Five rows of choices between the sliders and the buttons, in a card that must stay under 600 units.
        OptionRows.Hints(world, card, 262f);
        OptionRows.QuickTap(world, card, 314f);
        OptionRows.ReducedMotion(world, card, 366f);
        OptionRows.InterfaceSize(world, card, 418f);
        OptionRows.PauseWhenAway(world, card, 470f);
        Button(world, card, "BackButton", "Back", new Vector2(-140f, -56f), new Vector2(240f, 68f), Primary, panels.HideOptionsPanel);
        GameObject? online = null;
        Button(world, card, "OnlineScoresButton", "Online Scores", new Vector2(140f, -56f), new Vector2(260f, 68f), Secondary,
            () => online?.SetActive(true), fontSize: 26f);
        // Made last and inside the options card, so it draws over all of it and closes with it.
        online = BuildOnlineScores(world, ui, card);
        panels.onlineScoresPanel = online;
        return card;
    }

    // It asks the score board only when Submit or Restore is pressed.
    private GameObject BuildOnlineScores(World world, GameObject ui, GameObject options)
    {
        var card = Card(world, options, "OnlineScoresPanel", new Vector2(660f, 560f));
        Title(world, card, "Online Scores", fontSize: 44f);
        TextField Field(string name, string placeholder, float y)
        {
            Text(world, card, name + "Label", name, new Vector2(40f, y), new Vector2(140f, 50f), 24f, Caption, TextAlignment.Left, Vector2.Zero);
            var holder = world.CreateObject(name + "Field", card);
            holder.AddComponent(new Image
            {
                Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(180f, y), Size = new Vector2(440f, 50f),
                Color = new Color(0f, 0.05f, 0.14f, 0.7f), CornerRadius = 12f,
            });
            var field = holder.AddComponent(new TextField
            {
                Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(180f, y), Size = new Vector2(440f, 50f), Placeholder = placeholder,
            });
            field.Display = Text(world, holder, "Text", "", new Vector2(14f, 0f), new Vector2(412f, 50f), 22f, Color.White, TextAlignment.Left, Vector2.Zero);
            return field;
        }
        var panel = card.AddComponent(new OnlineScoresPanel
        {
            settings = Online,
            board = ui.GetComponent<PostEmailIds>() ?? ui.AddComponent<PostEmailIds>(),
            server = Field("Server", "http://127.0.0.1:5080", 110f),
            playerName = Field("Name", "your name", 180f),
            email = Field("E-mail", "you@example.org", 250f),
        });
        panel.outcome = Text(world, card, "Outcome", "", new Vector2(0f, 320f), new Vector2(600f, 60f), 20f, Caption);
        panel.outcome.Wrap = true;
        Button(world, card, "SubmitButton", "Submit", new Vector2(-200f, -62f), new Vector2(180f, 68f), Warm, panel.Submit);
        Button(world, card, "RestoreButton", "Restore", new Vector2(0f, -62f), new Vector2(180f, 68f), Primary, panel.Restore);
        Button(world, card, "BackButton", "Back", new Vector2(200f, -62f), new Vector2(180f, 68f), Secondary, () => card.SetActive(false));
        return card;
    }

    // A switch, its name and a volume slider that follows the mixer whenever the panel opens.
    private static void OptionRow(World world, GameObject card, string name, float y, int kind, Sprite on, Sprite off,
        string parameter, Action<float> setLevel)
    {
        SwitchButton(world, card, name + "Switch", kind, on, off, new Vector2(84f, y));
        Text(world, card, name + "Label", name, new Vector2(140f, y - 22f), new Vector2(150f, 44f), 30f, Caption, TextAlignment.Left, Vector2.Zero);
        var slider = world.CreateObject(name + "Slider", card).AddComponent(new Slider
        {
            Anchor = Vector2.Zero, Pivot = new Vector2(0f, 0.5f), Offset = new Vector2(300f, y), Size = new Vector2(300f, 44f),
            MinValue = 0f, MaxValue = 1f,
        });
        slider.GameObject.AddComponent(new VolumeSlider { slider = slider, parameter = parameter, setLevel = setLevel });
    }

    private static GameObject BuildCredits(World world, GameObject ui, ShowPanels panels)
    {
        var card = Card(world, ui, "CreditsPanel", CardSize);
        Title(world, card, "Credits");
        var credits = Paragraph(world, card,
            "A fish-matching puzzle under the sea.\n\n"
            + "Code, pictures, sound and music: the Shoal team. Every fish, bubble and note is drawn and played "
            + "by the game's own code.\n\nThank you for playing!",
            new Vector2(0f, 116f), new Vector2(560f, 250f), 24f);
        credits.Alignment = TextAlignment.Center;
        Button(world, card, "BackButton", "Back", new Vector2(0f, -62f), new Vector2(240f, 72f), Primary, panels.HideCreditsPanel);
        return card;
    }

    private GameObject BuildPause(World world, GameObject ui, ShowPanels panels, Pause pause)
    {
        var card = Card(world, ui, "PausePanel", new Vector2(560f, 440f));
        Title(world, card, "Paused");
        Button(world, card, "ResumeButton", "Resume", new Vector2(0f, -250f), new Vector2(300f, 76f), Primary, pause.UnPause);
        Button(world, card, "MenuButton", "Main Menu", new Vector2(0f, -158f), new Vector2(300f, 70f), Secondary, panels.ShowMenu);
        var icons = _switchIcons.Value;
        SwitchButton(world, card, "MusicSwitch", ToggleMusicAndSfx.MusicButton, icons[0], icons[1], new Vector2(-50f, -60f), 68f, new Vector2(0.5f, 1f));
        SwitchButton(world, card, "EffectsSwitch", ToggleMusicAndSfx.SfxButton, icons[2], icons[3], new Vector2(50f, -60f), 68f, new Vector2(0.5f, 1f));
        return card;
    }

    private static GameObject BuildWin(World world, GameObject ui, ShowPanels panels)
    {
        var card = Card(world, ui, "WinPanel", CardSize, Gold.WithAlpha(0.8f));
        Title(world, card, "Level Complete!", fontSize: 52f);
        panels._levelUnlockWinPanel = Text(world, card, "LevelUnlockText", "", new Vector2(0f, 100f), new Vector2(560f, 44f), 32f, Caption);
        (panels._finalScoreWinPanel, panels._TimeLeftWinPanel) = Figures(world, card, "SCORE", "SECONDS LEFT", 170f);
        var bonus = string.Format(CultureInfo.InvariantCulture, "Every second left is worth {0} points", ShowPanels.TimeBonusPerSecond);
        Text(world, card, "BonusHint", bonus, new Vector2(0f, 306f), new Vector2(560f, 30f), 22f, Caption);
        WatchReplayButton(world, card, new Vector2(-150f, -62f), new Vector2(260f, 76f));
        Button(world, card, "ContinueButton", "Continue", new Vector2(150f, -62f), new Vector2(260f, 76f), Warm, panels.HideWinPanel);
        return card;
    }

    private static GameObject BuildLose(World world, GameObject ui, ShowPanels panels)
    {
        var card = Card(world, ui, "LosePanel", CardSize);
        Title(world, card, "Time's Up!", color: new Color(1f, 0.62f, 0.55f));
        Text(world, card, "LoseMessage", "The target was not reached. Try the level again!", new Vector2(0f, 100f), new Vector2(580f, 40f), 26f, Caption);
        // The seconds shown are those left when a level was last won, so the caption says so.
        (panels._finalScoreLosePanel, panels._TimeLeftLosePanel) = Figures(world, card, "SCORE", "SECONDS LEFT AT\nYOUR LAST WIN", 170f);
        Button(world, card, "RetryButton", "Retry", new Vector2(-205f, -62f), ThirdButton, Warm, panels.HideLosePanel, fontSize: 26f);
        WatchReplayButton(world, card, new Vector2(0f, -62f), ThirdButton);
        Button(world, card, "MenuButton", "Main Menu", new Vector2(205f, -62f), ThirdButton, Secondary, panels.MoveToMainMenu, fontSize: 26f);
        return card;
    }

    /// <summary>Three buttons side by side on a card.</summary>
    public static readonly Vector2 ThirdButton = new(190f, 76f);

    public const string WatchReplayName = "WatchReplayButton";

    /// <summary>"Watch replay": the run just ended, played again in place of the scene until the player leaves it.</summary>
    public static Button WatchReplayButton(World world, GameObject card, Vector2 offset, Vector2 size) =>
        Button(world, card, WatchReplayName, "Watch replay", offset, size, Secondary, () => ReplayWatching.WatchLast(world),
            fontSize: size.X < 220f ? 24f : 28f);

    // Two figures side by side, each a caption of one or two lines over a big number.
    private static (Label Left, Label Right) Figures(World world, GameObject card, string left, string right, float y)
    {
        Label Figure(string name, string caption, float x)
        {
            var box = world.CreateObject(name, card);
            box.AddComponent(new Image
            {
                Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(x, y), Size = new Vector2(260f, 124f),
                Color = new Color(0f, 0.05f, 0.14f, 0.55f), CornerRadius = 20f,
            });
            // Bottom-aligned, so one-line and two-line captions end level with each other above their numbers.
            Text(world, box, "Caption", caption, new Vector2(0f, 8f), new Vector2(240f, 46f), 18f, Caption).VerticalAlignment = VerticalAlignment.Bottom;
            return Text(world, box, "Value", "0", new Vector2(0f, 56f), new Vector2(240f, 60f), 50f, Color.White);
        }
        return (Figure("LeftFigure", left, -140f), Figure("RightFigure", right, 140f));
    }

    // The wipe that hides a scene change; it stays clear (and lets the pointer through) until the start button plays it.
    private static void BuildColorFade(World world, GameObject ui, StartOptions start)
    {
        var fade = world.CreateObject("ColorFade", ui);
        fade.AddComponent(new Image { Stretch = true, Color = new Color(0.01f, 0.06f, 0.14f), BlocksPointer = true, Alpha = 0f });
        start.animColorFade = fade.AddComponent<Animator>();
        start.fadeColorAnimationClip = fade.AddComponent(new FadeAnimation { length = ColorFadeSeconds, shape = FadeShape.InAndOut });
    }

    private static GameObject BuildCelebration(World world, ArtCatalog art)
    {
        var effect = world.CreateObject(CelebrationName);
        var sparks = effect.AddComponent(new ParticleSystem { Sprite = art.Spark, Drag = 0.6f, EndSize = 0.1f, Gravity = new Vector3(0f, -4f, 0f) });
        sparks.Material.Lit = false;
        effect.AddComponent(new CelebrationBurst { sparks = sparks });
        effect.AddComponent(new DelayDestroy { delayTime = 1.4f });
        return effect;
    }

    /// <summary>A round icon button carrying a sound switch.</summary>
    private static ToggleMusicAndSfx SwitchButton(World world, GameObject parent, string name, int kind, Sprite on, Sprite off, Vector2 offset,
        float size = 72f, Vector2? anchor = null)
    {
        var holder = world.CreateObject(name, parent);
        var button = holder.AddComponent(new Button
        {
            Anchor = anchor ?? new Vector2(0f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = offset, Size = new Vector2(size),
            NormalColor = Secondary, CornerRadius = size / 2f, IconSize = new Vector2(size * 0.72f),
        });
        var toggle = holder.AddComponent(new ToggleMusicAndSfx
        {
            texNor = on, texOver = off,
            musicstoggle = kind == ToggleMusicAndSfx.MusicButton,
            fxtoggle = kind == ToggleMusicAndSfx.SfxButton,
        });
        button.Clicked += () => toggle.Clicked(kind);
        return toggle;
    }
}
