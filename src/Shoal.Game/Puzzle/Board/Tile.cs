using System.Collections;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Engine.Tweening;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// One cell of the board: a hexagon whose colour shows the fish kind, the fish picture on it and a
/// highlight while chosen. Knows its line and slot, spawns the clear effects and glides into its slot.
/// </summary>
public sealed class Tile : Component
{
    public const float WaitBeforeGlide = 0.5f;
    public const float GlideDuration = 0.4f;

    /// <summary>The text effects stand turned by 90 radians, as the effects were always authored.</summary>
    public static readonly Quaternion TextEffectRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f);

    public Grid? gridManager;
    public Template? effectPrefab;
    public Template? effectPrefabText1;
    public Template? effectPrefabText2;
    public Template? effectPrefabText3;
    public Template? effectPrefabText4;
    public int idx;
    public float height = 1f;
    public int _type;
    public Transform? tf;
    public Sprite[] sprites = [];
    public SpriteRenderer? shapeRenderer;
    public Renderer? tileRenderer;
    public Renderer? choiceRenderer;
    public List<Tile>? nearTiles;
    public Color color = Color.White;
    public Line? lineScript;
    public bool isMove;
    public Color[] colors = TileColors.CreateDefaultTable();

    private readonly TileGlides _glides;

    /// <summary>The gem power-ups, which pick their fish among the tiles registered with them; set by the board.</summary>
    public Gems.FetchAllFishesConversion? gems;

    public Tile() => _glides = new TileGlides(this);

    protected override void Awake()
    {
        tf = Transform;
        choiceRenderer = Transform.Find("Choice")?.GameObject.GetComponent<Renderer>();
        shapeRenderer = Transform.Find("Shape")?.GameObject.GetComponent<SpriteRenderer>();
        tileRenderer = Transform.Find("Hexa")?.GameObject.GetComponent<Renderer>();
        UnSetChoice();
    }

    // A tile back from the pool for a new board starts as a new one would: shown, unchosen, not moving.
    protected override void OnEnable()
    {
        isMove = false;
        UnSetChoice();
        SetFaceShown(true);
    }

    protected override void Start() => gems?.Register(this);

    // Parking stopped the glides underway with the object's routines, so they are free for its next board.
    protected override void OnDisable()
    {
        if (!GameObject.IsParked)
            return;
        gems?.Unregister(this);
        _glides.FinishAll();
    }

    protected override void OnDestroy() => gems?.Unregister(this);

    public void SetTileType(int type)
    {
        _type = type;
        if (shapeRenderer is not null)
            shapeRenderer.Sprite = sprites[type];
        SetColor(colors[type]);
    }

    public int GetTileType() => _type;

    public void SetColor(Color c)
    {
        if (tileRenderer is not null)
            tileRenderer.Material.Color = c;
    }

    public void ResetColor() => SetColor(color);

    public void SetChoice() => SetRendererShown(choiceRenderer, true);

    public void UnSetChoice() => SetRendererShown(choiceRenderer, false);

    /// <summary>One drag step over this tile.</summary>
    public void OnClickDown() => gridManager?.ChoiceCell(this, lineScript!.idx, idx, _type, isMove);

    /// <summary>Leaves the clear effects where the tile stands, then jumps to waiting place <paramref name="seq"/>.</summary>
    public void MoveTo(int seq)
    {
        var here = Transform.Position;
        if (effectPrefab is not null)
            World.Pool.Spawn(effectPrefab, here, Quaternion.Identity);
        // The board that laid the tile out, found by name only for a tile without one: a search walks every object.
        var board = gridManager ?? Find("Grid")?.GetComponent<Grid>();
        var textEffect = board?.tilesCountToGetScoreFlash switch
        {
            10 => effectPrefabText1,
            20 => effectPrefabText2,
            50 => effectPrefabText3,
            100 => effectPrefabText4,
            _ => null,
        };
        if (textEffect is not null)
            World.Pool.Spawn(textEffect, here, TextEffectRotation);
        Transform.LocalPosition = SlotPosition(seq);
    }

    public void TweenMoveTo(int seq) => TweenMove(Transform, Transform.LocalPosition, SlotPosition(seq));

    /// <summary>Waits half a second, shows a cleared tile again, then drops it to <paramref name="pos2"/> with a bounce (a plain glide with reduced motion).</summary>
    public void TweenMove(Transform tr, Vector3 pos1, Vector3 pos2)
    {
        tr.LocalPosition = pos1;
        UnSetChoice();
        if (isMove)
            SetFaceShown(false);
        // The same wait as DelayAction, on a reused routine instead of a new closure each time.
        StartRoutine(_glides.Take().Begin(tr, pos2));
    }

    internal void FinishGlide(TileGlide glide)
    {
        if (isMove)
        {
            SetFaceShown(true);
            isMove = false;
        }
        World.Tweens.MoveLocal(glide.Target!, glide.Destination, GlideDuration, World.Interface.ReducedMotion ? Ease.InOutSine : Ease.OutBounce);
        _glides.Finish(glide);
    }

    public IEnumerator DelayAction(float dTime, Action callback)
    {
        yield return new WaitForSeconds(dTime);
        callback();
    }

    public Vector3 SlotPosition(int seq) => new(0f, 0f, seq * height);

    private void SetFaceShown(bool shown)
    {
        SetRendererShown(tileRenderer, shown);
        SetRendererShown(shapeRenderer, shown);
    }

    private static void SetRendererShown(Renderer? renderer, bool shown)
    {
        if (renderer is not null)
            renderer.Enabled = shown;
    }
}
