using System.Collections;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Vantry;

/// <summary>
/// Asks for a rating a few seconds after a level ends, once enough games or days have passed since install and since the last
/// request; the question waits for the level's end panel to show its final figures and for any other card to close.
/// </summary>
public sealed class RatingRequester : Component
{
    public const string GamesPlayedKey = "VANTRY_GAMES_PLAYED";
    public const string InstallTimeKey = "VANTRY_INSTALL_TIMESTAMP";
    public const string LastRequestGamesPlayedKey = "VANTRY_LAST_REQUEST_GAMES_PLAYED";
    public const string LastRequestTimeKey = "VANTRY_LAST_REQUEST_TIME";
    public const int NoRequestYet = -9999;
    public const float RequestDelay = 3f;

    public static readonly DateTime DefaultTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private static readonly SharedInstance<RatingRequester> Shared = new();

    public static RatingRequester? Instance => Shared.Current;

    public RequestMode requestMode = RequestMode.GameBased;
    public int gamesPlayedAfterInstall = 2;
    public int gamesPlayedBetweenRequests = 10;
    public int daysAfterInstall = 14;
    public int daysBetweenRequests = 14;

    /// <summary>The local time; the world's wall clock unless a test gives its own, so a replayed run reads the recorded time.</summary>
    public Func<DateTime>? now;

    // The puzzle never moves to Playing, so its level ends count the games; a round that did pass through Playing is counted once.
    private bool _countedThisGame;

    protected override void Awake() => Shared.Claim(this);

    protected override void Start()
    {
        if (Utilities.GetTime(World.Store, InstallTimeKey, DefaultTime) == DefaultTime)
            Utilities.StoreTime(World.Store, InstallTimeKey, Now());
    }

    protected override void OnEnable() => LevelManager.GameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => LevelManager.GameStateChanged -= OnGameStateChanged;

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    /// <summary>Whether the platform allows a request now and enough games or days have passed.</summary>
    public bool CanRequestNow()
    {
        if (GameServiceSet.Of(World).RatingPrompt is not { } prompt || !prompt.CanRequestRating())
            return false;
        var store = World.Store;
        switch (requestMode)
        {
            case RequestMode.GameBased:
                var played = store.GetInt(GamesPlayedKey);
                var lastRequest = store.GetInt(LastRequestGamesPlayedKey, NoRequestYet);
                return played >= gamesPlayedAfterInstall && played - lastRequest >= gamesPlayedBetweenRequests;
            case RequestMode.TimeBased:
                var today = Now();
                var sinceInstall = (today - Utilities.GetTime(store, InstallTimeKey, DefaultTime)).Days;
                var sinceRequest = (today - Utilities.GetTime(store, LastRequestTimeKey, DefaultTime)).Days;
                return sinceInstall >= daysAfterInstall && sinceRequest >= daysBetweenRequests;
            default:
                return true;
        }
    }

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        if (newState == GameState.Playing)
        {
            CountGame();
            _countedThisGame = true;
        }
        else if (newState == GameState.GameOver)
        {
            if (!_countedThisGame)
                CountGame();
            _countedThisGame = false;
            World.Log.Debug("level over: rating check");
            if (CanRequestNow())
                StartRoutine(RequestLater());
        }
    }

    private DateTime Now() => now?.Invoke() ?? World.Clock.UtcNow.ToLocalTime();

    private void CountGame() => World.Store.SetInt(GamesPlayedKey, World.Store.GetInt(GamesPlayedKey) + 1);

    private IEnumerator RequestLater()
    {
        yield return new WaitForSeconds(RequestDelay);
        while (ServiceCardTurn.MustWait(World))
            yield return null;
        GameServiceSet.Of(World).RatingPrompt?.RequestRating();
        if (requestMode == RequestMode.GameBased)
            World.Store.SetInt(LastRequestGamesPlayedKey, World.Store.GetInt(GamesPlayedKey));
        else if (requestMode == RequestMode.TimeBased)
            Utilities.StoreTime(World.Store, LastRequestTimeKey, Now());
    }
}
