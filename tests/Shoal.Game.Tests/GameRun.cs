using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Input;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Sound;

namespace Shoal.Game.Tests;

/// <summary>
/// The whole game run headless from one scene on, with short stand-in music so nothing waits for the
/// composer. Pointer, keys and buttons go through the same routes as in the window.
/// </summary>
internal class GameRun
{
    public const float Frame = 1f / 60f;

    public static readonly AudioClip MenuClip = new("menu", new float[4410]);
    public static readonly AudioClip LevelClip = new("level", new float[4410]);

    public GameRun(string scene = "Game1", Action<MemoryStore>? prepare = null, MusicLibrary? music = null, int seed = 7, IAnalytics? analytics = null,
        Func<MemoryStore, IKeyValueStore>? wrapStore = null, PlayHistory? history = null, Shoal.Engine.Timing.IClock? clock = null)
    {
        prepare?.Invoke(Store);
        World = new World(wrapStore?.Invoke(Store) ?? Store, Input, seed);
        if (clock is not null)
            World.Clock = clock;
        World.Log.AddSink((level, message) =>
        {
            if (level >= LogLevel.Warning)
                Warnings.Add(message);
        });
        World.Audio.OneShotStarted += (_, clip) =>
        {
            Sounds.Add(clip);
            TimedSounds.Add((World.Time.Time, clip));
        };
        ShoalGame.Install(World, ShoalGame.KindsPerTemplate, analytics, music ?? MusicLibrary.FromClips(MenuClip, LevelClip), history: history);
        Assert.True(World.LoadSceneNow(scene));
        Step();
    }

    public MemoryStore Store { get; } = new();
    public ScriptedInput Input { get; } = new();
    public World World { get; }
    public List<AudioClip> Sounds { get; } = new();

    /// <summary>Every warning and error logged since the world was made, its first scene's start-up included.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Every effect played, with the game time it started at.</summary>
    public List<(float Time, AudioClip Clip)> TimedSounds { get; } = new();

    public GameObject UI => World.Find("UI")!;
    public ShowPanels Panels => UI.GetComponent<ShowPanels>()!;
    public Pause Pause => UI.GetComponent<Pause>()!;
    public StartOptions Start => UI.GetComponent<StartOptions>()!;
    public AudioSource Music => UI.GetComponent<AudioSource>()!;
    public LevelManager Levels => World.Find("LevelManager")!.GetComponent<LevelManager>()!;
    public Grid Grid => World.Find("Grid")!.GetComponent<Grid>()!;
    public Camera Camera => World.MainCamera!;

    public int Score
    {
        get => Levels._highScore!.Score;
        set => Levels._highScore!.Score = value;
    }
    public string Scene => World.Scenes.ActiveSceneName;

    public static LevelManager.GameStateZumbra State
    {
        get => LevelManager._gameStateZumbra;
        set => LevelManager._gameStateZumbra = value;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Play runs at once, without waiting for the level's opening banners.</summary>
    public void Play()
    {
        // The opening banners (and their whips) are left out.
        Levels.StopAllRoutines();
        Levels._paused = false;
        State = LevelManager.GameStateZumbra.INGAME;
    }

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Clicks the named button with the pointer, at its middle, as a player does.</summary>
    public void Click(string buttonName)
    {
        var button = World.Find(buttonName)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{buttonName}' on screen");
        Tap(button.HitRect.Position + button.HitRect.Size / 2f);
    }

    public void Tap(Vector2 point)
    {
        Input.MovePointer(point);
        Step();
        Input.PressButton();
        Step();
        Input.ReleaseButton();
        Step();
    }

    public int Count(AudioClip? clip) => Sounds.Count(s => s == clip);

    public static bool IsShown(GameObject? panel) => ShowPanels.IsShown(panel);

    /// <summary>Shown and done animating, or gone.</summary>
    public void Settle() => Run(0.4f);
}
