using System.Numerics;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Puzzle.Gems;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.UI;
using Vantry;

namespace Shoal.Game.Scenes;

/// <summary>Builds a puzzle scene: camera, light, the board, its interface and the objects found by name.</summary>
public sealed class PuzzleSceneBuilder
{
    /// <summary>The tube stands upright: its axis (board z) is world up, its line 0 faces the camera (board y to +z).</summary>
    public static readonly Quaternion UprightTube = Orientation.FromAxes(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);

    /// <summary>The camera looks at the middle of the six slots from in front of the tube.</summary>
    public static readonly Vector3 TubeCameraPosition = new(0f, 4.1f, 15.5f);

    private readonly ArtCatalog _art;
    private readonly EffectTemplates _effects;
    private readonly LevelScreenBuilder _levelScreen = new();

    public PuzzleSceneBuilder(ArtCatalog art, EffectTemplates effects)
    {
        _art = art;
        _effects = effects;
    }

    /// <summary>Where the level controller sends its "gameOver" events.</summary>
    public IAnalytics Analytics { get; init; } = NoAnalytics.Instance;

    /// <summary>Builds the "UI" object when the scene does not inherit one from the menu.</summary>
    public PanelsBuilder? Panels { get; init; }

    /// <summary>
    /// The flat board stands in the plane z = 0 with its middle at (-2.5, 4.1, 0). The board lifts the camera to
    /// y = 8; from there it looks down at a point a little above that middle, so the wall sits between the level cards and the gem buttons.
    /// </summary>
    public static readonly Vector3 FlatCameraTarget = new(-2.5f, 5f, 0f);

    public static readonly Vector3 FlatCameraPosition = new(-2.5f, Grid.FlatCameraHeight, 19.5f);

    /// <summary>Builds the scene; a <paramref name="boardSeed"/> lays out the same first board whatever the random source held before.</summary>
    public void Build(World world, bool isTube, bool isAuto, int? boardSeed = null)
    {
        // First, so a fresh install has its settings before anything reads them.
        world.CreateObject("FinalValues").AddComponent<FinalValues>();
        BuildCamera(world, isTube);
        BuildLight(world);
        var pause = BuildPanels(world);
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        ServicesBuilder.BuildPuzzleServices(world);
        var levels = world.CreateObject("LevelManager").AddComponent(new LevelManager { analytics = Analytics });
        var gems = world.CreateObject(FetchAllFishesConversion.ObjectName).AddComponent<FetchAllFishesConversion>();
        world.CreateObject("EventSystemChecker").AddComponent<EventSystemChecker>();
        var score = world.CreateObject("HighScore").AddComponent<HighScore>();

        var board = world.CreateObject("Grid");
        board.Transform.LocalRotation = UprightTube;
        if (boardSeed is { } seed)
            board.AddComponent(new DaySeed { seed = seed });
        var grid = board.AddComponent(new Grid
        {
            isTube = isTube,
            isAuto = isAuto,
            isFromResource = true,
            cellItemPrefab = world.Templates.Load(TileTemplates.NameOf(1)),
            highScore = score,
            _AwesomePrefab = _effects.Awesome,
        });
        levels._highScore = score;
        levels._grid = board;
        BuildInterface(world, grid, levels, gems);
        _levelScreen.BuildBanner(world);
        BuildGroupPreview(world, grid, BuildCursor(world, grid), pause);
        world.CreateObject("HintPulse").AddComponent(new HintPulse
        {
            grid = grid, outline = _art.HintRing, outlineSize = TileLayout.HexagonSize, pictureRotation = TileLayout.FaceOutwards,
        });
        world.CreateObject("SceneKeys").AddComponent<SceneKeys>();
        // The bursts' pictures, on the GPU before the first clear rather than in its frame.
        world.CreateObject("EffectWarmup").AddComponent(new PictureWarmup { Pictures = { _art.Spark, _art.Ring } });
    }

    private BoardCursor BuildCursor(World world, Grid grid) =>
        world.CreateObject("BoardCursor").AddComponent(new BoardCursor
        {
            grid = grid,
            ring = _art.Highlight,
            ringSize = TileLayout.HexagonSize * 1.3f,
            pictureRotation = TileLayout.FaceOutwards,
        });

    private void BuildGroupPreview(World world, Grid grid, BoardCursor cursor, UiElement pause)
    {
        var canvas = world.CreateObject("PreviewCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var (badge, label, nextTier) = BuildBadge(world, canvas, "PreviewBadge");
        var restBar = world.CreateObject("PreviewRestBar", badge.GameObject).AddComponent(new Image
        {
            Anchor = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), Offset = new Vector2(14f, -5f), Size = new Vector2(0f, 4f),
            Color = new Color(1f, 0.93f, 0.62f, 0.95f), CornerRadius = 2f,
        });
        restBar.GameObject.SetActive(false);
        world.CreateObject("GroupPreview").AddComponent(new GroupPreview
        {
            restBar = restBar,
            restBarWidth = BadgeWidth - 28f,
            grid = grid,
            cursor = cursor,
            outline = _art.Highlight,
            outlineSize = TileLayout.HexagonSize * 1.08f,
            pictureRotation = TileLayout.FaceOutwards,
            badge = badge,
            label = label,
            nextTier = nextTier,
            keepClear = pause,
        });
        var (chain, chainLabel, chainNextTier) = BuildBadge(world, canvas, "ChainBadge");
        world.CreateObject("ChainCount").AddComponent(new ChainBadge
        {
            grid = grid, cursor = cursor, badge = chain, label = chainLabel, nextTier = chainNextTier,
        });
    }

    private const float BadgeWidth = 214f;

    // A dark pill with the group's size and points, and under them, while it is near, what the next tier pays.
    private static (Image Badge, Label Worth, Label NextTier) BuildBadge(World world, GameObject canvas, string name)
    {
        var badge = world.CreateObject(name, canvas).AddComponent(new Image
        {
            Anchor = Vector2.Zero, Pivot = new Vector2(0f, 1f), Size = new Vector2(BadgeWidth, GroupBadgeText.PlainHeight),
            Color = new Color(0.02f, 0.1f, 0.2f, 0.78f), CornerRadius = 20f, BorderWidth = 1.5f, BorderColor = new Color(1f, 0.93f, 0.62f, 0.7f),
        });
        var worth = world.CreateObject(name + "Label", badge.GameObject).AddComponent(new Label
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(BadgeWidth, GroupBadgeText.PlainHeight),
            FontSize = 24f, Alignment = TextAlignment.Center, Color = new Color(1f, 0.95f, 0.7f),
        });
        var nextTier = world.CreateObject(name + "NextTier", badge.GameObject).AddComponent(new Label
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, GroupBadgeText.PlainHeight - 8f),
            Size = new Vector2(BadgeWidth, 22f), FontSize = 18f, Bold = false, Alignment = TextAlignment.Center, Color = new Color(0.85f, 0.93f, 1f),
        });
        nextTier.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);
        return (badge, worth, nextTier);
    }

    private void BuildCamera(World world, bool isTube)
    {
        var camera = SceneCamera.Build(world, _art);
        camera.FieldOfView = 38f;
        camera.Transform.Position = isTube ? TubeCameraPosition : FlatCameraPosition;
        if (!isTube)
        {
            var toCentre = FlatCameraTarget - FlatCameraPosition;
            var pitch = MathF.Atan2(toCentre.Y, -toCentre.Z);
            camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        }
    }

    private static void BuildLight(World world)
    {
        var light = world.CreateObject("Directional Light");
        // From the upper left, in front of the tube, so its sides fall off into shade.
        light.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.45f, -0.35f, 0f);
        light.AddComponent(new DirectionalLight { Ambient = 0.45f, Intensity = 0.7f });
    }

    // A scene started from the menu inherits the menu's "UI" (and its music); one opened directly builds its own.
    private Button BuildPanels(World world)
    {
        if (world.Find(PanelsBuilder.ObjectName) is null && Panels is not null)
            Panels.Build(world, inMainMenu: false);
        return PanelsBuilder.BuildPauseButton(world);
    }

    private void BuildInterface(World world, Grid grid, LevelManager levels, FetchAllFishesConversion gems)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { MaximumZoom = LevelScreenBuilder.MaximumZoom });
        _levelScreen.BuildHud(world, canvas, levels, gems);
        if (!grid.isTube)
            return;
        canvas.AddComponent(new TurnButtons
        {
            grid = grid,
            left = TurnButton(world, canvas, "TurnLeft", "<", 0f, 1f),
            right = TurnButton(world, canvas, "TurnRight", ">", 1f, -1f),
        });
    }

    private static Button TurnButton(World world, GameObject canvas, string name, string text, float side, float inwards) =>
        world.CreateObject(name, canvas).AddComponent(new Button
        {
            Text = text, FontSize = 48f, Size = new Vector2(96f, 96f), CornerRadius = 48f,
            Anchor = new Vector2(side, 0.5f), Pivot = new Vector2(side, 0.5f), Offset = new Vector2(inwards * 40f, 0f),
        });
}
