using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The board: lines of six fish cells, bent into a tube of 36 lines around its local z axis or laid
/// flat side by side. Builds the layout and the neighbour graph between cells.
/// </summary>
public sealed partial class Grid : Component
{
    public const int TubeLineCount = 36;
    public const float TubeRadius = 4f;
    public const float FlatCameraHeight = 8f;

    public Template? cellItemPrefab;
    public GameObject[] lines = [];
    public Tile[] items = [];
    public bool isTube = true;
    public bool isAuto;
    public float angle = 10f;
    public Vector3 cellSize = new(1f, 0.96f, 1f);
    public Vector3 cellScale = Vector3.One;
    public List<Tile> choiceList = new();
    public int tilesCountToGetScoreFlash;
    public Line[] lineList = [];
    public int total = 15;
    public GameObject? cam;
    public HighScore? highScore;
    public bool isFromResource;
    public LevelManager? _levelManagerActivate;
    public Template? _AwesomePrefab;
    public bool isDrag;
    public bool isInput;
    public int oldX = -1;
    public int oldY = -1;
    public int oldType = -1;
    public bool isLeftMove;
    public bool isRightMove;

    protected override void Start()
    {
        cam = World.MainCamera?.GameObject;
        if (!isTube && cam is not null)
        {
            var position = cam.Transform.Position;
            cam.Transform.Position = position with { Y = FlatCameraHeight };
        }
        choiceList = new List<Tile>();
        if (InitArena())
            isInput = true;
        _levelManagerActivate = Find("LevelManager")?.GetComponent<LevelManager>();
    }

    /// <summary>
    /// Lays out a new board in place of this one, as a new level does: the old tiles go back to the pool, to
    /// come out again as this or a later board's tiles, and the old lines are destroyed. False when there is no template.
    /// </summary>
    public bool RebuildArena()
    {
        foreach (var tile in items)
        {
            if (!tile.IsDestroyed && tile.GameObject.SpawnedFrom is not null)
                World.Pool.Release(tile.GameObject);
        }
        var children = Transform.Children;
        for (var c = 0; c < children.Count; c++)
            World.Destroy(children[c].GameObject);
        return InitArena();
    }

    /// <summary>Builds (or rebuilds, after the old layout was destroyed) every line and tile. False when there is no template.</summary>
    public bool InitArena()
    {
        if (isFromResource)
        {
            var name = "Tile0" + World.Random.Range(1, 9);
            cellItemPrefab = World.Templates.Load(name);
            World.Log.Debug($"board template {name}");
        }
        if (cellItemPrefab is null)
        {
            World.Log.Warning("The board has no cell template; it stays empty.");
            return false;
        }
        if (isTube)
            total = TubeLineCount;
        lines = new GameObject[total];
        lineList = new Line[total];
        // Found once here rather than by each of the 216 tiles.
        var gems = Find(Gems.FetchAllFishesConversion.ObjectName)?.GetComponent<Gems.FetchAllFishesConversion>();
        for (var i = 0; i < total; i++)
            lineList[i] = BuildLine(i, cellItemPrefab, gems);
        var tiles = new List<Tile>(total * Line.SlotCount);
        GameObject.GetComponentsInChildren(tiles);
        items = tiles.ToArray();
        return true;
    }

    private Line BuildLine(int i, Template cellTemplate, Gems.FetchAllFishesConversion? gems)
    {
        var lineBase = World.CreateObject(Numbered(BaseNames, "Base", i + 1), GameObject);
        var lineObject = World.CreateObject(Numbered(LineNames, "Line", i + 1), lineBase);
        if (isTube)
            lineBase.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * i * MathF.PI / 180f);
        var line = lineObject.AddComponent(new Line { idx = i });
        lines[i] = lineObject;
        var stagger = (i % 2) * -0.5f + 2f;
        var along = new Vector3(0f, 0f, stagger * cellSize.Y);
        lineObject.Transform.LocalPosition = isTube
            ? new Vector3(0f, TubeRadius, 0f) + along
            : new Vector3((i - 4.5f) * cellSize.X, 0f, 0f) + along;
        lineObject.Transform.LocalScale = Vector3.One;
        for (var k = 0; k < Line.SlotCount; k++)
        {
            var cell = World.Pool.Spawn(cellTemplate, parent: lineObject.Transform);
            cell.Name = Numbered(TileNames, "Tile", k + 1);
            var tile = cell.GetComponent<Tile>()
                ?? throw new InvalidOperationException($"The cell template '{cellTemplate.Name}' has no Tile.");
            tile.height = cellSize.Y;
            tile.gridManager = this;
            tile.gems = gems;
            tile.SetTileType(World.Random.Range(0, tile.sprites.Length));
            tile.lineScript = line;
            line.items[k] = tile;
            tile.idx = k;
            cell.Transform.LocalPosition = new Vector3(0f, 0f, k * cellSize.Y);
            cell.Transform.LocalScale = cellScale;
            cell.Transform.LocalRotation = Quaternion.Identity;
        }
        return line;
    }

    /// <summary>Rebuilds every tile's neighbour list from the lines' current slots.</summary>
    public void InitNears()
    {
        for (var i = 0; i < lineList.Length; i++)
        {
            var slots = lineList[i].items;
            for (var k = 0; k < Line.SlotCount; k++)
            {
                var near = slots[k].nearTiles ??= new List<Tile>(6);
                near.Clear();
                AddNeighbours(near, i, k);
            }
        }
    }

    /// <summary>Adds the neighbours of the cell in line <paramref name="line"/>, slot <paramref name="slot"/>, in graph order.</summary>
    public void AddNeighbours(List<Tile> into, int line, int slot)
    {
        var count = lineList.Length;
        var odd = line % 2 == 1;
        var next = isTube || line + 1 < count ? lineList[(line + 1) % count] : null;
        var previous = isTube || line - 1 >= 0 ? lineList[(line - 1 + count) % count] : null;
        var slots = lineList[line].items;
        if (next is not null)
            AddAcross(into, next, slot, odd);
        if (previous is not null)
            AddAcross(into, previous, slot, odd);
        if (slot > 0)
            into.Add(slots[slot - 1]);
        if (slot + 1 < Line.SlotCount)
            into.Add(slots[slot + 1]);
    }

    // Odd lines sit half a cell back, so their other neighbour across is one slot down; even lines', one up.
    private static void AddAcross(List<Tile> near, Line other, int k, bool odd)
    {
        near.Add(other.items[k]);
        if (odd && k > 0)
            near.Add(other.items[k - 1]);
        else if (!odd && k + 1 < Line.SlotCount)
            near.Add(other.items[k + 1]);
    }

    // Every rebuild names its 72 line objects and 216 cells again; the names of a tube's board are made once.
    private static readonly string[] BaseNames = NumberedNames("Base", TubeLineCount);
    private static readonly string[] LineNames = NumberedNames("Line", TubeLineCount);
    private static readonly string[] TileNames = NumberedNames("Tile", Line.SlotCount);

    private static string[] NumberedNames(string prefix, int count) =>
        Enumerable.Range(1, count).Select(n => prefix + Number(n)).ToArray();

    private static string Numbered(string[] made, string prefix, int n) => n <= made.Length ? made[n - 1] : prefix + Number(n);

    private static string Number(int n) => n.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
}
