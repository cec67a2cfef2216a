using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Puzzle.Levels;

public sealed partial class LevelManager
{
    public const string AnalyticsEvent = "gameOver";

    /// <summary>Seconds left from which a win counts as fast.</summary>
    private const int FastFinish = 40;

    // Level-end events wait for their values to reach the disk, so the log never tells of a level the save lacks.
    private readonly Queue<(long WriteMark, KeyValuePair<string, object>[] Entries)> _unsentGameOvers = new();

    // A level end's values go to the store as one group: after a crash the save holds the level before or after, never a mix.
    private void Win()
    {
        KeyValuePair<string, object>[] gameOver;
        using (World.Store.Batch())
            gameOver = WinInOneGroup();
        QueueGameOver(gameOver);
    }

    private KeyValuePair<string, object>[] WinInOneGroup()
    {
        World.Log.Debug($"win: gained {_tempScore} of {_levelMinValueToCross}, {countdown} s left");
        // A win in the frame the time ran out leaves a countdown just below 0: no negative bonus.
        _lastTimeRegistered = Math.Max(0, (int)MathF.Floor(countdown));
        // The level controller starts afresh with every scene, so the lose panel reads the last win from the store.
        World.Store.SetInt(StoreKeys.LastWinSecondsLeft, _lastTimeRegistered);
        if (_lastTimeRegistered >= FastFinish)
            World.Log.Debug("Fast Finger:>40");
        AchievementProcess();
        _lastScoreRegistered = RunningScore;
        World.Store.SetString(StoreKeys.LastScoreRegistered, Decimal(_lastScoreRegistered));
        _gameStateZumbra = GameStateZumbra.WIN;
        var gameOver = GameOverEntries("win", "WIN");
        StoreProgress();
        GameState = GameState.Prepare;
        GameState = GameState.GameOver;
        MoveToNextLevel();
        Reset();
        _paused = true;
        ClearNotifications();
        return gameOver;
    }

    private void Lose()
    {
        KeyValuePair<string, object>[] gameOver;
        using (World.Store.Batch())
            gameOver = LoseInOneGroup();
        QueueGameOver(gameOver);
    }

    private KeyValuePair<string, object>[] LoseInOneGroup()
    {
        countdown = _levelTimeToCross;
        World.Log.Debug(" LOSE ");
        _gameStateZumbra = GameStateZumbra.LOSE;
        StoreProgress();
        GameState = GameState.Prepare;
        GameState = GameState.GameOver;
        AchievementProcess();
        _paused = true;
        var gameOver = GameOverEntries("Loss", "LOSE");
        _levelTimeToCross = World.Store.GetFloat(StoreKeys.LevelTimeToCross);
        countdown = _levelTimeToCross;
        _levelMinValueToCross = ReadNumber(StoreKeys.LevelMinValueToCross, FirstTarget);
        _tempScore = 0;
        RunningScore = ReadNumber(StoreKeys.Score, 0);
        _levelNumber = ReadNumber(StoreKeys.Level, 1);
        ClearNotifications();
        _lastScoreRegistered = RunningScore;
        World.Store.SetString(StoreKeys.LastScoreRegistered, Decimal(_lastScoreRegistered));
        return gameOver;
    }

    /// <summary>Stores the running score and the level just played, and announces both to the score keeper's listeners.</summary>
    private void StoreProgress()
    {
        World.Store.SetString(StoreKeys.Score, Decimal(RunningScore));
        World.Store.SetString(StoreKeys.Level, Decimal(_levelNumber));
        ScoreManager.Instance?.AddScore(0, StoreKeys.Score);
        ScoreManager.Instance?.AddScore(0, StoreKeys.Level);
    }

    public void MoveToNextLevel()
    {
        _levelNumber++;
        World.Store.SetString(StoreKeys.Level, Decimal(_levelNumber));
        World.Log.Debug($"next level {_levelNumber}");
    }

    /// <summary>Raises the target and the time limit, and lays out a fresh board.</summary>
    public void Reset()
    {
        _levelTimeToCross += TimeLimitStep;
        World.Store.SetFloat(StoreKeys.LevelTimeToCross, _levelTimeToCross);
        _levelMinValueToCross += TargetStep;
        countdown += TimeLimitStep;
        World.Store.SetString(StoreKeys.LevelMinValueToCross, Decimal(_levelMinValueToCross));

        _grid ??= Find("Grid");
        _tempScore = 0;
        _grid?.GetComponent<Grid>()?.RebuildArena();
        countdown = _levelTimeToCross;
    }

    public void AnalyticsWin() => analytics.CustomEvent(AnalyticsEvent, GameOverEntries("win", "WIN"));

    public void AnalyticsLoss() => analytics.CustomEvent(AnalyticsEvent, GameOverEntries("Loss", "LOSE"));

    /// <summary>Added to every level end's analytics, as the daily names its day; null adds nothing.</summary>
    public KeyValuePair<string, object>? analyticsTag;

    private KeyValuePair<string, object>[] GameOverEntries(string outcomeKey, string outcome) => analyticsTag is { } tag
        ? [new("Levels", _levelNumber), new("Scores", RunningScore), new(outcomeKey, outcome), tag]
        : [new("Levels", _levelNumber), new("Scores", RunningScore), new(outcomeKey, outcome)];

    private void QueueGameOver(KeyValuePair<string, object>[] entries)
    {
        _unsentGameOvers.Enqueue((World.Store.WriteMark, entries));
        SendSavedGameOvers();
    }

    /// <summary>Sends, in order, the level-end events whose values are on disk; run at each level end and in every frame.</summary>
    private void SendSavedGameOvers()
    {
        while (_unsentGameOvers.TryPeek(out var next) && World.Store.IsSaved(next.WriteMark))
        {
            _unsentGameOvers.Dequeue();
            analytics.CustomEvent(AnalyticsEvent, next.Entries);
        }
    }

    private void ClearNotifications()
    {
        if (Find("UI")?.GetComponent<NotificationController>() is not { } banners)
            return;
        banners.Notifications.Clear();
        banners.NotificationsDelayTime.Clear();
    }
}
