/*
 * Opens the how-to-play panel from the main menu and looks among its labels for exactly one that
 * speaks of points per fish, which must state the four tiers word for word.
 */
using Shoal.Engine.UI;

namespace Shoal.Game.Tests.Panels;

public sealed class HowToPlayScoringTests
{
    [Fact]
    public void How_to_play_gives_every_tier_of_points_per_fish()
    {
        var run = new GameRun("MainMenu");
        run.Click("HowToPlayButton");
        run.Settle();

        var labels = new List<Label>();
        run.Panels.howToPlayPanel!.GetComponentsInChildren(labels);
        var rules = Assert.Single(labels, l => l.Text.Contains("Points per fish", StringComparison.Ordinal)).Text;
        Assert.Contains("Points per fish: a lone fish 10, 2\u20135 fish 20, 6\u20139 fish 50, 10 or more 100.", rules, StringComparison.Ordinal);
    }
}
