using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Gems;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

/// <summary>
/// The level screen around the tube: a level-and-score card at the top left, a time card at the top
/// right, a gem button in each bottom corner, and the banner that introduces each level. The middle
/// of the screen is left to the tube and the turn buttons at mid-left and mid-right.
/// </summary>
public sealed class LevelScreenBuilder
{
    public const string LevelCaptionName = "LevelCaption";

    /// <summary>
    /// Above the pause button's canvas at 1 and below the panels at 20, so an open panel covers the
    /// banner.
    /// </summary>
    public const int BannerSortOrder = 8;

    /// <summary>
    /// The level screen grows with the interface size only so far: beyond this its top-left card would reach over
    /// the tube's side and its pause button over the top of the front line.
    /// </summary>
    public const float MaximumZoom = 1.08f;

    private static readonly Color CardColor = new(0.03f, 0.1f, 0.22f, 0.78f);
    private static readonly Color CardBorder = new(0.55f, 0.85f, 1f, 0.35f);
    private static readonly Vector2 CardSize = new(300f, 196f);
    private static readonly Vector2 TimeCardSize = new(300f, 100f);
    private static readonly Vector2 GemButtonSize = new(150f, 132f);

    /// <summary>
    /// Each pair of pictures is made when GemControl first asks for it, then reused by later HUDs
    /// from the same builder.
    /// </summary>
    private readonly Lazy<(Sprite Normal, Sprite Spent)> _ruby = new(() => Stones("ruby", GemArt.CreateRuby()));
    private readonly Lazy<(Sprite Normal, Sprite Spent)> _diamond = new(() => Stones("diamond", GemArt.CreateDiamond()));

    /// <summary>Puts the level's labels and gem buttons on <paramref name="canvas"/> and hands the labels to the level controller.</summary>
    public void BuildHud(World world, GameObject canvas, LevelManager levels, FetchAllFishesConversion gems)
    {
        var left = Card(world, canvas, "LevelCard", new Vector2(0f, 0f), new Vector2(20f, 16f));
        Caption(world, left, "LEVEL", new Vector2(22f, 12f), 110f).GameObject.Name = LevelCaptionName;
        levels._leveltext = Value(world, left, "LevelText", new Vector2(22f, 32f), new Vector2(110f, 52f), 46f, Color.White, TextAlignment.Left);
        Caption(world, left, "SCORE", new Vector2(136f, 12f), 150f);
        levels._ScoreText = Value(world, left, "ScoreText", new Vector2(136f, 32f), new Vector2(150f, 52f), 38f, Color.White, TextAlignment.Left);
        Divider(world, left, 100f);
        Caption(world, left, "THIS LEVEL  /  TARGET", new Vector2(22f, 112f), 260f);
        levels._ScoreLefttext = Value(world, left, "GainedText", new Vector2(22f, 134f), new Vector2(118f, 46f), 34f, PanelWidgets.Gold, TextAlignment.Right);
        Value(world, left, "Slash", new Vector2(140f, 134f), new Vector2(24f, 46f), 30f, PanelWidgets.Caption, TextAlignment.Center).Text = "/";
        levels._UpdatedScoreText = Value(world, left, "TargetText", new Vector2(164f, 134f), new Vector2(120f, 46f), 34f, Color.White, TextAlignment.Left);

        // The countdown label already carries the limit in brackets, so the card shows it once, under a caption that says so.
        var right = Card(world, canvas, "TimeCard", new Vector2(1f, 0f), new Vector2(-20f, 16f), TimeCardSize);
        Caption(world, right, "TIME LEFT  (TIME LIMIT)", new Vector2(22f, 12f), 260f);
        levels._TimeText = Value(world, right, "TimeText", new Vector2(22f, 32f), new Vector2(260f, 56f), 44f, Color.White, TextAlignment.Left);

        levels._rubytext = GemControl(world, canvas, gems, isRuby: true, side: 0f);
        levels._diamondText = GemControl(world, canvas, gems, isRuby: false, side: 1f);
    }

    /// <summary>
    /// The banner for the level's opening texts, on its own canvas, hidden until the first text. It sits
    /// low in the middle, between the gem buttons: after a finished level it stays up into play.
    /// </summary>
    public void BuildBanner(World world)
    {
        // Without a "UI" object, or without a NotificationController on it, no banner is made and
        // the level goes on without one.
        if (world.Find("UI")?.GetComponent<NotificationController>() is not { } banners)
            return;
        var canvas = world.CreateObject("BannerCanvas");
        canvas.AddComponent(new Canvas { SortOrder = BannerSortOrder });
        var panel = world.CreateObject("NotificationPanel", canvas);
        panel.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -22f),
            Size = new Vector2(600f, 110f), Color = new Color(0.07f, 0.27f, 0.52f, 0.95f), CornerRadius = 30f,
            BorderWidth = 3f, BorderColor = PanelWidgets.Gold.WithAlpha(0.9f), ShadowSize = 22f,
        });
        panel.AddComponent<Animator>();
        var transition = panel.AddComponent(new UiTransition { UseUnscaledTime = false, ClosedScale = 0.7f, Duration = 0.3f });
        var text = world.CreateObject("NotificationText", panel).AddComponent(new Label
        {
            Stretch = true, Offset = new Vector2(24f, 10f), FontSize = 36f, Wrap = true, Color = Color.White,
            OutlineColor = new Color(0f, 0.05f, 0.15f, 0.8f), ShadowColor = new Color(0f, 0f, 0f, 0.4f),
        });
        // The banner component and the controller refer to each other: the banner gets the
        // controller here, and the controller gets the panel and its label below.
        panel.AddComponent(new NotificationBanner { controller = banners, transition = transition, bounce = text });
        // Hidden once its components are on it; the controller is handed direct references, so it
        // can reach the panel while it is inactive.
        panel.SetActive(false);
        banners._notificationPanel = panel;
        banners._notificationText = text;
    }

    /// <summary>
    /// The corner serves as both anchor and pivot, so the offset is the gap between a screen corner
    /// and the same corner of the card. For the time card, corner (1, 0) with offset (-20, 16)
    /// leaves 20 to the right edge and 16 to the top, whatever the card's size. A null size means
    /// CardSize.
    /// </summary>
    private static GameObject Card(World world, GameObject canvas, string name, Vector2 corner, Vector2 offset, Vector2? size = null)
    {
        var card = world.CreateObject(name, canvas);
        card.AddComponent(new Image
        {
            Anchor = corner, Pivot = corner, Offset = offset, Size = size ?? CardSize, Color = CardColor,
            CornerRadius = 22f, BorderWidth = 2f, BorderColor = CardBorder, ShadowSize = 16f,
        });
        return card;
    }

    private static Label Caption(World world, GameObject card, string text, Vector2 at, float width) =>
        PanelWidgets.Text(world, card, "Caption", text, at, new Vector2(width, 22f), 17f, PanelWidgets.Caption, TextAlignment.Left, Vector2.Zero);

    /// <summary>
    /// Places an empty label from the card's top left corner and returns it, so that the caller can
    /// keep it for later updates or set its text at once, as the slash does.
    /// </summary>
    private static Label Value(World world, GameObject card, string name, Vector2 at, Vector2 size, float fontSize, Color color, TextAlignment alignment) =>
        world.CreateObject(name, card).AddComponent(new Label
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = at, Size = size,
            FontSize = fontSize, Color = color, Alignment = alignment,
        });

    /// <summary>
    /// The width comes from CardSize, 300 - 40 = 260, which leaves 20 free at each side; a card of
    /// another width would need its own figure. The pivot is the line's middle, so y is its centre.
    /// </summary>
    private static void Divider(World world, GameObject card, float y) =>
        world.CreateObject("Divider", card).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, y),
            Size = new Vector2(CardSize.X - 40f, 2f), Color = CardBorder,
        });

    // A gem button in a bottom corner: the stone, its name, and a badge with the count held.
    private Label GemControl(World world, GameObject canvas, FetchAllFishesConversion gems, bool isRuby, float side)
    {
        // Turns the offset towards the middle of the screen: side 0 gives +24 and side 1 gives
        // -24, so each button stands 24 from its own edge.
        var inwards = side == 0f ? 1f : -1f;
        var control = world.CreateObject(isRuby ? "RubyButton" : "DiamondButton", canvas);
        var button = control.AddComponent(new Button
        {
            Anchor = new Vector2(side, 1f), Pivot = new Vector2(side, 1f), Offset = new Vector2(inwards * 24f, -22f),
            Size = GemButtonSize, CornerRadius = 26f, NormalColor = CardColor,
        });
        // Tab reaches the gems beside the board, whose arrows stay with it.
        PanelWidgets.KeyboardControls(control, FocusArrows.None);
        // The component goes on before its stone and badge exist, because those are children of
        // the same control; the remaining fields are filled in as the parts are made.
        var look = control.AddComponent(new GemButton { gems = gems, button = button, isRuby = isRuby });
        var stones = isRuby ? _ruby.Value : _diamond.Value;
        look.spentStone = stones.Spent;
        look.stone = world.CreateObject("Stone", control).AddComponent(new Image
        {
            Sprite = stones.Normal, PreserveAspect = true,
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 10f), Size = new Vector2(78f, 78f),
        });
        world.CreateObject("Name", control).AddComponent(new Label
        {
            Text = isRuby ? "RUBY" : "DIAMOND", Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f),
            Offset = new Vector2(0f, -8f), Size = new Vector2(GemButtonSize.X, 28f), FontSize = 20f, Color = PanelWidgets.Caption,
        });
        var badge = world.CreateObject("Badge", control);
        // The pivot is the badge's centre, set 14 in and 14 down from the button's top right
        // corner. With a radius of 23 the circle sticks out 23 - 14 = 9 past both edges.
        look.badge = badge.AddComponent(new Image
        {
            Anchor = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(-14f, 14f),
            Size = new Vector2(46f, 46f), CornerRadius = 23f, Color = isRuby ? new Color(0.86f, 0.16f, 0.26f) : new Color(0.16f, 0.55f, 0.9f),
            BorderWidth = 2.5f, BorderColor = Color.White,
        });
        // The count label is not given to the GemButton but returned, and BuildHud stores it in
        // the LevelManager's field for this gem.
        return world.CreateObject("Count", badge).AddComponent(new Label
        {
            Stretch = true, FontSize = 24f, Color = Color.White, OutlineColor = new Color(0f, 0f, 0f, 0.35f),
        });
    }

    /// <summary>
    /// Both sprites come from one picture, so they match in shape. The method has to be static,
    /// since the field initialisers above call it and cannot use the instance.
    /// </summary>
    private static (Sprite Normal, Sprite Spent) Stones(string name, PixelImage picture) =>
        (new Sprite(name, picture), new Sprite(name + "-spent", GemArt.Spent(picture)));
}
