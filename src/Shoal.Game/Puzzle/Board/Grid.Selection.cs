using Shoal.Engine.Input;
using Shoal.Engine.Mathematics;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Puzzle.Board;

/// <summary>The player's side of the board: pointer and keys, clearing groups and chains, scoring, turning.</summary>
public sealed partial class Grid
{
    public const float RayLength = 1000f;
    public const float InputRestSeconds = 1f;
    public const float TurnStepDegrees = 10f;
    public const float TurnRate = 4f;
    public static readonly System.Numerics.Vector3 AwesomePosition = new(2.46f, 2f, 4.5f);

    private readonly Stack<Tile> _toVisit = new();
    private readonly List<Tile> _visited = new();
    private Action? _enableInput;
    private float _restStartedAt;
    private float _restEndsAt;

    protected override void Update()
    {
        if (isLeftMove)
            RotateLeft();
        if (isRightMove)
            RotateRight();
        if (Input.GetKey(Key.Left))
            RotateLeft();
        if (Input.GetKey(Key.Right))
            RotateRight();
        SpinByHand();
        if (!isInput)
        {
            if (isAuto)
                QueuePointerTap();
            return;
        }
        if (isAuto)
            HandleTap();
        else
            HandleDrag();
    }

    private void HandleTap()
    {
        if (!Input.GetPointerButtonDown(0) || Input.IsPointerCapturedByInterface)
            return;
        if (_levelManagerActivate is { _paused: true })
            return;
        if (TileUnderPointer() is { } tile)
            DoAutoClear(tile);
    }

    private void HandleDrag()
    {
        // On the tube a press off the fish takes hold of the water to turn it, and chains nothing.
        if (Input.GetPointerButtonDown(0) && !Input.IsPointerCapturedByInterface && !IsSpinning)
            isDrag = true;
        // Letting go of a turn ends no chain; a still press on the water ends an empty one, as before.
        if (Input.GetPointerButtonUp(0) && !_spinLetGoTurned)
            DoneDrag();
        if (isDrag && TileUnderPointer() is { } tile)
            tile.OnClickDown();
    }

    /// <summary>The tile under the pointer, by a ray from the main camera, or null.</summary>
    public Tile? TileUnderPointer()
    {
        var camera = cam?.GetComponent<Shoal.Engine.Cameras.Camera>();
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        return World.Raycast(ray, RayLength, out var hit) ? hit.GameObject.GetComponent<Tile>() : null;
    }

    /// <summary>Clears the start tile with every tile of its kind connected to it, and scores the group.</summary>
    public void DoAutoClear(Tile start)
    {
        GatherGroup(start);
        HighScoreCheck();
        foreach (var tile in choiceList)
            tile.isMove = true;
        SortAllLines();
        choiceList.Clear();
        RestInput();
    }

    /// <summary>Adds the start tile's group to <see cref="choiceList"/>, depth first from the top of the stack.</summary>
    internal void GatherGroup(Tile start)
    {
        var kind = start.GetTileType();
        _toVisit.Clear();
        _visited.Clear();
        InitNears();
        choiceList.Add(start);
        _visited.Add(start);
        foreach (var near in start.nearTiles!)
        {
            _visited.Add(near);
            if (near.GetTileType() != kind)
                continue;
            _toVisit.Push(near);
            choiceList.Add(near);
        }
        while (_toVisit.Count > 0)
        {
            var current = _toVisit.Pop();
            TraceStack();
            foreach (var near in current.nearTiles!)
            {
                TraceStack();
                if (_visited.Contains(near))
                    continue;
                _visited.Add(near);
                if (near.GetTileType() != kind)
                    continue;
                _toVisit.Push(near);
                if (!choiceList.Contains(near))
                    choiceList.Add(near);
            }
        }
    }

    /// <summary>Scores the group in <see cref="choiceList"/> by its size.</summary>
    public void HighScoreCheck()
    {
        var panels = Find("UI")?.GetComponent<ShowPanels>();
        var row = GroupScore.For(choiceList.Count);
        if (highScore is not null)
            highScore.Score += choiceList.Count * row.PointsPerFish;
        tilesCountToGetScoreFlash = row.PointsPerFish;
        row.PlaySound(panels);
        if (row.CounterKey is null)
            return;
        var keeper = ScoreManager.Instance;
        keeper?.AddScore(0, StoreKeys.Score);
        keeper?.AddScore(0, StoreKeys.Level);
        keeper?.AddScore(0, row.CounterKey);
        _levelManagerActivate?.SetGameState(GameState.Prepare);
        _levelManagerActivate?.SetGameState(GameState.Halt);
        if (row.ShowsAwesome && _AwesomePrefab is not null)
            World.Pool.Spawn(_AwesomePrefab, AwesomePosition, System.Numerics.Quaternion.Identity);
    }

    /// <summary>One drag step over <paramref name="cell"/> (line <paramref name="x"/>, slot <paramref name="y"/>).</summary>
    public void ChoiceCell(Tile cell, int x, int y, int type, bool isMove)
    {
        if (x == oldX && y == oldY)
            return;
        if ((oldType != -1 && type != oldType) || choiceList.Contains(cell))
        {
            DoneDrag();
            cell.UnSetChoice();
            return;
        }
        if (isMove)
            return;
        choiceList.Add(cell);
        cell.isMove = true;
        cell.SetChoice();
        oldX = x;
        oldY = y;
        oldType = type;
    }

    /// <summary>Ends a drag and clears the chain, scored as a tap group of the same size.</summary>
    public void DoneDrag()
    {
        // A chain is scored like a tapped group: without it a drag level could only be won by gems.
        if (choiceList.Count > 0)
            HighScoreCheck();
        choiceList.Clear();
        oldX = oldY = oldType = -1;
        isDrag = false;
        SortAllLines();
        RestInput();
    }

    // The board's frame is right-handed with its axis up the screen: a positive turn brings the line left
    // of the front round to the front, as "previous" does on a carousel, so the keyboard's ring, which keeps
    // to the front, moves onto the line on its left.
    public void RotateLeft() => Turn(TurnStepDegrees);

    public void RotateRight() => Turn(-TurnStepDegrees);

    /// <summary>One frame's turn about the tube's axis: at most 10 degrees, 40 degrees per second.</summary>
    private void Turn(float degrees)
    {
        // The flat wall is in view whole; turning it would only tilt it away from the player.
        if (!isTube)
            return;
        var current = Transform.LocalRotation;
        var target = current * Orientation.AngleAxis(degrees, System.Numerics.Vector3.UnitZ);
        Transform.LocalRotation = System.Numerics.Quaternion.Slerp(current, target, MathF.Min(1f, TurnRate * Time.DeltaTime));
    }

    private void SortAllLines()
    {
        foreach (var line in lineList)
            line.SortCells();
    }

    /// <summary>True while taps wait out the rest after a clear.</summary>
    public bool IsResting => !isInput && Time.Time < _restEndsAt;

    /// <summary>How much of the current rest has passed, 0 to 1; 1 when input is not resting.</summary>
    public float RestProgress => IsResting
        ? Math.Clamp((Time.Time - _restStartedAt) / (_restEndsAt - _restStartedAt), 0f, 1f)
        : 1f;

    // Each clear schedules its own re-enable; none extends another's rest, so the first to come due ends it.
    private void RestInput()
    {
        if (!IsResting)
        {
            _restStartedAt = Time.Time;
            _restEndsAt = Time.Time + InputRestSeconds;
        }
        isInput = false;
        // A delayed call rather than a DelayAction routine: the same wait, on pooled records, with no iterator per clear.
        Invoke(_enableInput ??= EndRest, InputRestSeconds);
    }

    public System.Collections.IEnumerator DelayAction(float dTime, Action callback)
    {
        yield return new Shoal.Engine.Routines.WaitForSeconds(dTime);
        callback();
    }

    private void TraceStack()
    {
        World.Log.Debug($"stack {_toVisit.Count}");
    }
}
