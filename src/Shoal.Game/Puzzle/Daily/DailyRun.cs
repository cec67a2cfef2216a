using System.Globalization;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// Watches a daily board. At its end it keeps the score and the run of days and shows the daily end card
/// in place of the level panels, which would lead on to a next level the daily does not have.
/// </summary>
public sealed class DailyRun : Component
{
    public const string FinishedTitle = "Daily challenge done!";
    public const string MissedTitle = "Time is up";
    public const float MissedPause = 0.5f;

    /// <summary>The saved progress a daily run plays beside, never over: level, score, target, time, gems and their counters.</summary>
    private static readonly HashSet<string> ProgressKeys =
    [
        StoreKeys.Score, StoreKeys.Level, StoreKeys.LevelMinValueToCross, StoreKeys.LevelTimeToCross, StoreKeys.LastScoreRegistered,
        StoreKeys.LastWinSecondsLeft,
        StoreKeys.Ruby, StoreKeys.Diamond, StoreKeys.RubyFirstTime, StoreKeys.SmashedBetween2And5, StoreKeys.SmashedBetween5And10,
        StoreKeys.Smashed10OrMore, StoreKeys.WordsFound,
    ];

    public DateOnly day;
    public GameObject? endCard;
    public Label? titleLabel;
    public Label? scoreLabel;
    public Label? bonusLabel;
    public Label? summaryLabel;

    /// <summary>The run has ended; its score counts the seconds left of a finished run.</summary>
    public bool IsOver { get; private set; }

    public bool Finished { get; private set; }
    public int Score { get; private set; }

    /// <summary>
    /// The keys a daily run keeps in memory: the progress (and a sidecar copy of an unreadable value of it), and the
    /// leaderboards, which would otherwise be told the daily's score as if it were the saved one.
    /// </summary>
    public static bool KeepsAside(string key)
    {
        var plain = key.EndsWith(ProgressReader.SidecarSuffix, StringComparison.Ordinal) ? key[..^ProgressReader.SidecarSuffix.Length] : key;
        return ProgressKeys.Contains(plain) || key.StartsWith(Shared.Services.StoreLeaderboards.KeyPrefix, StringComparison.Ordinal);
    }

    protected override void OnEnable() => LevelManager.GameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => LevelManager.GameStateChanged -= OnGameStateChanged;

    protected override void Update()
    {
        if (IsOver && ShowPanels.IsShown(endCard) && Input.GetKeyDown(Key.Escape))
            BackToMenu();
    }

    public void PlayAgain() => FreshSceneLoader.Load(World, SceneNames.Daily);

    public void BackToMenu() => FreshSceneLoader.Load(World, SceneNames.MainMenu);

    // Raised inside the level controller's win or loss, before a loss puts the running score back to the saved one.
    // The event is shared by every world, so only this world's controller, the one just over, counts.
    private void OnGameStateChanged(GameState now, GameState before)
    {
        if (now != GameState.GameOver || IsOver || Find("LevelManager")?.GetComponent<LevelManager>() is not { GameState: GameState.GameOver } levels)
            return;
        IsOver = true;
        Finished = LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.WIN;
        // Neither level panel comes up: the end card says how the day went instead.
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.DEFAULT;
        var bonus = Finished ? levels._lastTimeRegistered * ShowPanels.TimeBonusPerSecond : 0;
        var points = levels._highScore?.Score ?? 0;
        Score = points + bonus;
        // Behind the end card the level card keeps the run's own figures, not the next level the controller moves on to.
        levels.FreezeDisplay(Score, points, levels._levelMinValueToCross);
        var record = new DailyRecord(World.Store);
        record.Record(day, Score, Finished);
        SetText(titleLabel, Finished ? FinishedTitle : MissedTitle);
        SetText(scoreLabel, Score.ToString("N0", CultureInfo.InvariantCulture));
        SetText(bonusLabel, Finished
            ? string.Format(CultureInfo.InvariantCulture, "{0} seconds left: +{1:N0}", levels._lastTimeRegistered, bonus)
            : string.Format(CultureInfo.InvariantCulture, "The target was {0:N0}", levels._levelMinValueToCross));
        SetText(summaryLabel, DailySummary.Of(record, day));

        var panels = Find(PanelsLayer.ObjectName)?.GetComponent<ShowPanels>();
        if (Finished)
        {
            panels?.PlayWin();
            if (panels is not null)
                InvokeRepeating(panels.ParticleInsta, 0f, ShowPanels.CelebrationRepeatSeconds);
            Invoke(ShowEndCard, ShowPanels.CelebrationSeconds);
        }
        else
        {
            panels?.PlayLose();
            Invoke(ShowEndCard, MissedPause);
        }
    }

    private void ShowEndCard()
    {
        if (Find(PanelsLayer.ObjectName)?.GetComponent<ShowPanels>() is { } panels)
            CancelInvoke(panels.ParticleInsta);
        if (endCard?.Transform.Parent?.GameObject is { } backdrop)
            ShowPanels.Show(backdrop);
        ShowPanels.Show(endCard);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
