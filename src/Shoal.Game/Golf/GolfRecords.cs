using Shoal.Engine.Scenes;
using Shoal.Game.Progress;
using Shoal.Game.Services;
using Vantry;
using static Shoal.Game.Services.GolfRecordNames;

namespace Shoal.Game.Golf;

/// <summary>
/// Golf's records as the round makes them: each hole reports the round so far, the holes in all and the
/// holes in one to their boards, so a round left early keeps what it holed; the round's end earns the
/// achievement of a round with no ball lost. The services ignore a board's lower score and a repeated unlock.
/// </summary>
public sealed class GolfRecords : Component
{
    private GameManager? _round;

    protected override void OnEnable() => GameManager.GameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.GameStateChanged -= OnGameStateChanged;

    // The controller and its tally are made before this; a restart's round is a new scene with a new tally.
    protected override void Start()
    {
        _round = GameManager.Instance;
        _round?.Tally.Holed += OnHoled;
        ReportStored();
    }

    protected override void OnDestroy() => _round?.Tally.Holed -= OnHoled;

    // Figures stored before the boards were kept are on the boards from the first look at them.
    private void ReportStored()
    {
        if (ScoreManager.Instance is { } scores)
        {
            Report(scores.HighScore, BestRound);
            Report(scores.Total, HolesInAll);
        }
        Report(World.Store.GetInt(GolfStoreKeys.HolesInOne), HolesInOne);
    }

    private void OnHoled(HoleResult hole)
    {
        Report(hole.Number, BestRound);
        var total = ScoreManager.Instance?.Total ?? 0;
        Report(total, HolesInAll);
        if (hole.Number == 1)
            Unlock(FirstHole);
        if (hole.IsHoleInOne)
        {
            var inOne = World.Store.GetInt(GolfStoreKeys.HolesInOne) + 1;
            World.Store.SetInt(GolfStoreKeys.HolesInOne, inOne);
            Report(inOne, HolesInOne);
            Unlock(FirstHoleInOne);
        }
        if (hole.Number == ShortRoundHoles)
            Unlock(ShortRound);
        if (hole.Number == LongRoundHoles)
            Unlock(LongRound);
        // Not only at the hundredth: a total already past it from before the achievements earns it on the next hole.
        if (total >= ManyHolesInAll)
            Unlock(ManyInAll);
    }

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        // Only the round this scene made earns anything here.
        if (newState != GameState.GameOver || _round is null || GameManager.Instance != _round)
            return;
        if (_round.Tally is { Holes: > 0, BallsLost: 0 })
            Unlock(NoBallLost);
    }

    private void Report(int score, string board)
    {
        if (score > 0)
            GameServiceSet.Of(World).Leaderboards?.ReportScore(score, board);
    }

    private void Unlock(string achievement) => GameServiceSet.Of(World).Achievements?.Unlock(achievement);
}
