/*
 * Checks the wording, layout and size of the texts a player reads on the level screen, the win and
 * lose panels, the how-to-play card and the screens listed by ScreenCases. The first tests read
 * label texts from a built scene, while the later ones set a window size and compare rectangles or
 * pixel heights. Labels and CaptionOf find the texts by walking the object tree, so the tests
 * depend on how the panels nest their objects.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Panels;

/// <summary>What the player reads: each number under a caption that says what it is, said once.</summary>
public sealed class ReadableTextTests
{
    [Fact]
    public void The_level_screen_shows_the_time_limit_once_in_the_countdown_under_a_caption_naming_both()
    {
        var scene = new LevelScene();
        // 72 seconds must read as 1:12, while the 1:40 in brackets is the level's own limit and
        // stays as it is.
        scene.Levels.countdown = 72f;
        scene.Step();

        var texts = Labels(scene.World.Find("Canvas")!).Select(l => l.Text).ToList();

        Assert.Equal("1:12 (1:40)", scene.Label("TimeText"));
        // Assert.Single fails on no match as well as on two, so the limit must be shown and must
        // not be repeated.
        Assert.Single(texts, t => t.Contains("1:40", StringComparison.Ordinal));
        Assert.Single(texts, t => t.StartsWith("TIME LEFT", StringComparison.Ordinal) && t.Contains("(TIME LIMIT)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_win_and_lose_panels_say_what_their_seconds_are()
    {
        var run = new GameRun(prepare: s => s.SetInt(Shoal.Game.Shared.Progress.StoreKeys.LastWinSecondsLeft, 17));
        run.Play();
        run.Levels._lastTimeRegistered = 17;

        run.Panels.ShowLosePanel();
        // No frame is stepped before the texts are read, because the win panel's seconds drop to 0
        // once the bonus is paid.
        run.Panels.ShowWinPanel();

        Assert.Equal(("17", "17"), (run.Panels._TimeLeftLosePanel!.Text, run.Panels._TimeLeftWinPanel!.Text));
        var lose = CaptionOf(run.Panels._TimeLeftLosePanel);
        Assert.Contains("SECONDS LEFT", lose, StringComparison.Ordinal);
        Assert.Contains("LAST WIN", lose, StringComparison.Ordinal);
        Assert.DoesNotContain("\u2022", lose, StringComparison.Ordinal);
        Assert.Contains("SECONDS LEFT", CaptionOf(run.Panels._TimeLeftWinPanel), StringComparison.Ordinal);
        Assert.Contains(Labels(run.Panels.winPanel!), l => l.Text == $"Every second left is worth {ShowPanels.TimeBonusPerSecond} points");
    }

    [Fact]
    public void How_to_play_has_one_bullet_style_and_names_the_keys_the_arrows_and_the_bonus()
    {
        var run = new GameRun("MainMenu");

        // One label may hold several lines, so the texts are joined and split again to test every
        // line by itself.
        var all = string.Join("\n", Labels(run.Panels.howToPlayPanel!).Select(l => l.Text));
        var bullets = all.Split('\n').Where(line => line.StartsWith('\u2022')).ToList();

        Assert.True(bullets.Count >= 4, all);
        // Exactly one space must follow the bullet: a second space or none fails the pattern.
        Assert.All(bullets, b => Assert.Matches(@"^\u2022 \S", b));
        // The dot does not match a line break, so Left and Right must stand in that order on one
        // line.
        Assert.Matches(@"Left\b.*\bRight", all);
        Assert.Contains("Escape", all, StringComparison.Ordinal);
        // Any separators between the letters will do, such as "Q, W, E, R", but "QWER" run
        // together fails.
        Assert.Matches(@"Q\W+W\W+E\W+R", all);
        Assert.Matches("<.*>", all);
        Assert.Contains($"worth {ShowPanels.TimeBonusPerSecond} bonus points", all, StringComparison.Ordinal);
    }

    // A window as short as 400 pixels has no room for the card at a readable size above the menu's buttons: it covers them.
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(640, 480, true)]
    [InlineData(1280, 400, false)]
    [InlineData(800, 900, true)]
    public void How_to_play_keeps_its_text_above_its_button_and_ends_above_the_menu_buttons(int width, int height, bool roomAboveMenu)
    {
        var run = new GameRun("MainMenu");
        (run.World.Screen.Width, run.World.Screen.Height) = (width, height);
        run.Click("HowToPlayButton");
        run.Settle();

        var card = run.Panels.howToPlayPanel!;
        var button = card.Transform.Find("BackButton")!.GameObject.GetComponent<Button>()!.ScreenRect;
        // Y grows downwards, so a label's bottom edge is its position plus its height, and it may
        // touch the button's top but not pass it.
        foreach (var label in Labels(card))
            Assert.True(label.ScreenRect.Position.Y + label.ScreenRect.Size.Y <= button.Position.Y, $"'{label.Text}' reaches the button");
        var bottom = card.GetComponent<Image>()!.ScreenRect;
        var menuRow = run.World.Find("OptionsButton")!.GetComponent<Button>()!.ScreenRect;
        // The comparison counts only where the case says there is room; for 1280x400 the condition
        // holds without it.
        Assert.True(!roomAboveMenu || bottom.Position.Y + bottom.Size.Y <= menuRow.Position.Y, "the card covers the menu's buttons");
    }

    public static TheoryData<string> Screens() => ScreenCases.Names();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_is_drawn_at_least_the_smallest_readable_height_in_every_window_at_every_size(string screen)
    {
        var run = ScreenCases.Open(screen);
        var small = new List<string>();

        // The sequence is lazy and resizes the same run between items, so the texts have to be
        // measured inside the loop. Failures are gathered so that one report names all the small
        // texts.
        foreach (var (width, height, size) in ScreenCases.EveryWindowAndSize(run))
        {
            // Elements other than labels and buttons with text become the default tuple, whose
            // null Element drops them in the Where.
            var texts = ScreenCases.Shown(run).Select(static e => e switch
            {
                Label { Text.Length: > 0 } label => (label.Text, label.FontSize, Element: (UiElement)label),
                Button { Text.Length: > 0 } button => (button.Text, button.FontSize, Element: button),
                _ => default,
            }).Where(static t => t.Element is not null).ToList();
            // Without this, a screen that showed no text would pass.
            Assert.NotEmpty(texts);
            foreach (var (text, fontSize, element) in texts)
            {
                // The canvas turns the font size into window pixels, and the element's own scale
                // is applied on top. The 0.01 below allows for rounding.
                var pixels = element.Canvas!.TextPixelSize(fontSize) * element.DisplayScale;
                if (pixels < PlayerOptions.SmallestTextPixels - 0.01f)
                    small.Add($"'{text}' {pixels:0.0} px in {width}x{height} at {size}");
            }
        }

        Assert.Empty(small);
    }

    /// <summary>
    /// The caption is a sibling of the value, found by name under their shared parent.
    /// </summary>
    private static string CaptionOf(Label value) => value.Transform.Parent!.Find("Caption")!.GameObject.GetComponent<Label>()!.Text;

    private static List<Label> Labels(GameObject root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        return labels;
    }
}
