using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.UI;
using static Shoal.Game.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The how-to-play card: the rules as bullets, then the keys in a row of three. It is kept short
/// enough to end above the menu's button row, with room between the text and its own button.
/// </summary>
public static class HowToPlayPanelBuilder
{
    private static readonly Vector2 CardSize = new(920f, 500f);

    // One bullet a line, each short enough not to wrap at the card's width, so every bullet reads alike.
    private static readonly string Rules = string.Join("\n",
        "\u2022 Tap mode: tap a fish to clear it and every touching fish of its kind.",
        "\u2022 Drag mode: drag across touching fish of one kind, then let go to clear the chain.",
        "\u2022 Bigger groups score more. Reach the target score before the time runs out.",
        string.Format(CultureInfo.InvariantCulture, "\u2022 Every second left when you win is worth {0} bonus points.", ShowPanels.TimeBonusPerSecond),
        "\u2022 Stuck? A ruby or a diamond sets off a burst of clears.");

    // The keys and what they do, in the row under the rules.
    private static readonly IReadOnlyList<(string Key, string Does)> Keys =
    [
        ("Left / Right", "turn the tube, like < and >"),
        ("Escape", "pause, or close a panel"),
        ("Q  W  E  R", "jump to the four puzzles"),
    ];

    public static GameObject Build(World world, GameObject ui, ShowPanels panels)
    {
        var card = Card(world, ui, "HowToPlayPanel", CardSize);
        Title(world, card, "How to play", y: 22f, fontSize: 46f);
        Paragraph(world, card, Rules, new Vector2(0f, 100f), new Vector2(840f, 190f), 23f).LineSpacing = 1.5f;
        world.CreateObject("Divider", card).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, 302f),
            Size = new Vector2(840f, 2f), Color = CardBorder,
        });
        for (var i = 0; i < Keys.Count; i++)
            KeyColumn(world, card, Keys[i].Key, Keys[i].Does, (i - 1) * 280f);
        Button(world, card, "BackButton", "Got it", new Vector2(0f, -44f), new Vector2(220f, 64f), Primary, panels.HideHowToPlayPanel);
        return card;
    }

    // A key on a dark cap, with what it does in two lines at most beneath it.
    private static void KeyColumn(World world, GameObject card, string key, string does, float x)
    {
        var cap = world.CreateObject("KeyCap", card);
        cap.AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(x, 318f), Size = new Vector2(180f, 34f),
            Color = new Color(0f, 0.05f, 0.14f, 0.7f), CornerRadius = 10f, BorderWidth = 1.5f, BorderColor = CardBorder,
        });
        Text(world, cap, "Key", key, Vector2.Zero, new Vector2(180f, 34f), 20f, Gold);
        var label = Text(world, card, "Does", does, new Vector2(x, 362f), new Vector2(270f, 50f), 19f, Caption);
        label.Wrap = true;
        label.VerticalAlignment = VerticalAlignment.Top;
    }
}
