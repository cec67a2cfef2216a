/*
 * Fills a world with the character chooser: sounds and keepers first, then the camera with its
 * backdrop, the light, the carousel, and last the screen. The CharacterScroller joins the scene to
 * the interface: BuildScreen stores the labels, the price tag, the selected mark and three buttons
 * in its fields, and the buttons call its methods. The scroller must therefore exist before the
 * screen is built. The builder itself holds just the collaborators it was given, so no world's
 * objects are kept here.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The character chooser: the carousel seen from the front under a soft light, the coins at the top
/// right, the back button at the top left, the name, the price and the select or unlock button below.
/// </summary>
public sealed class CharactersSceneBuilder
{
    public const string SceneName = "Characters";
    public const string SelectButtonName = "SelectButton";
    public const string UnlockButtonName = "UnlockButton";
    public const string LockButtonName = "LockButton";
    public const string ExitButtonName = "ExitButton";
    public const string SelectedMarkName = "SelectedMark";

    private readonly GolfKeepers _keepers;
    private readonly Action<World> _buildSounds;
    /// <summary>
    /// Read for its Themes alone, so the chooser draws from golf's own list of looks.
    /// </summary>
    private readonly GolfBackdropBuilder _golfBackdrop;

    public CharactersSceneBuilder(GolfKeepers keepers, Action<World> buildSounds, GolfBackdropBuilder golfBackdrop)
    {
        _keepers = keepers;
        _buildSounds = buildSounds;
        _golfBackdrop = golfBackdrop;
    }

    public void Build(World world)
    {
        _buildSounds(world);
        _keepers.Build(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        // Fourteen units in front of the carousel's centre; the four degree tilt shifts the middle
        // of the view by 14 × tan 4°, about one unit, at that depth.
        camera.Transform.Position = new Vector3(0f, 0.2f, 14f);
        camera.Transform.Rotation = Orientation.AngleAxis(-4f, Vector3.UnitX);
        var view = camera.AddComponent(new Camera { FieldOfView = 40f });
        // Needs the finished camera, because the sky gradient is added to the camera's own object.
        CharactersBackdropBuilder.Build(world, view, _golfBackdrop.Themes);
        var light = world.CreateObject("Light");
        // The right-hand factor applies first: the light is pitched about X, then turned about the
        // upright Y axis. Swapping the two would give another direction.
        light.Transform.Rotation = Orientation.AngleAxis(-28f, Vector3.UnitY) * Orientation.AngleAxis(-35f, Vector3.UnitX);
        light.AddComponent(new DirectionalLight { Intensity = 0.75f, Ambient = 0.5f, Color = new Color(1f, 0.97f, 0.92f) });

        var carousel = world.CreateObject("CharacterScroller");
        var scroller = carousel.AddComponent(new CharacterScroller { centerPoint = Vector3.Zero });
        BuildScreen(world, scroller);
    }

    private static void BuildScreen(World world, CharacterScroller scroller)
    {
        // The scroller is already attached to its object here, so the references below reach it
        // after AddComponent has returned, not through its initialiser.
        var canvas = world.CreateObject("CharactersUI");
        canvas.AddComponent(new Canvas { SortOrder = GolfScreensBuilder.SortOrder });
        // Left and Right turn the carousel.
        KeyboardControls(canvas, FocusArrows.UpAndDown);
        // Anchors run from (0, 0) at the top left to (1, 1) at the bottom right and offsets grow
        // right and down, so whatever hangs from the bottom or right edge takes negative offsets.
        world.CreateObject("Title", canvas).AddComponent(new Label
        {
            Text = "Characters", Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 18f),
            Size = new Vector2(600f, 90f), FontSize = 72f, Color = Gold, OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.4f),
        });
        Button(world, canvas, ExitButtonName, "Back", new Vector2(100f, 60f), new Vector2(160f, 68f), Secondary, scroller.Exit, new Vector2(0f, 0f), 30f);

        var coins = world.CreateObject("CoinBox", canvas);
        coins.AddComponent(new Image
        {
            Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-20f, 26f), Size = new Vector2(220f, 64f),
            Color = new Color(0.03f, 0.1f, 0.22f, 0.78f), CornerRadius = 32f, BorderWidth = 2f, BorderColor = new Color(0.55f, 0.85f, 1f, 0.35f),
        });
        CoinIcon(world, coins, new Vector2(10f, 0f), 46f);
        scroller.totalCoins = world.CreateObject("TotalCoins", coins).AddComponent(new Label
        {
            Text = "0", Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), Offset = new Vector2(-20f, 0f), Size = new Vector2(140f, 50f),
            FontSize = 40f, Color = Gold, Alignment = TextAlignment.Right,
        });

        // Its lower edge is 196 above the bottom of the screen; the price tag spans 136 to 190,
        // which leaves a gap of six between them.
        scroller.nameText = world.CreateObject("CharacterName", canvas).AddComponent(new Label
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -196f), Size = new Vector2(500f, 64f),
            FontSize = 50f, Color = Color.White, OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.35f),
        });
        var tag = world.CreateObject("PriceTag", canvas);
        tag.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -136f), Size = new Vector2(180f, 54f),
            Color = new Color(0.03f, 0.1f, 0.22f, 0.82f), CornerRadius = 27f, BorderWidth = 2f, BorderColor = Gold.WithAlpha(0.6f),
        });
        scroller.priceImg = tag;
        CoinIcon(world, tag, new Vector2(12f, 0f), 38f);
        // A child of the canvas, not of the tag, so the two must be shown and hidden separately,
        // and moving the tag means moving this too. Measured from the centre line, the tag runs
        // from -90 to 90 and its coin from -78 to -40; the text starts at 24 - 55 = -31, just
        // right of the coin.
        scroller.priceText = world.CreateObject("PriceText", canvas).AddComponent(new Label
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(24f, -138f), Size = new Vector2(110f, 50f),
            FontSize = 36f, Color = Gold, Alignment = TextAlignment.Left,
        });

        scroller.selectedMark = SelectedMark(world, canvas);

        // Select, unlock and lock share this place and size, so they would cover one another if
        // shown together. None is hidden here; the scroller gets their objects to switch.
        var at = new Vector2(0f, -70f);
        var size = new Vector2(300f, 84f);
        var select = Button(world, canvas, SelectButtonName, CharacterScroller.SelectLabel, at, size, Primary, scroller.SelectButton, fontSize: 38f);
        var unlock = Button(world, canvas, UnlockButtonName, "Unlock", at, size, Warm, scroller.UnlockButton, fontSize: 38f);
        // The keyboard starts on whichever of the two shows.
        select.FocusFirst = unlock.FocusFirst = true;
        scroller.selectButon = select.GameObject;
        scroller.unlockButton = unlock.GameObject;
        // A notice in the shape of a button: it cannot be pressed, so its handler is empty, and it
        // is left out of the first focus.
        var locked = Button(world, canvas, LockButtonName, "Not enough coins", at, size, Secondary, static () => { }, fontSize: 28f);
        locked.Interactable = false;
        scroller.lockButton = locked.GameObject;

        Button(world, canvas, "PreviousButton", "<", new Vector2(70f, 0f), new Vector2(84f), Secondary, () => scroller.StepBy(-1),
            new Vector2(0f, 0.5f), 48f);
        Button(world, canvas, "NextButton", ">", new Vector2(-70f, 0f), new Vector2(84f), Secondary, () => scroller.StepBy(1),
            new Vector2(1f, 0.5f), 48f);
    }

    // Where the price would be: a green pill, as the ball already wears this one.
    private static GameObject SelectedMark(World world, GameObject canvas)
    {
        var mark = world.CreateObject(SelectedMarkName, canvas);
        mark.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -136f), Size = new Vector2(230f, 54f),
            Color = new Color(0.12f, 0.55f, 0.3f, 0.92f), CornerRadius = 27f, BorderWidth = 2f, BorderColor = new Color(0.75f, 1f, 0.8f, 0.7f),
        });
        world.CreateObject("SelectedText", mark).AddComponent(new Label
        {
            Text = "\u2713 Selected", Stretch = true, FontSize = 32f, Color = Color.White, ShadowColor = new Color(0f, 0f, 0f, 0.3f),
        });
        // Has the price tag's anchor and offset, so it starts hidden and is returned for the
        // scroller to show.
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The left-middle anchor and pivot make offset.X the gap between the parent's left edge and
    /// the coin, whatever the parent's width.
    /// </summary>
    private static void CoinIcon(World world, GameObject parent, Vector2 offset, float size) =>
        world.CreateObject("CoinIcon", parent).AddComponent(new Image
        {
            Sprite = RewardPanelBuilder.Coin.Value, Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Offset = offset,
            Size = new Vector2(size), PreserveAspect = true,
        });
}
