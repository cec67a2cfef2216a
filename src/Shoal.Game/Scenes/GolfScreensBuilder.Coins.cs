/*
 * Builds the coin balance box and the label that shows coins just earned, both parented to the
 * header and placed from its top-left corner. BuildCoinBox calls BuildCoinGain and hands the
 * resulting CoinGainPop to the HoleCoins component on the box, which ties the two together.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string CoinBoxName = "CoinBox";
    public const string CoinTextName = "CoinText";
    public const string CoinGainName = "CoinGain";

    // Written out, not taken from the box size: static fields of partial files start in no fixed order.
    private static readonly Vector2 CoinBoxSize = new(220f, 56f);

    // The coin balance under the best score, on every screen.
    private static void BuildCoinBox(World world, GameObject header)
    {
        // Starts 12 units below the best score box, which itself begins at 16. BuildMenuButtons
        // repeats this sum and the box height of 56 as plain numbers to place its free coins
        // button, so change them together.
        var box = Box(world, header, CoinBoxName, new Vector2(0f, 0f), new Vector2(Margin, 16f + BoxSize.Y + 12f), CoinBoxSize);
        box.GetComponent<Image>()!.CornerRadius = CoinBoxSize.Y / 2f;
        world.CreateObject("CoinIcon", box).AddComponent(new Image
        {
            Sprite = RewardPanelBuilder.Coin.Value, Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Offset = new Vector2(10f, 0f),
            Size = new Vector2(40f), PreserveAspect = true,
        });
        // The width is 220 - 76 = 144, so with the right inset of 18 the label starts at 58, clear
        // of the icon's right edge at 50.
        var label = world.CreateObject(CoinTextName, box).AddComponent(new Label
        {
            Text = "0", Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), Offset = new Vector2(-18f, 0f),
            Size = new Vector2(CoinBoxSize.X - 76f, 46f), FontSize = 36f, Color = PanelWidgets.Gold, Alignment = TextAlignment.Right,
        });
        box.AddComponent(new CoinCounter { label = label });
        box.AddComponent(new HoleCoins { pop = BuildCoinGain(world, header) });
    }

    // The "+N" of coins earned in play, just right of the coin box.
    private static CoinGainPop BuildCoinGain(World world, GameObject header)
    {
        var gain = world.CreateObject(CoinGainName, header);
        // The pivot is at mid-height, so half the box height is added to line its centre up with
        // the box's.
        var label = gain.AddComponent(new Label
        {
            Anchor = new Vector2(0f, 0f), Pivot = new Vector2(0f, 0.5f), Offset = new Vector2(Margin + CoinBoxSize.X + 12f, 16f + BoxSize.Y + 12f + CoinBoxSize.Y / 2f),
            Size = new Vector2(110f, 50f), FontSize = 38f, Color = PanelWidgets.Gold, OutlineColor = PanelWidgets.TitleOutline, Alignment = TextAlignment.Left,
            ShadowColor = new Color(0f, 0f, 0f, 0.35f),
        });
        return gain.AddComponent(new CoinGainPop { label = label });
    }
}
