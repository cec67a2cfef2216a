/*
 * Checks that the world's object pool reuses released template copies without mixing up one use
 * with the next. The constructor registers a parent and child that both record their lifecycle
 * steps, so the log shows what a reused tree goes through. The tests release copies by hand, after
 * a delay and across a scene load, then spawn again and compare identity, state and ParkedCount.
 */
using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public class ObjectPoolTests
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new();
    private readonly List<string> _log = new();
    private readonly Template _spark;

    public ObjectPoolTests()
    {
        _spark = _world.Templates.Register("Spark", w =>
        {
            var spark = w.CreateObject("Spark");
            spark.AddComponent(new RecordingComponent(_log));
            w.CreateObject("Glow", spark).AddComponent(new RecordingComponent(_log));
            return spark;
        });
    }

    [Fact]
    public void A_released_copy_is_parked_off_the_object_list_and_comes_back_last_placed_and_started_again_but_not_woken_again()
    {
        var first = _world.Pool.Spawn(_spark, new Vector3(1f, 2f, 3f));
        _world.Step(Frame);
        _world.Pool.Release(first);
        Assert.True(first.IsParked);
        Assert.False(first.ActiveInHierarchy);
        Assert.Equal(1, _world.Pool.ParkedCount(_spark));
        // The copy counts as parked at once; its absence from the object list is checked after a
        // further step.
        _world.Step(Frame);
        Assert.DoesNotContain(first, _world.Objects);
        _log.Clear();

        var second = _world.Pool.Spawn(_spark, new Vector3(4f, 5f, 6f));
        Assert.Same(first, second);
        // No Awake line: a reused copy is enabled again but keeps its first waking. It does get a
        // new Start in the next frame.
        Assert.Equal(["Spark.OnEnable", "Glow.OnEnable"], _log);
        // The reused tree joins the end of the object list, as if newly created, parent before
        // child.
        Assert.Equal(["Spark", "Glow"], _world.Objects.TakeLast(2).Select(o => o.Name));
        _world.Step(Frame);

        Assert.Equal(["Spark.OnEnable", "Glow.OnEnable", "Spark.Start", "Glow.Start", "Spark.Update", "Glow.Update"], _log);
        Assert.Equal(new Vector3(4f, 5f, 6f), second.Transform.Position);
        Assert.False(second.IsParked);
        Assert.Equal(0, _world.Pool.ParkedCount(_spark));
    }

    [Fact]
    public void A_delayed_release_parks_at_the_end_of_its_frame_and_never_parks_a_later_use()
    {
        var copy = _world.Pool.Spawn(_spark);
        _world.Pool.Release(copy, 0.05f);
        _world.Step(Frame);
        _world.Step(Frame);
        // 0.05 s is three frames of 1/60 s, so two are not enough and the third parks the copy.
        Assert.False(copy.IsParked);
        _world.Step(Frame);
        Assert.True(copy.IsParked);

        // Released early by hand and spawned again: the old delayed release belongs to the old use.
        Assert.Same(copy, _world.Pool.Spawn(_spark));
        _world.Pool.Release(copy, 0.05f);
        // The immediate release parks the copy while the delayed one is still pending. The three
        // frames below pass that old deadline, and the new use must stay active.
        _world.Pool.Release(copy);
        Assert.Same(copy, _world.Pool.Spawn(_spark));
        _world.Step(Frame);
        _world.Step(Frame);
        _world.Step(Frame);
        Assert.False(copy.IsParked);
    }

    [Fact]
    public void Parked_copies_a_scene_load_destroys_are_not_handed_out_again()
    {
        _world.Scenes.Add("Empty", _ => { });
        var copy = _world.Pool.Spawn(_spark);
        // A parked copy still belongs to the world, so the scene load destroys it, and the pool
        // must then drop it and build a new one.
        _world.Pool.Release(copy);

        _world.LoadSceneNow("Empty");

        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, _world.Pool.ParkedCount(_spark));
        Assert.NotSame(copy, _world.Pool.Spawn(_spark));
    }

    [Fact]
    public void An_object_not_spawned_from_the_pool_cannot_be_released_into_it()
    {
        var loose = _world.CreateObject("Loose");

        Assert.Throws<ArgumentException>(() => _world.Pool.Release(loose));
    }
}
