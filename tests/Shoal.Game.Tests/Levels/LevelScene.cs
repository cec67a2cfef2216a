using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Puzzle.Gems;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Notifications;

namespace Shoal.Game.Tests.Levels;

/// <summary>
/// The real puzzle scene, run headless from a store the test prepares: the level controller, the board,
/// the banners and the gems as the game builds them. Nothing is skipped; the opening banners run.
/// </summary>
internal sealed class LevelScene : GameRun
{
    public LevelScene(Action<MemoryStore>? prepare = null, string scene = "Game1", int seed = 5,
        Func<MemoryStore, IKeyValueStore>? wrapStore = null)
        : this(new RecordingAnalytics(), prepare, scene, seed, wrapStore)
    {
    }

    private LevelScene(RecordingAnalytics analytics, Action<MemoryStore>? prepare, string scene, int seed,
        Func<MemoryStore, IKeyValueStore>? wrapStore)
        : base(scene, prepare, seed: seed, analytics: analytics, wrapStore: wrapStore)
    {
        Analytics = analytics;
    }

    public RecordingAnalytics Analytics { get; }
    public NotificationController Banners => UI.GetComponent<NotificationController>()!;
    public FetchAllFishesConversion Gems => World.Find(FetchAllFishesConversion.ObjectName)!.GetComponent<FetchAllFishesConversion>()!;

    public string Label(string name) => World.Find(name)!.GetComponent<Shoal.Engine.UI.Label>()!.Text;

    /// <summary>The count shown on the badge of "RubyButton" or "DiamondButton".</summary>
    public string GemCount(string button) =>
        World.Find(button)!.Transform.Find("Badge")!.Find("Count")!.GameObject.GetComponent<Shoal.Engine.UI.Label>()!.Text;

    /// <summary>Runs until play is on (the opening banners are over); fails if it never comes.</summary>
    public void RunUntilPlaying(float maxSeconds = 10f)
    {
        for (var t = 0f; t < maxSeconds && !IsPlaying; t += Frame)
            World.Step(Frame);
        Assert.True(IsPlaying, "play never resumed");
    }

    public bool IsPlaying => !Levels._paused && LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME;

    public int Clicks => TimedSounds.Count(s => s.Clip == Panels.clickSound);
}
