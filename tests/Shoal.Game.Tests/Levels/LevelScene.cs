using Shoal.Engine.Audio;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Board;
using Shoal.Game.Gems;
using Shoal.Game.Notifications;
using Shoal.Game.Progress;
using Shoal.Game.UI;

namespace Shoal.Game.Tests.Levels;

/// <summary>
/// The real puzzle scene, run headless from a store the test prepares: the level controller, the board,
/// the banners and the gems as the game builds them. Nothing is skipped; the opening banners run.
/// </summary>
internal sealed class LevelScene
{
    public const float Frame = 1f / 60f;

    public LevelScene(Action<MemoryStore>? prepare = null, string scene = "Game1", int seed = 5)
    {
        prepare?.Invoke(Store);
        World = new World(Store, Input, seed);
        World.Audio.OneShotStarted += (_, clip) => Sounds.Add((World.Time.Time, clip));
        ShoalGame.Install(World, ShoalGame.KindsPerTemplate, Analytics);
        Assert.True(World.LoadSceneNow(scene));
        World.Step(Frame);
        Levels = World.Find("LevelManager")!.GetComponent<LevelManager>()!;
        Grid = World.Find("Grid")!.GetComponent<Grid>()!;
        Panels = World.Find("UI")!.GetComponent<ShowPanels>()!;
        Banners = World.Find("UI")!.GetComponent<NotificationController>()!;
        Gems = World.Find(FetchAllFishesConversion.ObjectName)!.GetComponent<FetchAllFishesConversion>()!;
    }

    public MemoryStore Store { get; } = new();
    public ScriptedInput Input { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public World World { get; }
    public LevelManager Levels { get; }
    public Grid Grid { get; }
    public ShowPanels Panels { get; }
    public NotificationController Banners { get; }
    public FetchAllFishesConversion Gems { get; }

    /// <summary>Every effect played, with the game time it started at.</summary>
    public List<(float Time, AudioClip Clip)> Sounds { get; } = new();

    public int Score
    {
        get => Levels._highScore!.Score;
        set => Levels._highScore!.Score = value;
    }

    public string Label(string name) => World.Find(name)!.GetComponent<Shoal.Engine.UI.Label>()!.Text;

    /// <summary>The count shown on the badge of "RubyButton" or "DiamondButton".</summary>
    public string GemCount(string button) =>
        World.Find(button)!.Transform.Find("Badge")!.Find("Count")!.GameObject.GetComponent<Shoal.Engine.UI.Label>()!.Text;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Runs until play is on (the opening banners are over); fails if it never comes.</summary>
    public void RunUntilPlaying(float maxSeconds = 10f)
    {
        for (var t = 0f; t < maxSeconds && !IsPlaying; t += Frame)
            World.Step(Frame);
        Assert.True(IsPlaying, "play never resumed");
    }

    public bool IsPlaying => !Levels._paused && LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME;

    public int Clicks => Sounds.Count(s => s.Clip == Panels.clickSound);
}
