using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Scenes;

/// <summary>
/// Watches a puzzle scene's run: its running score, and every level won or lost in it. A daily run is remembered by its
/// end card's score, seconds left and all.
/// </summary>
public sealed class PuzzleRunWatch : RunWatch
{
    private readonly World _world;
    private readonly Action<GameState, GameState> _onStateChanged;
    private LevelManager? _levels;
    private DailyRun? _daily;

    public PuzzleRunWatch(World world)
    {
        _world = world;
        _onStateChanged = OnStateChanged;
        // Heard before the scene's own listeners, the daily's among them, which put the level flow back once it has ended.
        using (world.MakeCurrent())
            LevelManager.GameStateChanged += _onStateChanged;
    }

    public override ReplayCheck Check() => new(Score, Ends);

    public override int FinalScore => Daily is { IsOver: true } daily ? daily.Score : Score;

    public override void Dispose()
    {
        using (_world.MakeCurrent())
            LevelManager.GameStateChanged -= _onStateChanged;
        base.Dispose();
    }

    private int Score => Levels?._highScore?.Score ?? 0;

    private LevelManager? Levels => _levels is { IsDestroyed: false } found
        ? found
        : _levels = _world.Find("LevelManager")?.GetComponent<LevelManager>();

    private DailyRun? Daily => _daily is { IsDestroyed: false } found ? found : _daily = _world.FindObjectOfType<DailyRun>();

    private void OnStateChanged(GameState now, GameState before)
    {
        if (now == GameState.GameOver)
            Ended(LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.WIN ? "won" : "lost");
    }
}
