using System.Collections;
using Shoal.Engine.Routines;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Puzzle.Levels;

public sealed partial class LevelManager
{
    public const string TargetBanner = "Cross the Target Score before time runs out";
    public const string LevelBanner = "Level ";
    public const float TargetBannerSeconds = 2f;
    public const float LevelBannerSeconds = 3f;

    /// <summary>Extra pause after the opening banners, at the scene's start and after a finished level.</summary>
    public const float StartPause = 5f;
    public const float RestartPause = 2f;

    /// <summary>Shown in the opening banner instead of "Level N", for a board that is not a step of the levels.</summary>
    public string? bannerTitle;

    /// <summary>The win or lose panel was closed: pause, show the level's banners, then play on.</summary>
    public void restartNotifications()
    {
        _paused = true;
        _gameStateZumbra = GameStateZumbra.NOTIFICATION;
        World.Log.Debug($"restart notifications, level {_levelNumber}");
        if (Find("UI") is not null)
            StartRoutine(TimeDelayedGameAfterWinLose());
        LoadNotifications();
    }

    /// <summary>Queues the level's two banners and starts showing them; the level's gained points start from 0.</summary>
    public void LoadNotifications()
    {
        if (Find("UI")?.GetComponent<NotificationController>() is { } banners)
        {
            banners.ShowNotification(TargetBanner, TargetBannerSeconds);
            banners.ShowNotification(bannerTitle ?? LevelBanner + Decimal(_levelNumber), LevelBannerSeconds);
            StartRoutine(banners.DelayedNotification());
        }
        _tempScore = 0;
    }

    public IEnumerator TimeDelayedGame() => ResumeAfterBanners(StartPause);

    public IEnumerator TimeDelayedGameAfterWinLose() => ResumeAfterBanners(RestartPause);

    // Read before this level's banners are queued, so the wait covers only the ones queued earlier.
    private IEnumerator ResumeAfterBanners(float extraSeconds)
    {
        var queued = Find("UI")?.GetComponent<NotificationController>()?.GetFinalDelayedTime() ?? 0f;
        yield return new WaitForSeconds(queued + extraSeconds);
        _paused = false;
        _gameStateZumbra = GameStateZumbra.INGAME;
    }

    /// <summary>The tick of the last seconds: one click, then a second's rest before the next may start.</summary>
    public IEnumerator EndTimer()
    {
        World.Log.Debug("EndTimer");
        Find("UI")?.GetComponent<ShowPanels>()?.PlayClick();
        yield return new WaitForSeconds(1f);
        World.Log.Debug("EndTimer");
        timerEnding = 0;
    }

    /// <summary>The pause button of the level screen: the pause component on "UI" decides.</summary>
    public void DoPause() => Find("UI")?.GetComponent<Pause>()?.DoPause();

    public void AchievementProcess() => World.Log.Debug("achievements");

    // Every writer stores plain decimal integers; anything else is replaced and reported once, rather than stopping the game.
    private int ReadNumber(string key, int fallback) => Progress.ReadText(key, fallback);
}
