/*
 * Checks how World.Step divides frame time into fixed steps: how many run, their order against
 * start-up, physics and frame updates, the delta time seen inside them, and what remains after an
 * exception. A FixedStepRecorder logs what components do, while a delegate in FixedStepSystems
 * takes the place of physics, so the two can be compared. The ordering cases sit in a table keyed
 * by a sentence; the theory receives the key, looks up the scenario, runs it on a new World and
 * compares the whole log.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Timing;

public class FixedStepTests
{
    /// <summary>
    /// With the 0.02 step, a frame of 0.05 gives two steps and leaves 0.01, and the next 0.01
    /// completes a third. At scale 2 the frames 0.02 and 0.015 count as 0.04 and 0.03, so two steps
    /// and then one. Frames of 1/60 are shorter than a step, so the first gives none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f }, 1f, new[] { 1 })]
    [InlineData(new[] { 0.05f, 0.01f }, 1f, new[] { 2, 1 })] // the 0.01 left over counts towards the next frame
    [InlineData(new[] { 0.005f, 0.005f, 0.005f, 0.005f }, 1f, new[] { 0, 0, 0, 1 })]
    [InlineData(new[] { 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f }, 1f, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 0.1f, 0.1f }, 0f, new[] { 0, 0 })]
    [InlineData(new[] { 0.02f, 0.015f }, 2f, new[] { 2, 1 })]
    [InlineData(new[] { 5f }, 1f, new[] { 16 })] // the frame cap: a third of a second, not 250 steps
    public void Fixed_steps_follow_the_game_time(float[] frames, float timeScale, int[] expectedSteps)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var log = new List<string>();
        world.CreateObject("A").AddComponent(new FixedStepRecorder(log));
        var physicsSteps = 0;
        world.FixedStepSystems.Add(_ => physicsSteps++);

        var steps = new List<int>();
        foreach (var frame in frames)
        {
            // Cleared per frame so that the count below belongs to this frame alone.
            log.Clear();
            world.Step(frame);
            steps.Add(log.Count(line => line == "A.Fixed"));
        }

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(expectedSteps.Sum(), physicsSteps);
        // Fixed time trails game time by the part not yet stepped, which lies between zero and one
        // step. For the 5 second frame that is 0.3333 - 0.32, about 0.0133.
        var behind = world.Time.TimeAsDouble - world.Time.FixedTimeAsDouble;
        Assert.InRange(behind, 0.0, world.Time.FixedDeltaTime);
    }

    private delegate void Scenario(World world, List<string> log);

    // The log holds "Object.Step" lines, "physics" for each physics step and "frame N" markers before each frame.
    private static readonly Dictionary<string, (Scenario Run, string[] Expected)> Scenarios = new()
    {
        ["each fixed step runs the components then physics, all before the frame steps"] = ((world, log) =>
        {
            world.CreateObject("A").AddComponent(new FixedStepRecorder(log));
            world.CreateObject("B").AddComponent(new FixedStepRecorder(log));
            // 0.04 holds two steps, so the log shows that physics follows the components within
            // each step and not after both.
            Frames(world, log, 0.04f);
        }, ["frame 1", "A.Start", "B.Start", "A.Fixed", "B.Fixed", "physics", "A.Fixed", "B.Fixed", "physics", "A.Update", "B.Update"]),

        ["added in a frame step starts before its first fixed step"] = ((world, log) =>
        {
            // The first update only swaps the hook, so C is created in the update of frame 2 and
            // starts in frame 3. The hook stays set, but what it creates in frame 3 has no later
            // frame to start in.
            world.CreateObject("A").AddComponent(new FixedStepRecorder(log)
            {
                WhenUpdate = a => a.WhenUpdate = _ => world.CreateObject("C").AddComponent(new FixedStepRecorder(log)),
            });
            Frames(world, log, 0.02f, 0.02f, 0.02f);
        }, [
            "frame 1", "A.Start", "A.Fixed", "physics", "A.Update",
            "frame 2", "A.Fixed", "physics", "A.Update",
            "frame 3", "C.Start", "A.Fixed", "C.Fixed", "physics", "A.Update", "C.Update",
        ]),

        ["added in a fixed step takes no fixed step before its start-up"] = ((world, log) =>
        {
            world.CreateObject("A").AddComponent(new FixedStepRecorder(log)
            {
                WhenFixed = a =>
                {
                    // Cleared first, or the second fixed step of the same frame would create
                    // another C.
                    a.WhenFixed = null;
                    world.CreateObject("C").AddComponent(new FixedStepRecorder(log));
                },
            });
            // The 0.04 frame has a second fixed step after C was added. C is not started yet, so
            // it must be absent from that step.
            Frames(world, log, 0.04f, 0.02f);
        }, [
            "frame 1", "A.Start", "A.Fixed", "physics", "A.Fixed", "physics", "A.Update",
            "frame 2", "C.Start", "A.Fixed", "C.Fixed", "physics", "A.Update", "C.Update",
        ]),

        ["disabled components and inactive objects take no fixed step"] = ((world, log) =>
        {
            world.CreateObject("A").AddComponent(new FixedStepRecorder(log));
            var disabled = world.CreateObject("B").AddComponent(new FixedStepRecorder(log));
            var inactive = world.CreateObject("C").AddComponent(new FixedStepRecorder(log));
            // One frame with all three running, so that B and C have started before they are
            // switched off.
            Frames(world, log, 0.02f);
            disabled.Enabled = false;
            inactive.GameObject.SetActive(false);
            Frames(world, log, 0.02f);
            // Drops the first frame and keeps the marker, leaving only what ran after the switch.
            log.RemoveRange(0, log.IndexOf("frame 2"));
        }, ["frame 2", "A.Fixed", "physics", "A.Update"]),
    };

    /// <summary>
    /// Passes names only: the runner can list a string as a case of its own, which it cannot do
    /// with a delegate.
    /// </summary>
    public static TheoryData<string> ScenarioNames => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void Fixed_steps_run_in_the_expected_order(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        var log = new List<string>();
        var world = new World();
        world.FixedStepSystems.Add(_ => log.Add("physics"));

        run(world, log);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void Delta_time_reads_the_fixed_step_inside_it_and_the_frame_outside()
    {
        var world = new World();
        world.Time.FixedDeltaTime = 0.01f;
        var recorder = world.CreateObject("A").AddComponent(new FixedStepRecorder([]));
        var physicsDeltas = new List<float>();
        var physicsTimes = new List<double>();
        world.FixedStepSystems.Add(delta =>
        {
            physicsDeltas.Add(delta);
            // Read inside the step, fixed time already includes the step under way: 0.01 in the
            // first, 0.02 in the second.
            physicsTimes.Add(world.Time.FixedTimeAsDouble);
        });

        // 0.025 holds two steps of 0.01, and the remaining 0.005 waits for a later frame.
        world.Step(0.025f);

        Assert.Equal([0.01f, 0.01f], recorder.FixedDeltas);
        Assert.Equal([0.01f, 0.01f], physicsDeltas);
        // Rounded because 0.01f widened to double is not exactly 0.01.
        Assert.Equal([0.01, 0.02], physicsTimes.Select(t => Math.Round(t, 6)));
        Assert.Equal([0.025f], recorder.FrameDeltas);
        Assert.False(world.Time.IsInFixedStep);
        Assert.Equal(0.025f, world.Time.DeltaTime);
    }

    [Fact]
    public void A_fixed_step_that_throws_leaves_the_clock_outside_it()
    {
        var world = new World();
        world.FixedStepSystems.Add(_ => throw new InvalidOperationException("physics failed"));

        Assert.Throws<InvalidOperationException>(() => world.Step(0.02f));

        // If the flag stayed set, DeltaTime would go on reading the fixed step after the failed
        // frame.
        Assert.False(world.Time.IsInFixedStep);
    }

    [Fact]
    public void The_fixed_phase_allocates_nothing_per_frame()
    {
        // The rest of the frame is measured with the fixed phase idle (time scale 0), so only the phase counts.
        var (idle, _) = AllocatedOverFrames(timeScale: 0f);
        var (stepping, steps) = AllocatedOverFrames(timeScale: 1f);

        // 100 frames of 0.05 make 5 seconds, or 250 steps of 0.02. This also guards against
        // passing because no step ran.
        Assert.Equal(250, steps);
        Assert.Equal(idle, stepping);
    }

    private static (long Bytes, int Steps) AllocatedOverFrames(float timeScale)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var counter = world.CreateObject("A").AddComponent<FixedStepCounter>();
        var physicsSteps = 0;
        world.FixedStepSystems.Add(_ => physicsSteps++);
        // Warm-up frames take start-up and other first-use allocations out of the measurement.
        for (var i = 0; i < 10; i++)
            world.Step(0.05f);
        var (countedBefore, physicsBefore) = (counter.Steps, physicsSteps);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            world.Step(0.05f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(counter.Steps - countedBefore, physicsSteps - physicsBefore);
        return (allocated, physicsSteps - physicsBefore);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_fixed_step_must_be_a_positive_finite_time(float step)
    {
        var world = new World();

        // NaN fails every ordered comparison, so a plain test for step <= 0 would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.FixedDeltaTime = step);
        Assert.Equal(0.02f, world.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Counts without logging, since the strings and lists of FixedStepRecorder would themselves
    /// allocate.
    /// </summary>
    private sealed class FixedStepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }

    private static void Frames(World world, List<string> log, params float[] frames)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            // The marker is written before Step counts the frame, hence the 1. Numbering by
            // FrameCount lets a second call in the same scenario continue with frame 2.
            log.Add($"frame {world.Time.FrameCount + 1}");
            world.Step(frames[i]);
        }
    }
}
