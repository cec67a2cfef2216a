using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// In tap mode, outlines the group a tap would clear while the pointer (or the keyboard cursor, while
/// it is shown) rests on a fish, with its size and points beside it. While taps rest after a clear the
/// preview is dimmed and shows the wait. It only reads the board.
/// </summary>
public sealed class GroupPreview : Component
{
    private static readonly Color OutlineColor = new(1f, 0.93f, 0.62f, 0.9f);
    private static readonly Color RestingOutlineColor = new(0.75f, 0.8f, 0.9f, 0.35f);
    private const float RestingAlpha = 0.6f;

    // The fish around a group count as covered only where the badge reaches well into them, not at their corners.
    private const float AroundReach = 0.8f * TileFootprint.Reach;

    public Grid? grid;
    /// <summary>While shown, its fish is the one previewed instead of the pointer's.</summary>
    public BoardCursor? cursor;
    public Sprite? outline;
    public Vector2 outlineSize = new(0.95f, 0.95f);
    public float lift = 0.06f;
    /// <summary>How a picture turns to lie on a tile, facing out of the tube.</summary>
    public Quaternion pictureRotation = Quaternion.Identity;
    /// <summary>The badge next to the pointer, moved and shown with the group; <see cref="label"/> is inside it.</summary>
    public UiElement? badge;
    public Label? label;
    /// <summary>Inside the badge, under the label: what the next tier would pay, while it is near.</summary>
    public Label? nextTier;
    /// <summary>A control over the board the badge keeps off where it can, as it keeps off the fish around the group.</summary>
    public UiElement? keepClear;
    /// <summary>Inside the badge: fills from left to right while taps rest after a clear.</summary>
    public Image? restBar;
    public float restBarWidth = 150f;

    private readonly GroupFinder _finder = new();
    private readonly GroupBadgeText _text = new();
    private readonly List<SpriteRenderer> _outlines = new();
    private readonly List<Tile> _near = new(6);
    private readonly List<UiRect> _around = new();
    private int _shown;
    private bool _valid;
    private bool _wasResting;
    private Vector2 _pointer;
    private Quaternion _boardTurn;
    private Tile? _under;
    private Tile? _cursorTile;

    /// <summary>The tiles outlined now; empty when nothing is shown.</summary>
    public int ShownCount => _shown;

    protected override void Update()
    {
        var resting = TapsResting();
        if (!resting && !TapsAccepted())
        {
            _valid = false;
            Hide();
            return;
        }
        // Every change to the board passes through a clear, which rests input; so while the pointer
        // and the board's turn stay put, the group shown last is still the right one. While input
        // rests the tiles are still settling, so the group is found afresh each frame.
        var pointer = Input.PointerPosition;
        var turn = grid!.Transform.LocalRotation;
        var cursorTile = cursor is { IsShown: true } ? cursor.Tile : null;
        if (!resting && _valid && !_wasResting && pointer == _pointer && turn == _boardTurn && cursorTile == _cursorTile && _under is not { IsDestroyed: true })
            return;
        _valid = true;
        _wasResting = resting;
        _pointer = pointer;
        _boardTurn = turn;
        _cursorTile = cursorTile;
        _under = cursor is { IsShown: true } ? cursorTile : grid.TileUnderPointer();
        if (_under is null || _under.isMove || _under.lineScript is null)
        {
            _under = null;
            Hide();
            return;
        }
        Show(_finder.Find(grid, _under), resting);
    }

    private bool TapsAccepted() =>
        grid is { isAuto: true, isInput: true } && PointerOnBoard();

    // Taps wait out the rest after a clear: the group is still shown, dimmed, with the wait filling up.
    private bool TapsResting() =>
        grid is { isAuto: true, IsResting: true } && PointerOnBoard();

    // A hand turning the tube by the water is not pointing at a group.
    private bool PointerOnBoard() =>
        !Input.IsPointerCapturedByInterface && !grid!.IsSpinning && grid._levelManagerActivate is not { _paused: true };

    private void Show(List<Tile> group, bool resting)
    {
        while (_outlines.Count < group.Count)
            _outlines.Add(CreateOutline());
        var color = resting ? RestingOutlineColor : OutlineColor;
        for (var i = 0; i < _outlines.Count; i++)
        {
            var shown = i < group.Count;
            var renderer = _outlines[i];
            if (shown)
            {
                Place(renderer.Transform, group[i].Transform);
                renderer.Color = color;
            }
            if (renderer.Enabled != shown)
                renderer.Enabled = shown;
        }
        _shown = group.Count;
        ShowLabel(group, resting);
    }

    private void Place(Transform marker, Transform tile) => TileMarker.Place(marker, tile.Position, tile.Rotation, pictureRotation, lift);

    private void ShowLabel(List<Tile> group, bool resting)
    {
        if (badge is null || label is null)
            return;
        if (!badge.GameObject.ActiveSelf)
            badge.GameObject.SetActive(true);
        // Rebuilt only when the size changes, so resting on a group allocates nothing.
        _text.Write(group.Count, badge, label, nextTier);
        PlaceBadge(group);
        badge.Alpha = resting ? RestingAlpha : 1f;
        ShowRest(resting);
    }

    private void ShowRest(bool resting)
    {
        if (restBar is null)
            return;
        if (restBar.GameObject.ActiveSelf != resting)
            restBar.GameObject.SetActive(resting);
        if (resting)
            restBar.Size = restBar.Size with { X = restBarWidth * grid!.RestProgress };
    }

    // By the group rather than at the pointer, so it never hides the fish it counts.
    private void PlaceBadge(List<Tile> group)
    {
        var camera = grid!.cam?.GetComponent<Camera>();
        if (badge!.Canvas is not { } canvas || camera is null)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        _around.Clear();
        var kind = group[0].GetTileType();
        foreach (var tile in group)
        {
            var rect = TileFootprint.Of(camera, tile.Transform.Position);
            min = Vector2.Min(min, rect.Position);
            max = Vector2.Max(max, rect.Position + rect.Size);
            // Every neighbour not in the group is of another kind; those round the back are out of sight.
            _near.Clear();
            grid.AddNeighbours(_near, tile.lineScript!.idx, tile.idx);
            foreach (var near in _near)
            {
                if (near.GetTileType() != kind && TileFootprint.FacesCamera(camera, near.Transform))
                    _around.Add(TileFootprint.Of(camera, near.Transform.Position, AroundReach));
            }
        }
        if (keepClear is { IsActiveAndEnabled: true })
            _around.Add(keepClear.ScreenRect);
        var window = new Vector2(World.Screen.Width, World.Screen.Height);
        BadgePlacement.MoveTo(badge, BadgePlacement.TopLeft(new UiRect(min, max - min), badge.Size * canvas.ScaleFactor, window, _around));
    }

    private void Hide()
    {
        if (_shown > 0)
        {
            for (var i = 0; i < _shown; i++)
                _outlines[i].Enabled = false;
            _shown = 0;
        }
        if (badge is not null && badge.GameObject.ActiveSelf)
            badge.GameObject.SetActive(false);
    }

    private SpriteRenderer CreateOutline()
    {
        var marker = World.CreateObject("PreviewOutline", GameObject);
        var renderer = marker.AddComponent(new SpriteRenderer
        {
            Sprite = outline,
            Size = outlineSize,
            Color = OutlineColor,
            Additive = true,
            SortingOrder = 3,
            Enabled = false,
        });
        renderer.Material.Lit = false;
        return renderer;
    }
}
