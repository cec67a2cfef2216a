using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The golf screens on one canvas, with the <see cref="UIManager"/> that switches them. The start
/// screen: the title, the play button and the menu row. The game screen: the score at the top in the
/// middle, the best score and the pause button at the top left, the wind and the strokes left at the top right. The
/// game-over screen: the score with its new-best ribbon, a card with restart, and the menu row again.
/// The middle of the screen stays clear for the course.
/// </summary>
public sealed partial class GolfScreensBuilder
{
    public const string CanvasName = "GolfUI";
    public const string WindArrowHolderName = "WindArrowHolder";
    public const int SortOrder = 5;

    /// <summary>The panels that dim the screens: above every screen's buttons, whenever those were made.</summary>
    public const int PanelSortOrder = SortOrder + 1;

    private static readonly Color BoxColor = new(0.03f, 0.1f, 0.22f, 0.78f);
    private static readonly Color BoxBorder = new(0.55f, 0.85f, 1f, 0.35f);
    private static readonly Vector2 BoxSize = new(220f, 100f);
    private const float Margin = 20f;

    private static readonly Color WindColor = new(0.75f, 0.92f, 1f);

    private readonly Lazy<Sprite[]> _windHeads = new(() =>
    [
        new Sprite("golf-wind-left", Shared.Art.GolfArt.CreateArrowHead()), new Sprite("golf-wind-right", Shared.Art.GolfArt.CreateArrowHead().Mirrored()),
    ]);

    private readonly Lazy<Sprite[]> _switchIcons = new(() =>
    [
        new Sprite("golf-music-on", SwitchIcons.CreateMusic(true)), new Sprite("golf-music-off", SwitchIcons.CreateMusic(false)),
        new Sprite("golf-sound-on", SwitchIcons.CreateSound(true)), new Sprite("golf-sound-off", SwitchIcons.CreateSound(false)),
    ]);

    private readonly RewardPanelBuilder _rewardPanel = new();

    public const string RoundSummaryName = "RoundSummary";

    /// <summary>
    /// Creates the golf screens and their controller; the round controller and the sound manager are found when they play.
    /// A daily course's screens name its <paramref name="day"/>, and its round's line is written by the daily round.
    /// </summary>
    public UIManager Build(World world, DateOnly? day = null)
    {
        var canvas = world.CreateObject(CanvasName);
        // The boxes, title and button rows fill a 16:9 window edge to edge, so they keep their size; the cards follow the interface size.
        canvas.AddComponent(new Canvas { SortOrder = SortOrder, FollowsInterfaceZoom = false });
        // Its screens of buttons come and go with the round; while the ball is in play none are up, and the arrows are the ball's.
        KeyboardControls(canvas);
        var ui = canvas.AddComponent(new UIManager());

        BuildHeader(world, canvas, ui);
        BuildTitle(world, canvas, ui);
        var play = Button(world, canvas, "PlayButton", "Play", new Vector2(0f, StartButtonsY), StartButtonSize, Warm,
            Clicking(ui, ui.StartGame), new Vector2(0.5f, 0.5f), 44f);
        play.FocusFirst = true;
        ui.playBtn = play.GameObject;
        if (day is { } chosen)
            ShowDayOnTitle(world, ui, chosen);
        else
            BuildDailyCourseButton(world, ui, play);
        ui.restartBtn = BuildGameOverCard(world, canvas, ui, endless: day is null);
        BuildStrokeBox(world, canvas, ui);
        BuildWindBox(world, canvas, ui);
        BuildPauseButton(world, canvas, ui);
        BuildCourseWord(world, canvas);
        BuildMenuButtons(world, canvas, ui);
        BuildSharePanel(world, canvas, ui);
        _rewardPanel.Build(world, canvas, ui);
        BuildPauseCard(world, canvas, ui);
        BuildSettings(world, canvas, ui);
        return ui;
    }

    // Every button clicks audibly before it acts.
    private static Action Clicking(UIManager ui, Action action) => () =>
    {
        ui.ButtonClickSound();
        action();
    };

    private static void BuildHeader(World world, GameObject canvas, UIManager ui)
    {
        var header = world.CreateObject("Header", canvas);
        ui.header = header;

        var best = Box(world, header, "BestBox", new Vector2(0f, 0f), new Vector2(Margin, 16f), BoxSize);
        BoxCaption(world, best, "BEST");
        ui.bestScore = BoxValue(world, best, "BestScoreText", PanelWidgets.Gold);
        BuildCoinBox(world, header);

        var score = world.CreateObject("ScoreText", header);
        ui.score = score.AddComponent(new Label
        {
            Text = "0", Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 8f),
            Size = new Vector2(300f, 112f), FontSize = 92f, Color = Color.White, OutlineColor = TitleOutline,
            ShadowColor = new Color(0f, 0f, 0f, 0.35f),
        });
        score.AddComponent<Animator>();
        score.AddComponent<ScorePop>();

        var ribbon = world.CreateObject("NewBestScore", header);
        ribbon.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 126f), Size = new Vector2(240f, 50f),
            Color = PanelWidgets.Warm, CornerRadius = 25f, BorderWidth = 2.5f, BorderColor = PanelWidgets.Gold, ShadowSize = 14f,
        });
        AddPopAnimation(ribbon, 0.6f);
        world.CreateObject("NewBestText", ribbon).AddComponent(new Label
        {
            Text = "NEW BEST!", Stretch = true, FontSize = 28f, Color = Color.White, OutlineColor = new Color(0.35f, 0.12f, 0f, 0.6f),
        });
        ui.newBestScore = ribbon;
    }

    private static void BuildTitle(World world, GameObject canvas, UIManager ui)
    {
        var title = world.CreateObject("GolfTitle", canvas);
        world.CreateObject("TitleText", title).AddComponent(new Label
        {
            Text = "Golf", Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -60f),
            Size = new Vector2(640f, 150f), FontSize = 128f, Color = PanelWidgets.Gold, OutlineColor = TitleOutline,
            ShadowColor = new Color(0f, 0f, 0f, 0.4f), ShadowOffset = new Vector2(3f, 5f),
        });
        world.CreateObject("TitleHint", title).AddComponent(new Label
        {
            Text = "Drag back from the ball and let go to strike", Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 1f),
            Offset = new Vector2(0f, -18f), Size = new Vector2(720f, 40f), FontSize = 28f, Color = Color.White,
            OutlineColor = TitleOutline,
        });
        ui.title = title;
    }

    // The restart group: a card that pops in with the round's end and offers another round.
    private static GameObject BuildGameOverCard(World world, GameObject canvas, UIManager ui, bool endless)
    {
        var card = Card(world, canvas, "GameOverCard", new Vector2(600f, 260f));
        card.AddComponent(new Canvas { SortOrder = SortOrder });
        card.GetComponent<Image>()!.Offset = new Vector2(0f, 40f);
        Title(world, card, "Game Over", y: 24f, fontSize: 54f);
        // The daily's line also tells of the day, so it is set a little smaller.
        var summary = Text(world, card, RoundSummaryName, "", new Vector2(0f, 100f), new Vector2(570f, 40f), endless ? 28f : 25f, PanelWidgets.Caption);
        ui.roundSummary = summary;
        if (endless)
            card.AddComponent(new RoundSummary { label = summary });
        Button(world, card, "RestartButton", "Restart", new Vector2(-140f, -66f), new Vector2(260f, 84f), Warm, Clicking(ui, ui.RestartGame),
            fontSize: 36f).FocusFirst = true;
        Button(world, card, PanelsBuilder.WatchReplayName, "Watch replay", new Vector2(140f, -66f), new Vector2(260f, 84f), Secondary,
            Clicking(ui, () => ReplayWatching.WatchLast(world)), fontSize: 30f);
        return card;
    }

    private static void BuildStrokeBox(World world, GameObject canvas, UIManager ui)
    {
        var box = Box(world, canvas, "StrokeBox", new Vector2(1f, 0f), new Vector2(-Margin, 16f), BoxSize);
        BoxCaption(world, box, "STROKES LEFT");
        ui.strokeRemainingText = BoxValue(world, box, "StrokeRemainingText", Color.White);
        ui.strokeBox = box;
    }

    // The wind arrow of the ball's side goes into the holder; the box only frames it.
    private void BuildWindBox(World world, GameObject canvas, UIManager ui)
    {
        var box = Box(world, canvas, "WindBox", new Vector2(1f, 0f), new Vector2(-(2f * Margin + BoxSize.X), 16f), BoxSize);
        BoxCaption(world, box, "WIND");
        var holder = world.CreateObject(WindArrowHolderName, box);
        holder.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 38f), Size = new Vector2(BoxSize.X - 32f, 50f),
            Color = Color.Clear,
        });
        BuildWindArrow(world, holder);
        ui.windBox = box;
    }

    // The wind's own arrow drives a shaft and one of two heads, so it reads the same in any window.
    private void BuildWindArrow(World world, GameObject holder)
    {
        var shaft = world.CreateObject("WindBody", holder).AddComponent(new Image
        {
            Size = new Vector2(0f, 12f), Color = WindColor, CornerRadius = 6f,
        });
        Image Head(string name, Sprite sprite) => world.CreateObject(name, holder).AddComponent(new Image
        {
            Sprite = sprite, Size = new Vector2(30f, 30f), Color = WindColor, PreserveAspect = true,
        });
        var left = Head("WindHeadLeft", _windHeads.Value[0]);
        var right = Head("WindHeadRight", _windHeads.Value[1]);
        var head = world.CreateObject("WindHead", holder);
        holder.AddComponent<Animator>();
        var arrow = holder.AddComponent(new WindArrow { body = shaft.GameObject, head = head });
        holder.AddComponent(new WindArrowLook { arrow = arrow, shaft = shaft, headLeft = left, headRight = right, calm = BuildCalm(world, holder) });
    }

    private static GameObject Box(World world, GameObject parent, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var box = world.CreateObject(name, parent);
        box.AddComponent(new Image
        {
            Anchor = corner, Pivot = corner, Offset = offset, Size = size, Color = BoxColor,
            CornerRadius = 22f, BorderWidth = 2f, BorderColor = BoxBorder, ShadowSize = 16f,
        });
        return box;
    }

    private static void BoxCaption(World world, GameObject box, string text) =>
        Text(world, box, "Caption", text, new Vector2(0f, 10f), new Vector2(BoxSize.X - 24f, 24f), 18f, PanelWidgets.Caption);

    private static Label BoxValue(World world, GameObject box, string name, Color color) =>
        world.CreateObject(name, box).AddComponent(new Label
        {
            Text = "0", Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 36f),
            Size = new Vector2(BoxSize.X - 24f, 56f), FontSize = 46f, Color = color,
        });
}
