using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Board;

/// <summary>
/// In tap mode, outlines the group a tap would clear while the pointer rests on a fish, with its size
/// and points next to the pointer. It only reads the board.
/// </summary>
public sealed class GroupPreview : Component
{
    private static readonly Color OutlineColor = new(1f, 0.93f, 0.62f, 0.9f);

    public Grid? grid;
    public Sprite? outline;
    public Vector2 outlineSize = new(0.95f, 0.95f);
    public float lift = 0.06f;
    /// <summary>How a picture turns to lie on a tile, facing out of the tube.</summary>
    public Quaternion pictureRotation = Quaternion.Identity;
    /// <summary>The badge next to the pointer, moved and shown with the group; <see cref="label"/> is inside it.</summary>
    public UiElement? badge;
    public Label? label;

    private readonly GroupFinder _finder = new();
    private readonly List<SpriteRenderer> _outlines = new();
    private int _shown;
    private int _labelledCount = -1;
    private bool _valid;
    private Vector2 _pointer;
    private Quaternion _boardTurn;
    private Tile? _under;

    /// <summary>The tiles outlined now; empty when nothing is shown.</summary>
    public int ShownCount => _shown;

    protected override void Update()
    {
        if (!TapsAccepted())
        {
            _valid = false;
            Hide();
            return;
        }
        // Every change to the board passes through a clear, which rests input; so while the pointer
        // and the board's turn stay put, the group shown last is still the right one.
        var pointer = Input.PointerPosition;
        var turn = grid!.Transform.LocalRotation;
        if (_valid && pointer == _pointer && turn == _boardTurn && _under is not { IsDestroyed: true })
            return;
        _valid = true;
        _pointer = pointer;
        _boardTurn = turn;
        _under = grid.TileUnderPointer();
        if (_under is null || _under.isMove || _under.lineScript is null)
        {
            _under = null;
            Hide();
            return;
        }
        Show(_finder.Find(grid, _under));
    }

    private bool TapsAccepted() =>
        grid is { isAuto: true, isInput: true }
        && !Input.IsPointerCapturedByInterface
        && grid._levelManagerActivate is not { _paused: true };

    private void Show(List<Tile> group)
    {
        while (_outlines.Count < group.Count)
            _outlines.Add(CreateOutline());
        for (var i = 0; i < _outlines.Count; i++)
        {
            var shown = i < group.Count;
            var renderer = _outlines[i];
            if (shown)
                Place(renderer.Transform, group[i].Transform);
            if (renderer.Enabled != shown)
                renderer.Enabled = shown;
        }
        _shown = group.Count;
        ShowLabel(group.Count);
    }

    private void Place(Transform marker, Transform tile)
    {
        var rotation = tile.Rotation;
        marker.Rotation = rotation * pictureRotation;
        marker.Position = tile.Position + Vector3.Transform(Vector3.UnitY * lift, rotation);
    }

    private void ShowLabel(int count)
    {
        if (badge is null || label is null)
            return;
        if (!badge.GameObject.ActiveSelf)
            badge.GameObject.SetActive(true);
        if (badge.Canvas is { } canvas)
            badge.Offset = (Input.PointerPosition - canvas.ScreenRect.Position) / canvas.ScaleFactor + new Vector2(22f, 8f);
        if (count == _labelledCount)
            return;
        // Rebuilt only when the size changes, so resting on a group allocates nothing.
        _labelledCount = count;
        var points = GroupScore.For(count).PointsFor(count);
        var fish = count == 1 ? "1 fish" : count.ToString(CultureInfo.InvariantCulture) + " fish";
        label.Text = fish + "  +" + points.ToString(CultureInfo.InvariantCulture);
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
