/*
 * Hosts the golf screens in a world fed by scripted input, so tests can click buttons and read the
 * screens frame by frame. The constructor fills the store, builds the world, registers both
 * scenes, loads "Main" and steps once, in that order. Tests then move time with Step, Run or
 * Click, and nothing advances between those calls. The component properties search afresh on each
 * use, so after a restart they give the new scene's objects.
 */
using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>
/// A golf scene with only the round controller, the ball's stroke counter, the score keeper, the sound
/// manager and the screens; the pointer goes through the same route as in the window.
/// </summary>
internal sealed class GolfScreensFixture
{
    public const float Frame = 1f / 60f;

    public static readonly AudioClip ClickClip = new("click", new float[441]);
    public static readonly AudioClip GameOverClip = new("game over", new float[4410]);
    public static readonly AudioClip MusicClip = new("golf", new float[44100]);

    public GolfScreensFixture(Action<MemoryStore>? prepare = null, int width = 1280, int height = 720)
    {
        // Runs before the world exists, so preferences written here are in place when the scene's
        // components first read them. Store itself is ready because property initialisers run
        // ahead of the constructor body.
        prepare?.Invoke(Store);
        World = new World(Store, Input, seed: 3);
        World.Screen.Width = width;
        World.Screen.Height = height;
        World.Audio.OneShotStarted += (_, clip) => Sounds.Add(clip);
        World.Scenes.Add("Main", BuildScene);
        // An empty scene is enough here: the menu button needs a registered name to load, not the
        // menu's contents.
        World.Scenes.Add(UIManager.MainMenuScene, _ => { });
        Assert.True(World.LoadSceneNow("Main"));
        Step();
    }

    public MemoryStore Store { get; } = new();
    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public List<AudioClip> Sounds { get; } = new();

    public GameManager Round => GameManager.Instance!;
    public PlayerController Ball => Round.playerController!;
    public SoundManager SoundManager => SoundManager.Instance!;
    public ScoreManager Scores => ScoreManager.Instance!;
    public UIManager UI => World.Find(GolfScreensBuilder.CanvasName)!.GetComponent<UIManager>()!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so 0.95 s is 57 frames and 1.05 s is 63. A time under
    /// half a frame steps nothing.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// Shown means that World.Find returns the object, so this depends on Find passing over hidden
    /// ones.
    /// </summary>
    public bool IsShown(string name) => World.Find(name) is not null;

    /// <summary>Clicks the named button at its middle, as a player does.</summary>
    public void Click(string name)
    {
        // A missing or hidden button throws with its name, so a test stops here and not at some
        // later assertion.
        var button = World.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{name}' on screen");
        // Move, press and release each get a frame of their own, so the interface sees the pointer
        // arrive before it goes down and go down before it comes up. A click therefore costs three
        // frames, which counts in tests that measure time.
        Input.MovePointer(button.HitRect.Position + button.HitRect.Size / 2f);
        Step();
        Input.PressButton();
        Step();
        Input.ReleaseButton();
        Step();
    }

    private static void BuildScene(World world)
    {
        var keeper = world.CreateObject("SoundManager");
        var sounds = keeper.AddComponent(new SoundManager());
        sounds.sfxSource = keeper.AddComponent<AudioSource>();
        sounds.bgmSource = world.CreateObject("Music", keeper).AddComponent<AudioSource>();
        sounds.button.clip = ClickClip;
        sounds.gameOver.clip = GameOverClip;
        sounds.background.clip = MusicClip;
        world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        var ball = world.CreateObject("Ball");
        ball.Tag = GameManager.PlayerTag;
        // Five strokes is the count the text test expects to read on the first screen of play. The
        // controller is handed over directly, so the round uses this very ball.
        var controller = ball.AddComponent(new PlayerController { hitcount = 5 });
        world.CreateObject("GameManager").AddComponent(new GameManager { playerController = controller });
        // The screens are built last, when the managers and the ball they show already exist.
        new GolfScreensBuilder().Build(world);
    }

    public static Vector2 Middle(UiRect rect) => rect.Position + rect.Size / 2f;
}
