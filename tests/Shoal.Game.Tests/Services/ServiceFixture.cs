using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Progress;
using Shoal.Game.Services;
using Vantry;

namespace Shoal.Game.Tests.Services;

/// <summary>
/// A scene with the score keeper, a bare level controller and the service components a test adds, over
/// recording services. Level ends and cleared groups are the controller's own state changes. Dispose it:
/// the listeners ride on static events.
/// </summary>
internal sealed class ServiceFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ServiceFixture(Action<World> build, Action<MemoryStore>? prepare = null)
    {
        prepare?.Invoke(Store);
        World = new World(Store, seed: 1);
        GameServiceSet.Of(World).Advertisements = Ads;
        GameServiceSet.Of(World).Leaderboards = Leaderboards;
        GameServiceSet.Of(World).Achievements = Achievements;
        GameServiceSet.Of(World).RatingPrompt = Rating;
        World.Scenes.Add("Services", world =>
        {
            world.CreateObject("ScoreManager").AddComponent<ScoreManager>();
            Levels = world.CreateObject("LevelManager").AddComponent<LevelManager>();
            build(world);
        });
        Assert.True(World.LoadSceneNow("Services"));
        Step();
    }

    public MemoryStore Store { get; } = new();
    public World World { get; }
    public RecordingAds Ads { get; } = new();
    public RecordingLeaderboards Leaderboards { get; } = new();
    public RecordingAchievements Achievements { get; } = new();
    public RecordingRatingPrompt Rating { get; } = new();
    public LevelManager Levels { get; private set; } = null!;

    /// <summary>Destroys every object, so the listeners leave the shared static events for the next test.</summary>
    public void Dispose()
    {
        foreach (var target in World.Objects.ToList())
            World.Destroy(target);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A level ends as the controller ends it: Prepare, then GameOver.</summary>
    public void EndLevel()
    {
        Levels.SetGameState(GameState.Prepare);
        Levels.SetGameState(GameState.GameOver);
    }

    /// <summary>A group of fish is cleared: Prepare, then Halt.</summary>
    public void ClearGroup()
    {
        Levels.SetGameState(GameState.Prepare);
        Levels.SetGameState(GameState.Halt);
    }
}
