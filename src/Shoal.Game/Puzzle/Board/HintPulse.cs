using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// After <see cref="IdleSeconds"/> of play without a tap, drag or turn, outlines the largest group on the
/// side of the board facing the player and breathes it in and out until the next one. It waits while banners,
/// the pause, the rest after a clear or an end panel hold the level, and stays off with the "Hints" switch.
/// It only reads the board.
/// </summary>
public sealed class HintPulse : Component
{
    public const float IdleSeconds = 8f;
    public const float PulseSeconds = 1.6f;

    /// <summary>A fish counts as on the visible side when it faces the camera within this angle's cosine (60 degrees).</summary>
    public const float FacingCosine = 0.5f;

    private static readonly Color HintColor = new(0.85f, 1f, 1f);

    public Grid? grid;
    public Sprite? outline;
    public Vector2 outlineSize = new(0.95f, 0.95f);
    public float lift = 0.07f;
    /// <summary>How a picture turns to lie on a tile, facing out of the tube.</summary>
    public Quaternion pictureRotation = Quaternion.Identity;

    private readonly List<Tile> _hinted = new();
    // The same group a tap would clear, found without touching the board's own selection.
    private readonly GroupFinder _groups = new();
    private readonly HashSet<Tile> _counted = new();
    private readonly List<SpriteRenderer> _outlines = new();
    private float _idleSince;
    private float _shownSince;
    private Quaternion _boardTurn;
    private bool _searched;

    /// <summary>The group pulsing now; empty while no hint shows.</summary>
    public IReadOnlyList<Tile> Hinted => _hinted;

    public bool IsShowing => _hinted.Count > 0;

    protected override void Update()
    {
        if (grid is null || !LevelAwaitsTap() || PlayerActed())
        {
            Reset();
            return;
        }
        if (Time.Time - _idleSince < IdleSeconds)
            return;
        if (!_searched)
        {
            _searched = true;
            FindLargestVisibleGroup();
            _shownSince = Time.Time;
            ShowOutlines();
        }
        Breathe();
    }

    // Only the plain wait for a tap counts: banners and end panels hold the level, the pause stops the clock.
    private bool LevelAwaitsTap() =>
        PlayerOptions.HintsOn(World.Store)
        && grid is { isInput: true, isDrag: false, choiceList.Count: 0 }
        && grid._levelManagerActivate is { _paused: false }
        && LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME
        && Time.TimeScale > 0f;

    private bool PlayerActed()
    {
        var turn = grid!.Transform.LocalRotation;
        var turned = turn != _boardTurn;
        _boardTurn = turn;
        return turned || grid.isLeftMove || grid.isRightMove || Input.GetKey(Key.Left) || Input.GetKey(Key.Right)
            || (Input.GetPointerButtonDown(0) && !Input.IsPointerCapturedByInterface);
    }

    private void Reset()
    {
        _idleSince = Time.Time;
        _searched = false;
        if (_hinted.Count == 0)
            return;
        _hinted.Clear();
        foreach (var renderer in _outlines)
            renderer.Enabled = false;
    }

    // Board order breaks ties: the first fish (by line, then slot) of the equal groups wins, the same every time.
    private void FindLargestVisibleGroup()
    {
        _hinted.Clear();
        _counted.Clear();
        if (grid!.cam?.GetComponent<Camera>() is not { } camera)
            return;
        foreach (var line in grid.lineList)
        {
            foreach (var tile in line.items)
            {
                if (tile is null || tile.isMove || _counted.Contains(tile) || !Faces(camera, tile))
                    continue;
                var candidate = _groups.Find(grid, tile);
                _counted.UnionWith(candidate);
                if (candidate.Count > _hinted.Count && candidate.Count > 1)
                {
                    _hinted.Clear();
                    _hinted.AddRange(candidate);
                }
            }
        }
    }

    private bool Faces(Camera camera, Tile tile)
    {
        var position = tile.Transform.Position;
        var outwards = Vector3.Transform(Vector3.UnitY, tile.Transform.Rotation);
        if (Vector3.Dot(outwards, Vector3.Normalize(camera.Transform.Position - position)) < FacingCosine)
            return false;
        var screen = camera.WorldToScreenPoint(position);
        return screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X <= World.Screen.Width && screen.Y <= World.Screen.Height;
    }

    private void ShowOutlines()
    {
        while (_outlines.Count < _hinted.Count)
            _outlines.Add(CreateOutline());
        for (var i = 0; i < _outlines.Count; i++)
        {
            var shown = i < _hinted.Count;
            if (shown)
            {
                var tile = _hinted[i].Transform;
                TileMarker.Place(_outlines[i].Transform, tile.Position, tile.Rotation, pictureRotation, lift);
            }
            _outlines[i].Enabled = shown;
        }
    }

    // From clear up to a bright rim and back, starting clear so the hint eases in.
    private void Breathe()
    {
        var phase = (Time.Time - _shownSince) / PulseSeconds * MathF.Tau;
        var alpha = 0.5f - 0.5f * MathF.Cos(phase);
        for (var i = 0; i < _hinted.Count; i++)
            _outlines[i].Color = HintColor.WithAlpha(alpha);
    }

    private SpriteRenderer CreateOutline()
    {
        var marker = World.CreateObject("HintOutline", GameObject);
        var renderer = marker.AddComponent(new SpriteRenderer
        {
            Sprite = outline, Size = outlineSize, Color = HintColor.WithAlpha(0f), SortingOrder = 2, Enabled = false,
        });
        renderer.Material.Lit = false;
        return renderer;
    }
}
