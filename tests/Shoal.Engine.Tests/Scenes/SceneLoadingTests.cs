/*
 * Checks how a world swaps scenes and which objects live through it. The constructor adds two
 * scenes, loads Menu and clears the log, so each test starts with Menu active. A load is only
 * requested by the call and carried out at the end of a frame, which is why tests step the world
 * before looking at the result. The last test covers delayed destruction, which follows game time.
 */
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private readonly World _world = new();
    private readonly List<string> _log = [];

    public SceneLoadingTests()
    {
        _world.Scenes.Add("Menu", w => w.CreateObject("Menu Thing").AddComponent(new RecordingComponent(_log)));
        _world.Scenes.Add("Level", w =>
        {
            var board = w.CreateObject("Board");
            board.AddComponent(new RecordingComponent(_log));
            w.CreateObject("Tile", board);
        });
        // Looking for the board from inside the event shows whether the new scene is already built
        // when listeners are told.
        _world.Scenes.SceneLoaded += name => _log.Add($"loaded {name}, board found: {_world.Find("Board") is not null}");
        _world.Scenes.Load("Menu");
        // This step carries out the load. Menu Thing has woken by its end but not started, so its
        // Start shows up in the first test's log.
        _world.Step(1f / 60f);
        _log.Clear();
    }

    [Fact]
    public void Load_waits_for_the_end_of_the_frame_then_replaces_the_scene()
    {
        var sawMenuAfterLoadCall = false;
        FrameAction.NextFrame(_world, () =>
        {
            Assert.True(_world.Scenes.Load("Level"));
            // Load has returned true by now, but the old scene must still be in place for the rest
            // of the frame.
            sawMenuAfterLoadCall = _world.Find("Menu Thing") is not null;
        });

        _world.Step(1f / 60f);

        Assert.True(sawMenuAfterLoadCall);
        // One step holds the whole swap: the old scene finishes its frame and is torn down, then
        // the new one is built, and listeners hear last. Board has no Start yet, as that is due
        // next frame.
        Assert.Equal(["Menu Thing.Start", "Menu Thing.Update", "Menu Thing.OnDisable", "Menu Thing.OnDestroy", "Board.Awake", "Board.OnEnable", "loaded Level, board found: True"], _log);
        Assert.Equal("Level", _world.Scenes.ActiveSceneName);
        Assert.Null(_world.Find("Menu Thing"));
        Assert.NotNull(_world.Find("Tile"));
    }

    [Fact]
    public void Objects_marked_to_survive_keep_their_whole_tree_and_stay_findable()
    {
        var keeper = _world.CreateObject("Keeper");
        var child = _world.CreateObject("Keeper Child", keeper);
        var loose = _world.CreateObject("Loose");
        // Only the child is marked, yet the parent must survive too, so the mark covers the tree
        // from its root down.
        _world.DontDestroyOnLoad(child);

        _world.Scenes.Load("Level");
        _world.Step(1f / 60f);

        Assert.Same(keeper, _world.Find("Keeper"));
        Assert.Same(child, _world.Find("Keeper Child"));
        Assert.True(loose.IsDestroyed);
        Assert.NotNull(_world.Find("Board"));
    }

    [Fact]
    public void Reload_builds_the_active_scene_afresh_and_needs_one_loaded()
    {
        // A new world has no active scene to rebuild, so Reload reports false.
        Assert.False(new World().Scenes.Reload());
        _world.Scenes.Load("Level");
        _world.Step(1f / 60f);
        var firstBoard = _world.Find("Board");
        // This object does not come from the scene's builder, so a reload removes it without
        // putting it back.
        _world.CreateObject("Dropped During Play");
        _log.Clear();

        Assert.True(_world.Scenes.Reload());
        _world.Step(1f / 60f);

        Assert.True(firstBoard!.IsDestroyed);
        Assert.NotNull(_world.Find("Board"));
        Assert.Null(_world.Find("Dropped During Play"));
        Assert.Equal("Level", _world.Scenes.ActiveSceneName);
        Assert.Contains("loaded Level, board found: True", _log);
    }

    [Fact]
    public void Unknown_scene_name_changes_nothing()
    {
        Assert.False(_world.Scenes.Load("Nowhere"));
        Assert.False(_world.Scenes.IsLoadPending);

        // A step gives any wrongly queued load the chance to happen before the checks.
        _world.Step(1f / 60f);

        Assert.Equal("Menu", _world.Scenes.ActiveSceneName);
        Assert.NotNull(_world.Find("Menu Thing"));
        Assert.DoesNotContain(_log, line => line.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Delayed_destroy_counts_game_time_and_stops_under_time_scale_zero()
    {
        var doomed = _world.CreateObject("Doomed");
        _world.Destroy(doomed, 1f);

        HeadlessHost.RunFor(_world, 0.9f);
        Assert.False(doomed.IsDestroyed);
        Assert.Same(doomed, _world.Find("Doomed"));

        _world.Time.TimeScale = 0f;
        // At time scale 0 these 5 s add nothing to the 0.9 s already counted.
        HeadlessHost.RunFor(_world, 5f);
        Assert.False(doomed.IsDestroyed);

        _world.Time.TimeScale = 1f;
        // 0.9 + 0.2 = 1.1 s of game time, which passes the 1 s delay.
        HeadlessHost.RunFor(_world, 0.2f);
        Assert.True(doomed.IsDestroyed);
    }
}
