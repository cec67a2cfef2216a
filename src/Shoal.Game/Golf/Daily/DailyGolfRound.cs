using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// Watches a round of the daily course. At its end it keeps the day's best and the run of days, keeps the round
/// as the day's ghost when it is the best, and writes the line of the game-over card. The endless mode's records
/// are not this round's: the score keeper's best and total, the holes in one, the boards and the achievements
/// are kept aside for the scene, while the coins a hole pays are paid as ever.
/// </summary>
public sealed class DailyGolfRound : Component
{
    public DateOnly day;
    public GhostRecorder? recorder;
    public Label? summaryLabel;

    private GameManager? _round;

    /// <summary>The round has ended and been counted.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The keys a daily round keeps in memory, starting empty, so the saved ones stay the endless mode's.</summary>
    public static bool KeepsAside(string key) =>
        key is ScoreManager.KeylessKey or ScoreManager.KeylessBestKey or GolfStoreKeys.HolesInOne
        || key.StartsWith(StoreLeaderboards.KeyPrefix, StringComparison.Ordinal)
        || key.StartsWith(StoreAchievements.KeyPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Sets the scene's store aside for a round of <paramref name="day"/>, with the day's best standing in for the
    /// best round, so the header, the new-best ribbon and the card measure the round against the day.
    /// </summary>
    public static void SetAside(World world, DateOnly day)
    {
        var best = new DailyGolfRecord(world.Store).BestOf(day);
        world.UseScratchStore(KeepsAside);
        world.Store.SetString(ScoreManager.KeylessBestKey, best.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnEnable() => GameManager.GameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.GameStateChanged -= OnGameStateChanged;

    protected override void Start() => _round = GameManager.Instance is { } round && round.World == World ? round : null;

    private void OnGameStateChanged(GameState now, GameState before)
    {
        // Only the round this scene made counts.
        if (now != GameState.GameOver || IsOver || _round is null || GameManager.Instance != _round)
            return;
        IsOver = true;
        var score = _round.Tally.Holes;
        var record = new DailyGolfRecord(World.Store);
        var shelf = GhostShelf.Of(World);
        var best = record.WasPlayed(day) ? record.BestOf(day) : -1;
        // The first of equal best rounds stays the ghost, unless its file was lost.
        if (recorder is not null && (score > best || (score == best && shelf.Load(day, World.Log) is null)))
            shelf.Save(day, recorder.Round(score), World.Log);
        // Only today's course played today makes the run: another day, opened from the command line, keeps its best alone.
        record.Record(day, score, counts: day == DailyGolfChoice.Today(World));
        if (summaryLabel is not null)
            summaryLabel.Text = DailyGolfRecord.Holes(score) + "  \u2022  " + record.SummaryOf(day);
    }
}
