using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Levels;

/// <summary>
/// The level controller of a puzzle scene, on the object named "LevelManager". Holds the game state
/// with its change event, the puzzle's one level-flow state and the level's pause flag; loads the
/// level from the store, counts it down, and decides in every frame whether it is won or lost.
/// </summary>
public sealed partial class LevelManager : Component
{
    public enum GameStateZumbra
    {
        WIN = 0,
        LOSE = 1,
        NOTIFICATION = 2,
        INGAME = 3,
        DEFAULT = 5,
    }

    public const int FirstTarget = LevelGrowth.FirstTarget;
    public const float FirstTimeLimit = LevelGrowth.FirstTimeLimit;
    public const int TargetStep = LevelGrowth.TargetStep;
    public const float TimeLimitStep = LevelGrowth.TimeLimitStep;

    /// <summary>The level flow of the running world: one value, shared by every puzzle component in it.</summary>
    public static GameStateZumbra _gameStateZumbra
    {
        get => LevelFlow.Value;
        set => LevelFlow.Value = value;
    }

    private static readonly WorldSlot<GameStateZumbra> LevelFlow = new(GameStateZumbra.DEFAULT);

    /// <summary>Raised with (new state, old state), to the handlers of this manager's world.</summary>
    public static event Action<GameState, GameState> GameStateChanged
    {
        add => GameStateChangedHandlers.Add(value);
        remove => GameStateChangedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<GameState, GameState>> GameStateChangedHandlers = new();

    public GameState _gameState = GameState.Prepare;
    public int _levelMinValueToCross;

    /// <summary>The time limit of a first run, before the store has one.</summary>
    public float _levelTimeToCross = FirstTimeLimit;

    public int _levelNumber;
    public HighScore? _highScore;
    public GameObject? _grid;
    public float countdown = 3f;
    public int _tempScore;
    public bool _paused;
    public Label? _ScoreText;
    public Label? _leveltext;
    public Label? _TimeText;
    public Label? _UpdatedScoreText;
    public Label? _ScoreLefttext;
    public Label? _UpdatedTimeText;
    public int _lastTimeRegistered;
    public int _lastScoreRegistered;
    public int timerEnding;
    public int ruby;
    public int diamond;
    public Label? _rubytext;
    public Label? _diamondText;

    /// <summary>Where the "gameOver" events go.</summary>
    public IAnalytics analytics = NoAnalytics.Instance;

    private ProgressReader? _progress;

    public GameState GameState
    {
        get => _gameState;
        private set => ChangingValue.Set(ref _gameState, value, GameStateChangedHandlers.In(World));
    }

    public void SetGameState(GameState state) => GameState = state;

    protected override void Start()
    {
        var store = World.Store;
        if (store.GetString(StoreKeys.Score).Length == 0)
            store.SetString(StoreKeys.Score, "0");
        else
            RunningScore = ReadNumber(StoreKeys.Score, 0);

        if (store.GetString(StoreKeys.Level).Length == 0)
            store.SetString(StoreKeys.Level, "1");
        _levelNumber = ReadNumber(StoreKeys.Level, 1);

        World.Log.Debug($"score {RunningScore}");
        World.Log.Debug($"level {_levelNumber}");

        var lastScore = store.GetString(StoreKeys.Score);
        store.SetString(StoreKeys.LastScoreRegistered, lastScore);
        _lastScoreRegistered = ReadNumber(StoreKeys.LastScoreRegistered, 0);
        World.Log.Debug($"lastscoreregistered {lastScore}");

        // A time limit or target that cannot be played is replaced by the one this level would have had.
        var storedTime = Progress.ReadSeconds(StoreKeys.LevelTimeToCross, TimeLimitOf(_levelNumber));
        if (storedTime == 0f)
            store.SetFloat(StoreKeys.LevelTimeToCross, FirstTimeLimit);
        else
            _levelTimeToCross = storedTime;
        countdown = _levelTimeToCross;

        if (store.GetString(StoreKeys.LevelMinValueToCross).Length == 0)
            store.SetString(StoreKeys.LevelMinValueToCross, Decimal(FirstTarget));
        _levelMinValueToCross = ReadNumber(StoreKeys.LevelMinValueToCross, TargetOf(_levelNumber));

        _gameStateZumbra = GameStateZumbra.DEFAULT;
        _gameStateZumbra = GameStateZumbra.NOTIFICATION;
        timerEnding = 0;
        _paused = true;

        if (Find("UI") is not null)
            StartRoutine(TimeDelayedGame());
        LoadNotifications();
        ShowGems();
    }

    protected override void Update()
    {
        SendSavedGameOvers();
        ShowGems();
        ShowLevel();
        if (_paused)
            return;

        countdown -= Time.DeltaTime;
        if (countdown < 6f && countdown > 0.1f && timerEnding == 0)
        {
            timerEnding = 1;
            StartRoutine(EndTimer());
        }

        if (!(_tempScore > _levelMinValueToCross))
        {
            _tempScore = RunningScore;
            if (_levelNumber != 1)
                _tempScore -= ReadNumber(StoreKeys.LastScoreRegistered, _lastScoreRegistered);
        }

        // A target reached in the very frame the time runs out still wins.
        if (_tempScore >= _levelMinValueToCross)
            Win();
        else if (countdown <= 0f)
            Lose();
    }

    public static int TargetOf(int level) => LevelGrowth.TargetOf(level);

    public static float TimeLimitOf(int level) => LevelGrowth.TimeLimitOf(level);

    private ProgressReader Progress => _progress ??= new ProgressReader(World.Store, World.Log);

    private int RunningScore
    {
        get => _highScore?.Score ?? 0;
        set
        {
            if (_highScore is not null)
                _highScore.Score = value;
        }
    }
}
