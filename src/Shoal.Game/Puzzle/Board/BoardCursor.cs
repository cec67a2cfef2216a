using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The keyboard's hand on the board: a ring on one fish. On the tube it keeps to the line facing the
/// camera, which Left and Right bring round by turning the tube; on the flat wall, all of which is in
/// view, Left and Right move it across the lines. Up and Down move it along its line. Enter or Space
/// taps the fish under it; in drag mode a held key chains the fish the cursor passes, and letting go
/// ends the chain as a mouse release does. The mouse hides it until the next cursor key, which only
/// brings it back, so no key acts on a fish the player cannot see marked.
/// </summary>
public sealed class BoardCursor : Component
{
    public const int StartSlot = 2;

    private static readonly Key[] CursorKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space];

    public Grid? grid;
    public Sprite? ring;
    public Vector2 ringSize = new(1f, 1f);
    public Color ringColor = new(1f, 0.78f, 0.3f, 1f);
    /// <summary>Above the group preview's outlines, so the ring reads on top of them.</summary>
    public float lift = 0.09f;
    /// <summary>How a picture turns to lie on a tile, facing out of the tube.</summary>
    public Quaternion pictureRotation = Quaternion.Identity;

    /// <summary>How long a held arrow waits before it steps on by itself, and then between steps.</summary>
    public const float FirstRepeatSeconds = 0.35f;
    public const float RepeatSeconds = 0.09f;

    private readonly KeyRepeat _repeat = new(FirstRepeatSeconds, RepeatSeconds);
    private Func<Tile?>? _tileUnderRing;
    private SpriteRenderer? _ringRenderer;
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private bool _chaining;
    private int _line = -1;
    // The front only changes when the tube turns.
    private Quaternion _frontFoundAt;

    /// <summary>The line the cursor is on.</summary>
    public int Line => _line;

    /// <summary>The slot along the line, 0 at the bottom.</summary>
    public int Slot { get; private set; } = StartSlot;

    /// <summary>While a held Enter or Space chains the fish the cursor passes, in drag mode.</summary>
    public bool IsChaining => _chaining;

    /// <summary>False while the player uses the mouse.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The fish under the cursor now, or null before the board is laid out.</summary>
    public Tile? Tile => grid is { lineList.Length: > 0 } board && _line >= 0 ? board.lineList[_line].items[Slot] : null;

    protected override void Start()
    {
        var marker = World.CreateObject("KeyboardCursor", GameObject);
        _ringRenderer = marker.AddComponent(new SpriteRenderer
        {
            Sprite = ring,
            Size = ringSize,
            Color = ringColor,
            SortingOrder = 4,
            Enabled = false,
        });
        _ringRenderer.Material.Lit = false;
    }

    protected override void Update()
    {
        if (grid is not { lineList.Length: > 0 } board)
            return;
        WatchPointer();
        if (_line < 0)
            _line = board.isTube ? FrontLine(board) : board.lineList.Length / 2;
        else if (board.isTube && board.Transform.LocalRotation != _frontFoundAt)
            _line = FrontLine(board);
        if (KeysAccepted(board))
            HandleKeys(board);
        else
            EndChain(board);
        Draw(board);
    }

    // Keys the interface's focus ring has taken (a control Tabbed to, a panel up) are not the board's.
    private bool KeysAccepted(Grid board) =>
        !Input.IsKeyboardCaptured && !Input.IsNavigationCapturedByInterface && board._levelManagerActivate is not { _paused: true };

    private void WatchPointer()
    {
        var pointer = Input.PointerPosition;
        var moved = _pointerSeen && pointer != _lastPointer;
        _lastPointer = pointer;
        _pointerSeen = true;
        if (moved || Input.GetPointerButtonDown(0))
        {
            IsShown = false;
            _chaining = false;
        }
    }

    private void HandleKeys(Grid board)
    {
        if (!IsShown)
        {
            foreach (var key in CursorKeys)
            {
                if (Input.GetKeyDown(key))
                    IsShown = true;
            }
            _repeat.Reset();
            return;
        }
        var now = Time.Time;
        if (_repeat.Steps(Input, Key.Up, now))
            Slot = Math.Min(Slot + 1, Board.Line.SlotCount - 1);
        if (_repeat.Steps(Input, Key.Down, now))
            Slot = Math.Max(Slot - 1, 0);
        // The tube's own keys turn it; the flat wall does not turn, so there they move across.
        if (!board.isTube)
        {
            var across = (_repeat.Steps(Input, Key.Right, now) ? 1 : 0) - (_repeat.Steps(Input, Key.Left, now) ? 1 : 0);
            if (across != 0)
                _line = Math.Clamp(_line + across * RightwardStep(board), 0, board.lineList.Length - 1);
        }
        if (board.isAuto)
            Tap(board);
        else
            Chain(board);
    }

    private void Tap(Grid board)
    {
        if (!Input.GetKeyDown(Key.Enter) && !Input.GetKeyDown(Key.Space))
            return;
        if (!board.isInput)
            board.QueueTap(_tileUnderRing ??= () => Tile);
        else if (Tile is { } tile)
            board.DoAutoClear(tile);
    }

    private void Chain(Grid board)
    {
        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && board.isInput && !board.isDrag)
            _chaining = true;
        if (!_chaining)
            return;
        if (!Input.GetKey(Key.Enter) && !Input.GetKey(Key.Space))
        {
            EndChain(board);
            return;
        }
        // A step of the chain that breaks it (another kind, a fish already taken) ends it and rests input.
        if (!board.isInput)
        {
            _chaining = false;
            return;
        }
        Tile?.OnClickDown();
    }

    private void EndChain(Grid board)
    {
        if (!_chaining)
            return;
        _chaining = false;
        if (board.isInput)
            board.DoneDrag();
    }

    /// <summary>The line whose outside faces the camera most squarely.</summary>
    private int FrontLine(Grid board)
    {
        _frontFoundAt = board.Transform.LocalRotation;
        if (board.cam is not { } camera)
            return 0;
        var centre = board.Transform.Position;
        var axis = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, board.Transform.Rotation));
        var toCamera = Across(camera.Transform.Position - centre, axis);
        var best = 0;
        var bestFacing = float.MinValue;
        for (var i = 0; i < board.lineList.Length; i++)
        {
            var outwards = Across(board.lineList[i].Transform.Position - centre, axis);
            var facing = Vector3.Dot(outwards, toCamera) / MathF.Max(outwards.Length(), 1e-6f);
            if (facing > bestFacing)
            {
                bestFacing = facing;
                best = i;
            }
        }
        return best;
    }

    private static Vector3 Across(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);

    // Which way the line numbers run on the screen, so Right always moves right.
    private static int RightwardStep(Grid board)
    {
        var camera = board.cam?.GetComponent<Shoal.Engine.Cameras.Camera>();
        if (camera is null || board.lineList.Length < 2)
            return 1;
        var first = camera.WorldToScreenPoint(board.lineList[0].Transform.Position).X;
        var second = camera.WorldToScreenPoint(board.lineList[1].Transform.Position).X;
        return second >= first ? 1 : -1;
    }

    private void Draw(Grid board)
    {
        if (_ringRenderer is null)
            return;
        var shown = IsShown && Tile is not null && board._levelManagerActivate is not { _paused: true };
        if (_ringRenderer.Enabled != shown)
            _ringRenderer.Enabled = shown;
        if (!shown)
            return;
        // On the slot, not on the fish: a cleared fish drops in from above, the place it fills does not move.
        var line = board.lineList[_line].Transform;
        var centre = line.TransformPoint(Tile!.SlotPosition(Slot));
        TileMarker.Place(_ringRenderer.Transform, centre, line.Rotation, pictureRotation, lift);
    }
}
