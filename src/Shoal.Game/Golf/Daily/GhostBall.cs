using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// A faint ball that plays the day's best round beside the player's, hole by hole: on the player's hole it waits
/// on its own tee with its next stroke drawn as a thin line (its direction, and its strength as the length of the
/// drag that made it), and strikes when the player strikes, stroke for stroke, so each pair of shots is seen side
/// by side; the line stays while that stroke flies. In flight it stands at the recorded place of each fixed step. It has no body and no collider, so
/// it never touches the round. With reduced motion it only marks where it came to rest on the hole.
/// </summary>
public sealed class GhostBall : Component
{
    public GhostRound? ghost;
    public SpriteRenderer? look;
    public SpriteRenderer? line;

    /// <summary>The strike's force per world unit of drag: the line is as long as the drag that gave the stroke.</summary>
    public float forcePerUnit = 200f;

    public float lineWidth = 0.12f;

    /// <summary>The player's ball: the ghost's ball is left undrawn while it lies on it, so it never dims the ball in play.</summary>
    public Transform? player;

    public float hiddenWithin = 0.8f;

    /// <summary>The ghost's depth: just in front of the ball's plane, where the later grounds lie too, so no hill hides it.</summary>
    public float depth = PlayerController.BallDepth + 0.02f;

    private GameManager? _round;
    private RoundTally? _tally;
    private int _hole;
    private int _stroke;
    private int _step = -1;

    /// <summary>Shown this frame: switched on, a round in play, a ghost to play, and its round reaches the hole in play.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Where the ghost stands now, in the world's plane.</summary>
    public Vector2 Place { get; private set; }

    /// <summary>A stroke is in flight.</summary>
    public bool IsFlying => _step >= 0;

    protected override void Start()
    {
        if (GameManager.Instance is { } round && round.World == World)
        {
            _round = round;
            _tally = round.Tally;
            _tally.Stroked += OnStroked;
            _tally.Holed += OnHoled;
            forcePerUnit = round.force;
        }
        Show();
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
        if (_step < 0)
            return;
        var path = Strokes[_stroke].Path;
        if (_step < path.Count)
        {
            // With reduced motion it keeps to its resting place; the strokes still count on underneath.
            if (!World.Interface.ReducedMotion)
                Place = path[_step];
            _step++;
            return;
        }
        // Landed: it waits for the player's next stroke.
        _step = -1;
        _stroke++;
    }

    protected override void Update() => Show();

    private IReadOnlyList<GhostStroke> Strokes => ghost?.StrokesOf(_hole) ?? [];

    private void OnStroked()
    {
        var stroke = _tally!.StrokesThisHole - 1;
        if (stroke >= Strokes.Count)
            return;
        _stroke = stroke;
        _step = 0;
    }

    private void OnHoled(HoleResult hole)
    {
        _hole = hole.Number;
        _stroke = 0;
        _step = -1;
    }

    private void Show()
    {
        var strokes = Strokes;
        // Not over the start screen: it plays beside a round in play.
        IsShown = strokes.Count > 0 && GhostSwitch.IsOn(World.Store) && _round is not { GameState: GameState.Prepare };
        var still = World.Interface.ReducedMotion;
        if (IsShown && (still || _stroke >= strokes.Count))
            Place = strokes[^1].End;
        else if (IsShown && !IsFlying)
            Place = strokes[_stroke].From;
        if (look is not null)
        {
            var onBall = player is not null && Vector2.Distance(Place, new Vector2(player.Position.X, player.Position.Y)) < hiddenWithin;
            look.GameObject.SetActive(IsShown && !onBall);
            look.Transform.Position = new Vector3(Place, depth);
        }
        ShowLine(IsShown && !still && _stroke < strokes.Count ? strokes[_stroke] : null);
    }

    private void ShowLine(GhostStroke? next)
    {
        if (line is null)
            return;
        var length = next is null || forcePerUnit <= 0f ? 0f : next.Force.Length() / forcePerUnit;
        line.Enabled = length > 0f;
        if (!line.Enabled)
            return;
        var along = Vector2.Normalize(next!.Force);
        line.Size = new Vector2(length, lineWidth);
        line.Transform.Position = new Vector3(next.From + along * (length / 2f), depth);
        line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
    }
}
