using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// Writes down the round as a ghost can play it: each stroke's start and force as the ball was struck, then the
/// ball's place at every fixed step until the next stroke, the hole's end or the round's. A ball at rest adds the
/// same place over and over, so those repeats at a stroke's end are dropped: the ghost rests there all the same.
/// </summary>
public sealed class GhostRecorder : Component
{
    public PlayerController? ball;

    private readonly List<List<GhostStroke>> _holes = [[]];
    private RoundTally? _tally;
    private List<Vector2>? _path;
    private (Vector2 From, Vector2 Force) _stroke;

    // At start-up: the round controller of this scene is made before this.
    protected override void Start()
    {
        if (GameManager.Instance is not { } round || round.World != World)
            return;
        ball ??= round.playerController;
        _tally = round.Tally;
        _tally.Stroked += OnStroked;
        _tally.Holed += OnHoled;
    }

    protected override void OnDestroy()
    {
        if (_tally is null)
            return;
        _tally.Stroked -= OnStroked;
        _tally.Holed -= OnHoled;
    }

    protected override void FixedUpdate()
    {
        if (_path is not null && ball is not null)
        {
            var place = ball.Transform.Position;
            _path.Add(new Vector2(place.X, place.Y));
        }
    }

    /// <summary>The round so far, with <paramref name="score"/> as its score; a last hole with no stroke yet is left out.</summary>
    public GhostRound Round(int score)
    {
        EndStroke();
        var count = _holes.Count > 1 && _holes[^1].Count == 0 ? _holes.Count - 1 : _holes.Count;
        return new GhostRound(score, _holes.Take(count).Select(static hole => (IReadOnlyList<GhostStroke>)hole.ToArray()).ToArray());
    }

    private void OnStroked()
    {
        EndStroke();
        _stroke = _tally!.LastStroke;
        _path = [];
    }

    private void OnHoled(HoleResult hole)
    {
        EndStroke();
        _holes.Add([]);
    }

    private void EndStroke()
    {
        if (_path is null)
            return;
        var end = _path.Count;
        while (end > 1 && _path[end - 1] == _path[end - 2])
            end--;
        _holes[^1].Add(new GhostStroke(_stroke.From, _stroke.Force, _path.GetRange(0, end).ToArray()));
        _path = null;
    }
}
