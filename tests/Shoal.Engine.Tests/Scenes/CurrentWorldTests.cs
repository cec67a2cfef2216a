/*
 * Checks which world counts as current, and that WorldSlot and WorldEvent keep separate contents
 * for each world although the tests share them as static fields. Witness components note
 * World.Current in their lifecycle calls, so the order of entries in Seen shows which world was
 * current at each point. The later tests cover a world run inside another's frame, worlds on
 * parallel threads, and a flow of execution that has no world.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public sealed class CurrentWorldTests
{
    /// <summary>
    /// One static slot for the whole class; -1 is what a world reads until it writes its own value.
    /// </summary>
    private static readonly WorldSlot<int> Count = new(-1);
    private static readonly WorldEvent<Action<string>> Said = new();

    /// <summary>Notes which world is current when it wakes, steps and is destroyed.</summary>
    private sealed class Witness : Component
    {
        public readonly List<World?> Seen = new();
        public Action? DuringStep;

        protected override void Awake() => Seen.Add(World.Current);
        protected override void Update()
        {
            DuringStep?.Invoke();
            Seen.Add(World.Current);
        }
        protected override void OnDestroy() => Seen.Add(World.Current);
    }

    [Fact]
    public void Two_worlds_keep_their_own_values_and_handlers()
    {
        var heardA = new List<string>();
        var heardB = new List<string>();
        var a = new World();
        Count.Value = 1;
        Said.Add(heardA.Add);
        var b = new World();
        // Making b made it current, so the slot reads its initial value again while a keeps its 1.
        Assert.Equal(-1, Count.Value);
        Said.Add(heardB.Add);

        // In(a) reaches a's handlers although b is current; Current goes to b's.
        Said.In(a)?.Invoke("to a");
        Said.Current?.Invoke("to b");
        Count.Set(b, 2);
        // This is a new delegate object, but delegates with the same target and method are equal,
        // so the earlier one is found and removed.
        Said.Remove(heardB.Add);
        Said.Current?.Invoke("to b, unheard");

        Assert.Equal((1, 2), (Count.Get(a), Count.Get(b)));
        Assert.Equal(["to a"], heardA);
        Assert.Equal(["to b"], heardB);
    }

    [Fact]
    public void The_current_world_is_the_one_running_and_else_the_last_made_or_run()
    {
        var a = new World();
        var inA = a.CreateObject("A").AddComponent<Witness>();
        var b = new World();
        Assert.Same(b, World.Current);

        // A component added while another world is current still wakes in its own.
        var lateInA = a.CreateObject("late").AddComponent<Witness>();
        Assert.Same(b, World.Current);
        a.Step(0.016f);
        // A world stays current after its step has ended, until another is made or run.
        Assert.Same(a, World.Current);
        b.Build(() => { });
        Assert.Same(b, World.Current);
        a.Destroy(inA.GameObject);
        a.Step(0.016f);

        // Awake, two updates and OnDestroy make four entries: the object destroyed before the
        // second step still gets that step's update. The late witness has no OnDestroy, hence
        // three.
        Assert.Equal([a, a, a, a], inA.Seen);
        Assert.Equal([a, a, a], lateInA.Seen);
    }

    [Fact]
    public void A_world_made_and_run_inside_another_s_frame_hands_the_frame_back()
    {
        var outer = new World();
        var witness = outer.CreateObject("W").AddComponent<Witness>();
        World? inner = null;
        World? duringInner = null;
        witness.DuringStep = () =>
        {
            inner = new World();
            var probe = inner.CreateObject("P").AddComponent<Witness>();
            inner.Step(0.016f);
            duringInner = probe.Seen[^1];
        };

        outer.Step(0.016f);

        Assert.Same(inner, duringInner);
        // The first entry is from Awake. The second is noted after DuringStep has returned, so it
        // shows that outer was current again within the same frame.
        Assert.Equal([outer, outer], witness.Seen);
        Assert.Same(outer, World.Current);
    }

    [Fact]
    public async Task Worlds_on_two_threads_at_once_never_see_each_other_s_values()
    {
        // Returns the first foreign value it meets, or its own after 2000 steps, so a leak shows
        // up in the result.
        static int Run(int value)
        {
            var world = new World();
            Count.Value = value;
            for (var i = 0; i < 2000; i++)
            {
                world.Step(0.001f);
                if (Count.Value != value)
                    return Count.Value;
            }
            return Count.Value;
        }

        // WhenAll gives results in the order of the tasks, not of their finishing, so they can be
        // compared with 0 to 3 directly.
        var seen = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Task.Run(() => Run(i))));

        Assert.Equal([0, 1, 2, 3], seen);
    }

    [Fact]
    public async Task Writing_or_listening_with_no_world_fails_and_reading_gives_the_initial_value()
    {
        // Gives the test's own flow a current world, which the task below must not inherit.
        _ = new World();
        Task<(int Read, Exception Write, Exception Listen)> apart;
        // A flow of its own, which has run no world.
        using (ExecutionContext.SuppressFlow())
        {
            apart = Task.Run(() =>
            {
                var read = Count.Value;
                var write = Record.Exception(() => Count.Value = 3);
                var listen = Record.Exception(() => Said.Add(_ => { }));
                return (read, write, listen);
            });
        }
        // Awaited outside the using block, because the suppression has to be undone on the thread
        // that began it and an await may resume on another.
        var outside = await apart;

        Assert.Equal(-1, outside.Read);
        Assert.IsType<InvalidOperationException>(outside.Write);
        Assert.IsType<InvalidOperationException>(outside.Listen);
    }
}
