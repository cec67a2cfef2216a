/*
 * Builds a puzzle scene into a given World: Build runs the private helpers in turn and wires the
 * components together by direct reference. One HighScore goes to both the Grid, as a field, and
 * the ScoreLabel, which polls it in Update, so the two must get the same instance. The Grid in
 * turn goes to the turn buttons and the group preview, so it has to exist before either is made.
 * Other objects are reached by name: ToggleMusicAndSfx looks up "UI" and expects ShowPanels and an
 * AudioSource on it. The builder holds only its catalogs and keeps nothing of a world after Build.
 */
using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Mathematics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Board;
using Shoal.Game.Progress;
using Shoal.Game.UI;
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
    private readonly SoundCatalog _sounds;
    private readonly EffectTemplates _effects;

    public PuzzleSceneBuilder(ArtCatalog art, SoundCatalog sounds, EffectTemplates effects)
    {
        _art = art;
        _sounds = sounds;
        _effects = effects;
    }

    /// <summary>
    /// The two flags are passed on to the Grid and change nothing else here: camera, light,
    /// interface and board rotation are the same for each combination.
    /// </summary>
    public void Build(World world, bool isTube, bool isAuto)
    {
        BuildCamera(world);
        BuildLight(world);
        BuildPanels(world);
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        world.CreateObject("LevelManager").AddComponent<LevelManager>();
        world.CreateObject("FinalValues").AddComponent<FinalValues>();
        world.CreateObject("EventSystemChecker").AddComponent<EventSystemChecker>();
        // Kept in a local because the grid and the score label below both need this very instance;
        // a second HighScore would leave the label polling a score the grid does not hold.
        var score = world.CreateObject("HighScore").AddComponent<HighScore>();

        var board = world.CreateObject("Grid");
        // The board has no parent, so its local rotation is its world rotation. A board point (x,
        // y, z) lands at world (-x, z, y): (1, 2, 3) becomes (-1, 3, 2).
        board.Transform.LocalRotation = UprightTube;
        // The initializer runs before AddComponent gets the object, so the grid already has its
        // flags, template and score when it is attached. Setting them afterwards would lose that
        // guarantee.
        var grid = board.AddComponent(new Grid
        {
            isTube = isTube,
            isAuto = isAuto,
            isFromResource = true,
            cellItemPrefab = world.Templates.Load(TileTemplates.NameOf(1)),
            highScore = score,
            _AwesomePrefab = _effects.Awesome,
        });
        BuildInterface(world, grid, score);
        BuildGroupPreview(world, grid);
    }

    /// <summary>
    /// Must run after the grid exists. The label gets a canvas of its own, so its sort order is set
    /// apart from that of the interface canvas.
    /// </summary>
    private void BuildGroupPreview(World world, Grid grid)
    {
        var canvas = world.CreateObject("PreviewCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var label = world.CreateObject("PreviewLabel", canvas).AddComponent(new Label
        {
            Anchor = Vector2.Zero, Pivot = new Vector2(0f, 1f), Size = new Vector2(220f, 34f),
            FontSize = 26f, Alignment = TextAlignment.Left, Color = new Color(1f, 0.95f, 0.7f),
        });
        // The label starts hidden. GroupPreview holds a direct reference to it, so it need not be
        // looked up while inactive.
        label.GameObject.SetActive(false);
        world.CreateObject("GroupPreview").AddComponent(new GroupPreview
        {
            grid = grid,
            outline = _art.Highlight,
            outlineSize = TileLayout.HexagonSize * 1.08f,
            pictureRotation = TileLayout.FaceOutwards,
            label = label,
        });
    }

    /// <summary>
    /// Only the position is set, never a rotation, so the view relies on the direction an unrotated
    /// camera has. Moving the board or the camera alone shifts the tube in the picture.
    /// </summary>
    private void BuildCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = TubeCameraPosition;
        cameraObject.AddComponent(new Camera
        {
            FieldOfView = 38f,
            BackgroundColor = new Color(0.03f, 0.16f, 0.3f),
            Background = _art.Background,
        });
        // Separate from the looping source on "UI": the music switch sets the volume of that one
        // and leaves this one alone.
        cameraObject.AddComponent<AudioSource>();
    }

    private static void BuildLight(World world)
    {
        // The angles below are radians: a yaw of about -26 degrees and a pitch of about -20
        // degrees, with no roll.
        var light = world.CreateObject("Directional Light");
        // From the upper left, in front of the tube, so its sides fall off into shade.
        light.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.45f, -0.35f, 0f);
        light.AddComponent(new DirectionalLight { Ambient = 0.45f, Intensity = 0.7f });
    }

    private void BuildPanels(World world)
    {
        // The name is a lookup key: ToggleMusicAndSfx calls Find("UI") for both components added
        // here. Renaming the object would leave its switch without a source to mute and without a
        // click sound, and its null checks would hide that.
        var ui = world.CreateObject("UI");
        ui.AddComponent(new AudioSource { Loop = true });
        ui.AddComponent(new ShowPanels
        {
            clickSound = _sounds.Click,
            whipSound = _sounds.Whip,
            winSound = _sounds.Win,
            loseSound = _sounds.Lose,
            timerSound = _sounds.Timer,
            SingleClickFishSound = _sounds.SingleFish,
            MultipleFishSound = _sounds.SeveralFish,
            NiceWorkFishSound = _sounds.NiceWork,
        });
    }

    private static void BuildInterface(World world, Grid grid, HighScore score)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scoreLabel = world.CreateObject("ScoreText", canvas).AddComponent(new Label
        {
            Anchor = new Vector2(0f, 0f), Pivot = new Vector2(0f, 0f), Offset = new Vector2(28f, 20f),
            Size = new Vector2(360f, 48f), FontSize = 40f, Alignment = TextAlignment.Left,
        });
        // The label is made without text; ScoreLabel fills it on its first Update, as its
        // remembered value starts at int.MinValue and so differs from an ordinary score.
        canvas.AddComponent(new ScoreLabel { highScore = score, label = scoreLabel });
        canvas.AddComponent(new TurnButtons
        {
            grid = grid,
            left = TurnButton(world, canvas, "TurnLeft", "<", 0f, 1f),
            right = TurnButton(world, canvas, "TurnRight", ">", 1f, -1f),
        });
    }

    /// <summary>
    /// The side serves as both anchor and pivot, so the button's outer edge is what gets placed,
    /// and inwards gives the sign of the 40-unit gap. Left (0, 1) spans 40 to 136 from the left
    /// edge; right (1, -1) mirrors it with an offset of -40. The corner radius is half of the
    /// 96-unit size, which makes the button round; change the two together.
    /// </summary>
    private static Button TurnButton(World world, GameObject canvas, string name, string text, float side, float inwards) =>
        world.CreateObject(name, canvas).AddComponent(new Button
        {
            Text = text, FontSize = 48f, Size = new Vector2(96f, 96f), CornerRadius = 48f,
            Anchor = new Vector2(side, 0.5f), Pivot = new Vector2(side, 0.5f), Offset = new Vector2(inwards * 40f, 0f),
        });
}
