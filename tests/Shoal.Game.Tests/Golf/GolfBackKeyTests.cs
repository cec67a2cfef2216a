using Shoal.Engine.Input;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Golf;

/// <summary>Escape in the golf scene, pressed through the scripted keys: the panel on top goes, else the screen's own way back.</summary>
public sealed class GolfBackKeyTests
{
    private readonly GameRun _run;

    public GolfBackKeyTests()
    {
        _run = new GameRun("Main");
    }

    private UIManager UI => _run.World.Find(GolfScreensBuilder.CanvasName)!.GetComponent<UIManager>()!;

    public static TheoryData<string, string, string> Panels => new()
    {
        // the screen under it, how it is opened, the panel
        { "start", GolfScreensBuilder.SettingsButtonName, GolfScreensBuilder.SettingsPanelName },
        { "start", GolfScreensBuilder.AchievementsButtonName, ListPanel.ObjectName },
        { "start", "leaderboards", ListPanel.ObjectName },
        { "start", GolfScreensBuilder.FreeCoinsButtonName, PromotionCard.ObjectName },
        { "start", GolfScreensBuilder.RateButtonName, RatingDialog.ObjectName },
        { "start", GolfScreensBuilder.DailyRewardButtonName, RewardPanelBuilder.PanelName },
        { "game over", GolfScreensBuilder.SettingsButtonName, GolfScreensBuilder.SettingsPanelName },
        { "game over", "share", GolfScreensBuilder.SharePanelName },
        { "game over", "reward", RewardPanelBuilder.PanelName },
        { "play", GolfScreensBuilder.PauseButtonName, GolfScreensBuilder.PausePanelName },
        { "play", "Escape", GolfScreensBuilder.PausePanelName },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Escape_closes_the_golf_panel_on_top_and_leaves_the_screen_under_it(string screen, string open, string panel)
    {
        GoTo(screen);
        var coins = CoinManager.Instance!.Coins;
        Open(open);
        _run.Settle();
        Assert.True(_run.World.Find(panel) is { ActiveInHierarchy: true }, $"{panel} did not open");

        _run.PressKey(Key.Escape);
        _run.Settle();

        Assert.Null(_run.World.Find(panel));
        Assert.Equal(GolfSceneBuilder.SceneName, _run.Scene);
        Assert.True(GameRun.IsShown(_run.World.Find(ScreenMark(screen))));
        Assert.Equal(1f, _run.World.Time.TimeScale);
        // A reward closed while it still counted is paid in full.
        if (panel == RewardPanelBuilder.PanelName)
            Assert.True(CoinManager.Instance!.Coins > coins);
    }

    public static TheoryData<string, string?> Ways => new()
    {
        // the screen with nothing open, what Escape leads to (nothing: the scene stays as it was)
        { "start", UIManager.MainMenuScene },
        { "game over", UIManager.MainMenuScene },
        { "game over, before its screen", null },
        { "play", GolfScreensBuilder.PausePanelName },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void With_nothing_open_Escape_pauses_play_and_leaves_the_start_and_game_over_screens_for_the_menu(string screen, string? leadsTo)
    {
        GoTo(screen);
        // The share panel that comes with the game-over screen is a panel of its own, which Escape would close first.
        UI.HideShareUI();

        _run.PressKey(Key.Escape);
        _run.Settle();

        if (leadsTo == UIManager.MainMenuScene)
        {
            // One press, one step back: its release does not also ask the menu whether to quit.
            Assert.Equal(UIManager.MainMenuScene, _run.Scene);
            Assert.False(_run.World.FindObjectOfType<Shoal.Game.Puzzle.Panels.ExitDialog>()?.IsShowing ?? false);
            return;
        }
        Assert.Equal(GolfSceneBuilder.SceneName, _run.Scene);
        // A round that is over has no pause button, even before its screen comes.
        Assert.Equal(leadsTo is not null, GameRun.IsShown(_run.World.Find(GolfScreensBuilder.PauseButtonName)));
        Assert.Equal(leadsTo is not null, _run.World.Find(GolfScreensBuilder.PausePanelName) is not null);
        Assert.Equal(leadsTo is null ? 1f : 0f, _run.World.Time.TimeScale);
    }

    private void GoTo(string screen)
    {
        if (screen == "start")
            return;
        _run.Click("PlayButton");
        _run.Run(0.5f);
        if (screen == "play")
            return;
        GameManager.Instance!.GameOver();
        _run.Step();
        if (screen == "game over")
            _run.Run(UIManager.GameOverScreenDelay + 0.2f);
    }

    private void Open(string how)
    {
        switch (how)
        {
            case "leaderboards":
                UI.ShowLeaderboardUI();
                break;
            case "share":
                UI.shareUI!.SetActive(true);
                break;
            case "reward":
                UI.ShowRewardUI(7);
                break;
            case "Escape":
                _run.PressKey(Key.Escape);
                break;
            default:
                _run.Click(how);
                break;
        }
    }

    private static string ScreenMark(string screen) => screen switch
    {
        "start" => "PlayButton",
        "play" => "StrokeBox",
        _ => "RestartButton",
    };
}
