using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Panels;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The how-to-play card: the rules as bullets, then every key in two columns, the puzzle's and those of
/// golf and the menus. It sits a little high, so that it ends above the menu's button row, with room
/// between the text and its own button.
/// </summary>
public static class HowToPlayPanelBuilder
{
    private static readonly Vector2 CardSize = new(1060f, 560f);
    private const float CardRise = 20f;
    private const float KeysTop = 280f;
    private const float KeyRow = 28f;
    // Narrow enough that the longest "does" text, drawn at the smallest readable size on a small window, ends before the next column.
    private static readonly Vector2 KeyCapSize = new(150f, 26f);

    // One bullet a line, each short enough not to wrap at the card's width, so every bullet reads alike.
    private static readonly string Rules = string.Join("\n",
        "\u2022 Tap mode: tap a fish to clear it and every touching fish of its kind.",
        "\u2022 Drag mode: drag across touching fish of one kind, then let go to clear the chain.",
        "\u2022 " + ScoreTiers(),
        string.Format(CultureInfo.InvariantCulture, "\u2022 Reach the target score in time: every second left when you win is worth {0} bonus points.", ShowPanels.TimeBonusPerSecond),
        "\u2022 Stuck? A ruby or a diamond sets off a burst of clears.");

    // "Points per fish: a lone fish 10, 2–5 fish 20, 6–9 fish 50, 10 or more 100.", read off the score's own tiers.
    private static string ScoreTiers()
    {
        var tiers = GroupScore.Tiers.Select(tier => tier.MaxSize switch
        {
            null => string.Format(CultureInfo.InvariantCulture, "{0} or more {1}", tier.MinSize, tier.PointsPerFish),
            1 => string.Format(CultureInfo.InvariantCulture, "a lone fish {0}", tier.PointsPerFish),
            { } max when max == tier.MinSize => string.Format(CultureInfo.InvariantCulture, "{0} fish {1}", max, tier.PointsPerFish),
            { } max => string.Format(CultureInfo.InvariantCulture, "{0}\u2013{1} fish {2}", tier.MinSize, max, tier.PointsPerFish),
        });
        return "Points per fish: " + string.Join(", ", tiers) + ".";
    }

    // The keys and what they do; every screen can be played without the mouse.
    private static readonly (string Heading, (string Key, string Does)[] Keys)[] KeyColumns =
    [
        ("THE PUZZLE",
        [
            ("Left / Right", "turn the tube, like < and >"),
            ("Mouse wheel", "turn it too, or drag the water"),
            ("Up / Down", "move the cursor along the front line"),
            ("Enter / Space", "tap the fish under the cursor"),
            ("Hold Space", "move to chain fish in drag mode"),
            ("Q  W  E  R", "jump to the four puzzles"),
        ]),
        ("GOLF AND MENUS",
        [
            ("Left / Right", "aim the golf ball"),
            ("Up / Down", "set the strength of the stroke"),
            ("Space", "strike"),
            ("Tab / arrows", "move between buttons"),
            ("Enter / Space", "press the button in the ring"),
            ("Escape", "pause, or close a panel"),
        ]),
    ];

    public static GameObject Build(World world, GameObject ui, ShowPanels panels)
    {
        var card = Card(world, ui, "HowToPlayPanel", CardSize);
        card.GetComponent<Image>()!.Offset = new Vector2(0f, -CardRise);
        Title(world, card, "How to play", y: 20f, fontSize: 46f);
        Paragraph(world, card, Rules, new Vector2(0f, 92f), new Vector2(1000f, 170f), 23f).LineSpacing = 1.4f;
        world.CreateObject("Divider", card).AddComponent(new Image
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, 266f),
            Size = new Vector2(1000f, 2f), Color = CardBorder,
        });
        for (var i = 0; i < KeyColumns.Length; i++)
            KeyColumn(world, card, KeyColumns[i].Heading, KeyColumns[i].Keys, 50f + i * 500f);
        Button(world, card, "BackButton", "Got it", new Vector2(0f, -40f), new Vector2(220f, 56f), Primary, panels.HideHowToPlayPanel);
        return card;
    }

    // A heading over rows of a key on a dark cap with what it does beside it.
    private static void KeyColumn(World world, GameObject card, string heading, (string Key, string Does)[] keys, float left)
    {
        Text(world, card, "KeysHeading", heading, new Vector2(left, KeysTop), new Vector2(480f, 24f), 18f, Caption, TextAlignment.Left, Vector2.Zero);
        for (var row = 0; row < keys.Length; row++)
        {
            var y = KeysTop + 32f + row * KeyRow;
            var cap = world.CreateObject("KeyCap", card);
            cap.AddComponent(new Image
            {
                Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(left, y), Size = KeyCapSize,
                Color = new Color(0f, 0.05f, 0.14f, 0.7f), CornerRadius = 8f, BorderWidth = 1.5f, BorderColor = CardBorder,
            });
            Text(world, cap, "Key", keys[row].Key, Vector2.Zero, KeyCapSize, 17f, Gold);
            Text(world, card, "Does", keys[row].Does, new Vector2(left + KeyCapSize.X + 14f, y), new Vector2(320f, KeyCapSize.Y), 18f,
                new Color(0.9f, 0.95f, 1f), TextAlignment.Left, Vector2.Zero);
        }
    }
}
