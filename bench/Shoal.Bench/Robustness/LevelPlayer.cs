using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Progress;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Bench.Robustness;

/// <summary>
/// Plays a puzzle scene to win level after level, quickly: the largest group on the board cleared as a
/// tap clears it, every <see cref="ClearInterval"/> s, and the end-of-level panel closed with its own
/// control shortly after. Call <see cref="AfterFrame"/> once a frame.
/// </summary>
public sealed class LevelPlayer : IDisposable
{
    public const float ClearInterval = 0.1f;
    public const float PanelSeconds = 0.5f;

    private readonly LevelManager _levels;
    private readonly ShowPanels _panels;
    private readonly Grid _grid;
    private readonly GroupFinder _finder = new();
    private readonly HashSet<Tile> _covered = [];
    private bool _ended;
    private bool _lastWon;
    private float _panelLeft;
    private float _sinceClear;

    public LevelPlayer(World world)
    {
        _levels = world.Find("LevelManager")!.GetComponent<LevelManager>()!;
        _panels = world.Find("UI")!.GetComponent<ShowPanels>()!;
        _grid = world.Find("Grid")!.GetComponent<Grid>()!;
        LevelManager.GameStateChanged += OnState;
    }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    /// <summary>Raised once each level ends, with true for a win, before the panel is closed.</summary>
    public event Action<bool>? LevelEnded;

    public void AfterFrame(float step)
    {
        if (_ended)
        {
            _ended = false;
            _panelLeft = PanelSeconds;
            _lastWon = LevelManager._gameStateZumbra == Zumbra.WIN;
            if (_lastWon)
                Won++;
            else
                Lost++;
            LevelEnded?.Invoke(_lastWon);
        }
        if (_panelLeft > 0f && (_panelLeft -= step) <= 0f)
        {
            if (_lastWon)
                _panels.HideWinPanel();
            else
                _panels.HideLosePanel();
        }
        _sinceClear += step;
        if (!_levels._paused && _panelLeft <= 0f && _sinceClear >= ClearInterval)
        {
            _sinceClear = 0f;
            ClearLargest();
        }
    }

    public void Dispose() => LevelManager.GameStateChanged -= OnState;

    private void OnState(GameState now, GameState old) => _ended |= now == GameState.GameOver;

    private void ClearLargest()
    {
        _covered.Clear();
        Tile? best = null;
        var bestSize = 0;
        foreach (var tile in _grid.items)
        {
            if (tile.isMove || !_covered.Add(tile))
                continue;
            var group = _finder.Find(_grid, tile);
            foreach (var member in group)
                _covered.Add(member);
            if (group.Count > bestSize)
                (best, bestSize) = (tile, group.Count);
        }
        if (best is not null)
            _grid.DoAutoClear(best);
    }
}
