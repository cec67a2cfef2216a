using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Gems;

/// <summary>
/// The gem power-ups, on the object named "FetchAllFishesConversion". Spending a gem clears the group
/// of a randomly picked fish at once and then every 0.15 s, as if the player had tapped it: 6 times
/// for a diamond, 26 for a ruby; the gem is used when its burst ends. Tiles register themselves here.
/// </summary>
public sealed class FetchAllFishesConversion : Component
{
    public const string ObjectName = "FetchAllFishesConversion";
    public const float BurstInterval = 0.15f;
    public const int DiamondClears = 6;
    public const int RubyClears = 26;
    public const int LooseClears = 15;

    public List<Tile> _Tiles = new();
    public Sprite[] sprites = [];
    public Grid? _grid;
    public int index;
    public int indexDiamond;
    public int indexRuby;
    public int diamondValue;
    public int rubyValue;

    // One delegate each, so starting and stopping a burst finds the same method without allocating.
    private readonly Action _diamondStep;
    private readonly Action _rubyStep;
    private readonly Action _looseStep;
    private ProgressReader? _progress;

    public FetchAllFishesConversion()
    {
        _diamondStep = ChangeEveryTilesDiamond;
        _rubyStep = ChangeEveryTilesRuby;
        _looseStep = ChangeEveryTiles123;
    }

    /// <summary>Raised when a burst has ended and used its gem, with the store key of that gem.</summary>
    public event Action<string>? BurstEnded;

    protected override void Start()
    {
        _grid = Find("Grid")?.GetComponent<Grid>();
        rubyValue = Progress.ReadCount(StoreKeys.Ruby);
        diamondValue = Progress.ReadCount(StoreKeys.Diamond);
    }

    /// <summary>A tile joins the registry at its start-up.</summary>
    public void Register(Tile tile) => _Tiles.Add(tile);

    /// <summary>A destroyed tile leaves the registry, so a pick never hands the board a dead tile.</summary>
    public void Unregister(Tile tile) => _Tiles.Remove(tile);

    public bool IsDiamondBurstRunning => IsInvoking(_diamondStep);

    public bool IsRubyBurstRunning => IsInvoking(_rubyStep);

    public void Diamond()
    {
        if (diamondValue > 0 && LevelManager._gameStateZumbra != LevelManager.GameStateZumbra.NOTIFICATION)
            InvokeRepeating(_diamondStep, 0f, BurstInterval);
    }

    public void Ruby()
    {
        if (rubyValue > 0 && LevelManager._gameStateZumbra != LevelManager.GameStateZumbra.NOTIFICATION)
            InvokeRepeating(_rubyStep, 0f, BurstInterval);
    }

    public void ChangeEveryTilesDiamond()
    {
        indexDiamond++;
        AutoClear();
        if (indexDiamond <= DiamondClears - 1)
            return;
        CancelInvoke(_diamondStep);
        indexDiamond = 0;
        diamondValue = UseOne(StoreKeys.Diamond);
    }

    public void ChangeEveryTilesRuby()
    {
        indexRuby++;
        AutoClear();
        if (indexRuby < RubyClears)
            return;
        CancelInvoke(_rubyStep);
        indexRuby = 0;
        rubyValue = UseOne(StoreKeys.Ruby);
    }

    /// <summary>Fifteen automatic clears in one go, spending nothing.</summary>
    public void ChangeEveryTiles()
    {
        for (var n = 0; n < LooseClears; n++)
            AutoClear();
    }

    /// <summary>One automatic clear per call, spending nothing; stops its own repeating calls after the 26th.</summary>
    public void ChangeEveryTiles123()
    {
        index++;
        AutoClear();
        if (index > RubyClears - 1)
            CancelInvoke(_looseStep);
    }

    private int UseOne(string key)
    {
        var count = Progress.ReadCount(key);
        if (count > 0)
            count--;
        World.Store.SetInt(key, count);
        BurstEnded?.Invoke(key);
        return count;
    }

    private ProgressReader Progress => _progress ??= new ProgressReader(World.Store, World.Log);

    // The first registered tile is never picked: positions 1 to count - 1.
    private void AutoClear()
    {
        _Tiles.RemoveAll(static tile => tile.IsDestroyed || tile.GameObject.IsDestroyRequested);
        if (_grid is null || _Tiles.Count < 2)
            return;
        var picked = _Tiles[World.Random.Range(1, _Tiles.Count)];
        _grid.DoAutoClear(picked);
    }
}
