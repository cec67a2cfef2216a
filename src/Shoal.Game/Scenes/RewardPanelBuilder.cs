/*
 * Builds the reward panel under a golf canvas and wires it in both directions. The returned
 * controller receives the objects it works with, the UIManager receives the panel itself, and the
 * close button calls back into that manager. Pictures are drawn on first use and then kept: the
 * gift boxes and sunburst per builder, the coin for all builders. The panel is left inactive at
 * the end, so a build shows nothing by itself.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Art;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The reward panel over the golf screens: a dimmed screen with the gift box in the middle, then the
/// sunburst behind the counted coins and the congratulations above them. Hidden until coins are paid.
/// </summary>
public sealed class RewardPanelBuilder
{
    public const string PanelName = "RewardUI";
    public const string CloseButtonName = "RewardCloseButton";
    public const int TurnedPictures = 11;

    /// <summary>
    /// Eleven pictures turned from -10 to 10 in steps of 2: index 0 gives -10, index 5 gives 0,
    /// index 10 gives 10.
    /// </summary>
    private readonly Lazy<Sprite[]> _giftBoxes = new(() => Enumerable.Range(0, TurnedPictures)
        .Select(i => new Sprite("gift-box-" + i, RewardArt.CreateGiftBox(-10f + 20f * i / (TurnedPictures - 1)))).ToArray());
    private readonly Lazy<Sprite> _sunburst = new(() => new Sprite("sunburst", RewardArt.CreateSunburst()));

    public static readonly Lazy<Sprite> Coin = new(() => new Sprite("coin", RewardArt.CreateCoin()));

    public RewardUIController Build(World world, GameObject canvas, UIManager ui)
    {
        var panel = world.CreateObject(PanelName, canvas);
        // Over the screens' buttons, the gear made after it too; laid out as the screens are.
        panel.AddComponent(new Canvas { SortOrder = GolfScreensBuilder.PanelSortOrder, FollowsInterfaceZoom = false });
        panel.AddComponent(new Image { Stretch = true, Color = new Color(0f, 0.03f, 0.09f, 0.72f), BlocksPointer = true });
        var controller = panel.AddComponent(new RewardUIController());

        var sunburst = world.CreateObject("Sunburst", panel);
        var rays = sunburst.AddComponent(new Image { Sprite = _sunburst.Value, Size = new Vector2(620f), Offset = new Vector2(0f, 10f), PreserveAspect = true });
        sunburst.AddComponent(new Pulse { element = rays });
        controller.sunburst = sunburst;

        var box = world.CreateObject("GiftBox", panel);
        // Starts on the middle picture, 11 / 2 = 5, whose turn is 0. An even count would have no
        // such picture: with 10, index 5 is turned by about 1.1.
        var boxImage = box.AddComponent(new Image { Sprite = _giftBoxes.Value[TurnedPictures / 2], Size = new Vector2(240f), PreserveAspect = true });
        box.AddComponent(new GiftBoxLook { turned = _giftBoxes.Value, image = boxImage });
        controller.animatedGiftBox = box;

        var reward = world.CreateObject("Reward", panel);
        // Draws nothing; it gives the coin and the number a box to anchor to. The coin takes 96 at
        // the left and the text 250 at the right, which leaves 14 of the 360 between them.
        reward.AddComponent(new Image { Size = new Vector2(360f, 120f), Offset = new Vector2(0f, 10f), Color = Color.Clear });
        var animator = reward.AddComponent<Animator>();
        // The trigger's name comes from the controller's own constant, so the two cannot drift
        // apart.
        animator.AddTransition("*", RewardUIController.RewardTrigger, "Rewarded");
        reward.AddComponent(new UiTransition { ClosedScale = 0.6f, Duration = 0.25f });
        world.CreateObject("RewardCoin", reward).AddComponent(new Image
        {
            Sprite = Coin.Value, Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Size = new Vector2(96f), PreserveAspect = true,
        });
        // Left-aligned, so the number starts beside the coin and grows away from it as it gains
        // digits.
        controller.rewardText = world.CreateObject("RewardText", reward).AddComponent(new Label
        {
            Text = "0", Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), Size = new Vector2(250f, 110f), FontSize = 96f,
            Color = Gold, OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.4f), Alignment = TextAlignment.Left,
        });
        controller.reward = reward;

        var congrats = world.CreateObject("CongratsText", panel);
        congrats.AddComponent(new Label
        {
            Text = "Congratulations!", Offset = new Vector2(0f, -190f), Size = new Vector2(760f, 90f), FontSize = 68f, Color = Color.White,
            OutlineColor = TitleOutline, ShadowColor = new Color(0f, 0f, 0f, 0.4f), ShadowOffset = new Vector2(3f, 4f),
        });
        AddPopAnimation(congrats, 0.7f);
        controller.congratsText = congrats;

        // Bound to the manager's method here, so ui must not be null when Build is called.
        var close = Button(world, panel, CloseButtonName, "Collect", new Vector2(0f, 200f), new Vector2(280f, 84f), Warm, ui.HideRewardUI,
            new Vector2(0.5f, 0.5f), 36f);
        controller.closeButton = close.GameObject;

        panel.SetActive(false);
        ui.rewardUI = panel;
        return controller;
    }
}
