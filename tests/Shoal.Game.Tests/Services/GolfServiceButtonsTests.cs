/*
 * Clicks the golf scene's service buttons and checks which screen opens, then reads the text of
 * the leaderboard list. The constructor installs the services, adds the AppInfo object and steps
 * one frame before a test acts. xUnit builds the class anew for each test, so each has its own
 * fixture and disposes it.
 */
using Shoal.Game.Scenes;
using Shoal.Game.Services;
using Shoal.Game.Tests.Golf;
using Vantry;

namespace Shoal.Game.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class GolfServiceButtonsTests : IDisposable
{
    private readonly GolfScreensFixture _golf = new();

    public GolfServiceButtonsTests()
    {
        GameServices.Install(_golf.World);
        _golf.World.CreateObject("AppInfo").AddComponent<AppInfo>();
        _golf.Step();
    }

    public void Dispose() => _golf.Dispose();

    [Theory]
    [InlineData(GolfScreensBuilder.AchievementsButtonName, ListPanel.ObjectName)]
    [InlineData(GolfScreensBuilder.RateButtonName, RatingDialog.ObjectName)]
    public void The_service_buttons_open_the_games_own_screens(string button, string screen)
    {
        _golf.Click(button);

        Assert.True(_golf.IsShown(screen));
        // The whole list is compared, so a second sound from the same click would fail too.
        Assert.Equal([GolfScreensFixture.ClickClip], _golf.Sounds);
    }

    [Fact]
    public void The_leaderboard_screen_lists_both_boards_with_the_best_reported()
    {
        _golf.World.Services.Leaderboards!.ReportScore(1500, "High Score");
        // The lower score comes second, so a board that kept the latest instead of the best would
        // show 900.
        _golf.World.Services.Leaderboards.ReportScore(900, "High Score");

        _golf.UI.ShowLeaderboardUI();
        _golf.Step();

        var text = _golf.World.Find(ListPanel.ObjectName)!.GetComponent<ListPanel>()!.body!.Text;
        Assert.Equal("High Score:  1,500\nHighest Level:  no score yet", text);
    }
}
