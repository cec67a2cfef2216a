using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Vantry;

/// <summary>
/// Reports the stored score and level to the two leaderboards after every cleared group and level end,
/// and on sign-in reads them back into the store, so a fresh install gets its progress back.
/// </summary>
public sealed class ScoreReporter : Component
{
    private static readonly SharedInstance<ScoreReporter> Shared = new();

    public static ScoreReporter? Instance => Shared.Current;

    public bool disable;
    public string leaderboardName = "High Score";
    public string leaderboardName2 = "Highest Level";

    // The leaderboards subscribed to, so the same ones are left however the services change meanwhile.
    private ILeaderboards? _subscribed;

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
        if (World.Store.GetString(StoreKeys.Score).Length == 0)
            World.Store.SetString(StoreKeys.Score, "0");
        else if (World.Store.GetString(StoreKeys.Level).Length == 0)
            World.Store.SetString(StoreKeys.Level, "1");
    }

    protected override void OnEnable()
    {
        _subscribed = GameServiceSet.Of(World).Leaderboards;
        if (_subscribed is not null)
            _subscribed.PlayerSignedIn += OnPlayerSignedIn;
        LevelManager.GameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null)
            _subscribed.PlayerSignedIn -= OnPlayerSignedIn;
        _subscribed = null;
        LevelManager.GameStateChanged -= OnGameStateChanged;
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        World.Log.Debug($"old state {oldState}");
        World.Log.Debug($"new state {newState}");
        if (disable || newState is not (GameState.Halt or GameState.GameOver))
            return;
        World.Log.Debug("reporting score and level");
        Report(StoreKeys.Score, leaderboardName);
        Report(StoreKeys.Level, leaderboardName2);
    }

    private void Report(string key, string board)
    {
        var value = ReadNumber(key);
        World.Log.Debug($"Inside REPORT SCORE {value} {board}");
        GameServiceSet.Of(World).Leaderboards?.ReportScore(value, board);
    }

    private void OnPlayerSignedIn()
    {
        if (disable || GameServiceSet.Of(World).Leaderboards is not { } boards)
            return;
        boards.LoadLocalPlayerScore(leaderboardName, (_, score) => Restore(StoreKeys.Score, score));
        boards.LoadLocalPlayerScore(leaderboardName2, (_, score) => Restore(StoreKeys.Level, score));
    }

    private void Restore(string key, long? score)
    {
        // A board's value beyond 32 bits would be text the level controller cannot read back.
        if (score is { } value && value is >= int.MinValue and <= int.MaxValue)
            World.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    private int ReadNumber(string key) =>
        int.TryParse(World.Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
