/*
 * Opens the progress page on a prepared log and checks its four charts: levels, wins and losses,
 * daily runs and golf. Most tests read the drawn result, such as bar heights, line points and
 * label texts, and compare it with counts worked out from the log. Others go through the page by
 * keyboard and by clicks, starting or ending at the main menu. The last one measures each chart's
 * texts and the buttons in many windows and text sizes.
 */
using Shoal.Engine.Input;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Progress;

public sealed class ProgressPageTests
{
    [Fact]
    public void Each_chart_draws_what_the_log_and_the_store_hold()
    {
        using var fixture = new AnalyticsFixture();
        // A daily played before the log was kept: known only to the store.
        var page = new ProgressPage(fixture.History(), s => s.SetInt(DailyRecord.BestKeyPrefix + "2026-12-29", 300));

        var levels = page.Card("LevelScoresChart");
        var line = page.In<LineStrip>(levels).Single();
        // Only December 30 and 31 have a level won, so January 1 gets no point on the line.
        Assert.Equal(2, line.Points.Count);
        // Heights above the bottom axis in the ratio of the days' best scores, 2,500 and 3,100, the later to the right.
        Assert.Equal(2500f / 3100f, (1f - line.Points[0].Y) / (1f - line.Points[1].Y), 3);
        // X grows to the right and Y downwards, which is why the heights above are taken as 1 - Y.
        Assert.True(line.Points[0].X < line.Points[1].X);
        Assert.Equal("2 days \u2022 best 3,100", page.Text(levels, "Figures"));

        var days = page.Card("WinsAndLossesChart");
        var bars = page.Bars(days);
        // Each day has two bars, won and then lost, and days without play keep theirs at height 0.
        Assert.Equal(2 * ProgressFigures.RecentDayCount, bars.Count);
        // Won 2 + 2 + 1 and lost 1 + 0 + 2 over the three days, daily runs included.
        Assert.Equal("last 14 days: 5 won \u2022 3 lost", page.Text(days, "Figures"));
        // Dec 30, Dec 31 and Jan 1 are the last three days: won and lost side by side.
        var heights = bars.Select(b => b.Size.Y).ToArray();
        Assert.All(heights[..^6], h => Assert.Equal(0f, h));
        // December 30 has 2 won and 1 lost, so the second bar is half the first.
        Assert.Equal(heights[^6] / 2f, heights[^5], 3);
        // December 31 has 2 won and none lost: a full bar and an empty one.
        Assert.Equal((heights[^6], 0f), (heights[^4], heights[^3]));
        Assert.Equal(heights[^6] / 2f, heights[^2], 3);
        // January 1 has 1 won and 2 lost, so here it is the lost bar that reaches the full height.
        Assert.Equal(heights[^6], heights[^1], 3);

        var daily = page.Card("DailyChart");
        var cells = page.In<Image>(daily).Where(i => i.GameObject.Name == "Day").ToList();
        Assert.Equal(7 * ProgressFigures.CalendarWeeks, cells.Count);
        var scores = page.In<Label>(daily).Where(l => l.GameObject.Name == "Score").Select(l => l.Text).ToList();
        // In order of date: 300 from the store, then 840 and 950 from the log.
        Assert.Equal(["300", "840", "950"], scores);
        // The daily known only to the store counts as played but not as having reached the target.
        Assert.Equal("3 played \u2022 2 reached the target", page.Text(daily, "Figures"));

        var golf = page.Card("GolfChart");
        // Bar 3 stands for two rounds, so dividing by its height and doubling turns each height
        // into a number of rounds: one of 0 holes, two of 3 and one of 6.
        Assert.Equal([1f, 0f, 0f, 2f, 0f, 0f, 1f], page.Bars(golf).Select(b => b.Size.Y / page.Bars(golf)[3].Size.Y * 2f));
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], page.In<Label>(golf).Where(l => l.GameObject.Name == "Mark").Select(l => l.Text));
        // The average is (0 + 3 + 3 + 6) / 4 = 3.0.
        Assert.Equal("4 rounds \u2022 3.0 holes a round", page.Text(golf, "Figures"));
    }

    [Fact]
    public void With_nothing_played_every_chart_says_how_to_get_one()
    {
        // An empty text still makes a log file, only one with no lines in it.
        using var fixture = new AnalyticsFixture("");
        var page = new ProgressPage(fixture.History());

        foreach (var card in page.Pages.pages)
        {
            Assert.Equal(ProgressSceneBuilder.NothingYet, page.Text(card, "Nothing"));
            // The message takes the place of the drawing, so neither a plot nor a calendar may be
            // there.
            Assert.DoesNotContain(page.In<Image>(card), i => i.GameObject.Name is "Plot" or "Calendar");
        }
    }

    [Fact]
    public void A_chart_with_nothing_of_its_own_says_what_it_waits_for()
    {
        // One lost level, two months before the page's day. The log is not empty, yet it has no
        // win for the level chart, nothing in the 14 days from December 19 to January 1, and no
        // golf.
        using var fixture = new AnalyticsFixture("""
            {"event":"gameOver","time":"2026-11-01T09:00:00.000Z","data":{"Levels":1,"Scores":0,"Loss":"LOSE"}}
            """ + "\n");
        var page = new ProgressPage(fixture.History());

        Assert.Equal("Win a level to see its score here", page.Text(page.Card("LevelScoresChart"), "Nothing"));
        Assert.Equal("No level played in the last 14 days", page.Text(page.Card("WinsAndLossesChart"), "Nothing"));
        Assert.Equal("Play a round of golf to see your progress", page.Text(page.Card("GolfChart"), "Nothing"));
    }

    [Fact]
    public void Many_rounds_of_many_holes_share_bars_and_every_round_is_counted_once()
    {
        // One round for each number of holes from 0 to 39. The three dollar signs make only triple
        // braces a placeholder, so the braces of the JSON stay as they are.
        var lines = Enumerable.Range(0, 40).Select(holes =>
            $$$"""{"event":"golfRound","time":"2027-01-01T10:00:00.000Z","data":{"Holes":{{{holes}}}}}""");
        using var fixture = new AnalyticsFixture(string.Join("\n", lines) + "\n");
        var page = new ProgressPage(fixture.History());

        var golf = page.Card("GolfChart");
        var marks = page.In<Label>(golf).Where(l => l.GameObject.Name == "Mark").Select(l => l.Text).ToList();
        Assert.Equal("0-2", marks[0]);
        // The bars are three holes wide, so the last is marked 39-41 though 39 is the only round
        // in it.
        Assert.Equal("39-41", marks[^1]);
        // The numbers on the bars add up to the 40 rounds, so none is lost or counted twice where
        // two bars meet.
        Assert.Equal(40, page.In<Label>(golf).Where(l => l.GameObject.Name == "Value").Sum(l => int.Parse(l.Text, null)));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_keyboard_moves_through_the_charts_and_leaves_for_the_menu_without_asking_to_quit(Key leave)
    {
        using var fixture = new AnalyticsFixture();
        var page = new ProgressPage(fixture.History());
        var run = page.Run;
        var shown = new List<int> { page.Pages.Shown };

        // Brings the keyboard to the tabs, where the arrow keys then change the chart.
        run.PressKey(Key.Tab);
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Left })
        {
            run.PressKey(key);
            shown.Add(page.Pages.Shown);
        }
        // Three steps right reach the fourth chart and one step left goes back to the third.
        Assert.Equal([0, 1, 2, 3, 2], shown);
        Assert.Single(page.Pages.pages, p => p.ActiveSelf);

        // Enter works the back button, which Down reaches from the tabs.
        if (leave == Key.Enter)
            run.PressKey(Key.Down);
        run.PressKey(leave);
        run.Settle();
        Assert.Equal(MainMenuSceneBuilder.SceneName, run.Scene);
        // The dialog may be missing from the menu or be there but hidden; both count as not
        // asking.
        Assert.False(run.World.Find("ExitDialog")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void The_menu_opens_the_page_and_its_back_button_returns()
    {
        using var fixture = new AnalyticsFixture();
        // This starts in the menu, so the helper's lookups on the page would find nothing until
        // the button has been clicked.
        var page = new ProgressPage(fixture.History(), scene: MainMenuSceneBuilder.SceneName);
        var run = page.Run;

        run.Click(MainMenuSceneBuilder.ProgressButtonName);
        run.Settle();
        Assert.Equal(ProgressSceneBuilder.SceneName, run.Scene);

        run.Click(ProgressSceneBuilder.BackButtonName);
        run.Settle();
        Assert.Equal(MainMenuSceneBuilder.SceneName, run.Scene);
    }

    // Bold DejaVu Sans runs at most about this wide per letter, in text heights: a text estimated wider than its box spills out.
    private const float WidestLetters = 0.68f;

    [Fact]
    public void Every_chart_text_is_readable_and_inside_its_card_in_every_window_at_every_size()
    {
        using var fixture = new AnalyticsFixture();
        var page = new ProgressPage(fixture.History());
        // Faults are gathered and reported together, so one run shows each window and size that
        // goes wrong.
        var faults = new List<string>();

        foreach (var (width, height, size) in Panels.ScreenCases.EveryWindowAndSize(page.Run))
        {
            for (var shown = 0; shown < page.Pages.pages.Length; shown++)
            {
                page.Pages.Show(shown);
                // A frame passes after the change of chart, and only then are the rectangles read.
                page.Run.Step();
                var card = page.Pages.pages[shown].GetComponent<Image>()!.ScreenRect;
                var window = new UiRect(default, new(width, height));
                foreach (var label in page.In<Label>(page.Pages.pages[shown]).Where(l => l.Text.Length > 0))
                {
                    var where = $"'{label.Text}' in {width}x{height} at {size}";
                    // The size the text has on the screen, after the canvas scale and the label's
                    // own scaling, as that is what the smallest allowed size is about.
                    var pixels = label.Canvas!.TextPixelSize(label.FontSize) * label.DisplayScale;
                    var box = label.ScreenRect;
                    if (pixels < Shoal.Game.Shared.Progress.PlayerOptions.SmallestTextPixels - 0.01f)
                        faults.Add($"{where}: {pixels:0.0} px");
                    if (!Inside(box, card))
                        faults.Add($"{where}: outside its card");
                    // Ten letters at 20 pixels are taken as 10 * 20 * 0.68 = 136 pixels wide. A
                    // label that wraps is excused from the width, but the height test applies to
                    // it as well, since && binds before ||.
                    if (label.Text.Length * pixels * WidestLetters > box.Width + 0.5f && !label.Wrap || pixels > box.Height + 0.5f)
                        faults.Add($"{where}: wider or taller than its box");
                }
                // Buttons outside the card, such as the tabs and the way back, must leave it free
                // and stay in the window themselves.
                foreach (var other in page.Run.World.Interface.InDrawingOrder().OfType<Button>().Where(b => b.IsActiveAndEnabled))
                {
                    if (Overlap(other.ScreenRect, card) || !Inside(other.ScreenRect, window))
                        faults.Add($"'{other.Text}' overlaps the card or leaves the window in {width}x{height} at {size}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Half a pixel is allowed on each side, so rounding in the layout does not count as a fault.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at 100
    /// and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
