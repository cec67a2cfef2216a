/*
 * Checks how a world runs iterator routines started on a component: when they step, what they may
 * wait for, and what ends them. The small iterators at the bottom write to a shared log or yield
 * given values, and the tests compare that log after stepping the world directly or through
 * HeadlessHost. StartRoutine runs a routine up to its first yield before returning, so the first
 * log line or error appears without a frame passing.
 */
using System.Collections;
using Shoal.Engine.Hosting;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Engine.Tests.Scenes;

namespace Shoal.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly World _world = new();
    private readonly List<string> _log = [];
    private readonly RecordingComponent _host;

    /// <summary>
    /// The host records into a list of its own, which keeps its lifecycle lines out of _log.
    /// </summary>
    public RoutineTests() => _host = _world.CreateObject("Host").AddComponent(new RecordingComponent([]));

    [Fact]
    public void First_step_runs_at_once_then_one_step_per_frame()
    {
        _host.StartRoutine(Counting(3));

        Assert.Equal(["step at frame 0"], _log);
        // Frames 1 and 2 log the remaining steps, frame 3 runs the iterator off its end, and frame
        // 4 shows that nothing follows.
        HeadlessHost.Run(_world, 4);
        Assert.Equal(["step at frame 0", "step at frame 1", "step at frame 2"], _log);
    }

    /// <summary>
    /// Each wait lasts 0.5 s. Game time stands still at scale 0, so even 5 s is not enough, while
    /// the real clock passes 0.5 s regardless. At scale 2, 0.4 s would be 0.8 s of game time, yet
    /// the real wait must still be pending.
    /// </summary>
    [Theory]
    [InlineData("game", 1f, 0.4f, false)]
    [InlineData("game", 1f, 0.6f, true)]
    [InlineData("game", 0f, 5f, false)]
    [InlineData("real", 1f, 0.4f, false)]
    [InlineData("real", 0f, 0.6f, true)]
    [InlineData("real", 2f, 0.4f, false)]
    public void Timed_waits_count_their_own_clock(string clock, float timeScale, float runFor, bool resumed)
    {
        _world.Time.TimeScale = timeScale;
        object wait = clock == "game" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f);

        _host.StartRoutine(Waiting(wait));
        HeadlessHost.RunFor(_world, runFor);

        Assert.Equal(resumed, _log.Contains("resumed"));
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_every_frame_step_of_that_frame()
    {
        // Starting the routine in the host's Start puts the wait inside the frame being tested.
        // The host was created before Later, so its own turn comes first and "resumed" can only
        // land last if the wait really holds until the end.
        _host.WhenStart = c => c.StartRoutine(Waiting(WaitForEndOfFrame.Instance));
        _world.CreateObject("Later").AddComponent(new RecordingComponent(_log));

        _world.Step(1f / 60f);

        Assert.Equal(["Later.Awake", "Later.OnEnable", "Later.Start", "Later.Update", "resumed"], _log);
    }

    [Fact]
    public void Yielding_a_routine_or_a_nested_iterator_waits_for_it_to_end()
    {
        _host.StartRoutine(Outer());

        HeadlessHost.Run(_world, 10);

        // The frame numbers are cut off because only the order matters. Outer waits once on a bare
        // iterator and once on a started routine, and both must finish before it continues.
        Assert.Equal(["outer", "step", "step", "nested done", "step", "step", "outer done"], _log.Select(line => line.Split(" at ")[0]));

        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Counting(2);
            _log.Add("nested done");
            yield return _host.StartRoutine(Counting(2));
            _log.Add("outer done");
        }
    }

    [Theory]
    [InlineData("disable the component", true)]
    [InlineData("deactivate the object", false)]
    [InlineData("deactivate the parent", false)]
    [InlineData("destroy the object", false)]
    public void Routines_end_with_their_object_but_not_with_their_component(string action, bool keepsRunning)
    {
        var parent = _world.CreateObject("Parent");
        var host = _world.CreateObject("Child", parent).AddComponent(new RecordingComponent([]));
        var routine = host.StartRoutine(Counting(100));
        switch (action)
        {
            case "disable the component": host.Enabled = false; break;
            case "deactivate the object": host.GameObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy the object": _world.Destroy(host.GameObject); break;
        }
        HeadlessHost.Run(_world, 3);
        // The count is taken while the object is still off or gone, as the baseline for the check
        // after reactivation.
        var steps = _log.Count;

        // Switching everything back on must not revive a routine that ended with its object.
        host.GameObject.SetActive(true);
        parent.SetActive(true);
        HeadlessHost.Run(_world, 3);

        Assert.Equal(keepsRunning, routine.IsRunning);
        // 7 is one step at the start plus one for each of the 3 + 3 frames.
        Assert.Equal(keepsRunning ? 7 : steps, _log.Count);
    }

    [Fact]
    public void Unknown_yield_value_is_an_error_not_a_frame_wait()
    {
        // The first yield is reached inside StartRoutine, so the bad value throws there.
        Assert.Throws<InvalidOperationException>(() => _host.StartRoutine(Yielding(5)));

        // Null is a valid one-frame wait, so the bad value only comes up in the next Step, which
        // then throws.
        var later = _host.StartRoutine(Yielding(null, "not a wait"));
        Assert.Throws<InvalidOperationException>(() => _world.Step(1f / 60f));
        Assert.False(later.IsRunning);
        // A routine that failed must also leave the running set, or later frames would step it
        // again.
        Assert.Equal(0, _world.Routines.RunningCount);
    }

    [Fact]
    public void Old_handle_stays_finished_after_its_record_is_reused()
    {
        var first = _host.StartRoutine(Counting(1));
        _world.Step(1f / 60f);
        Assert.False(first.IsRunning);

        var second = _host.StartRoutine(Counting(5));

        // Both handles share one record, so a handle needs more than the record to tell its own
        // use from a later one. The old handle must compare unequal, and stopping it must not
        // touch the new routine.
        Assert.Same(first.Record, second.Record);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        _host.StopRoutine(first);
        Assert.True(second.IsRunning);
    }

    [Fact]
    public void Routine_on_an_inactive_object_does_not_run()
    {
        _host.GameObject.SetActive(false);

        // Starting on an inactive object still returns a handle, but even the immediate first step
        // is skipped, and activating the object later does not make up for it.
        var routine = _host.StartRoutine(Counting(3));
        _host.GameObject.SetActive(true);
        HeadlessHost.Run(_world, 3);

        Assert.False(routine.IsRunning);
        Assert.Empty(_log);
    }

    [Fact]
    public void Stopped_routine_takes_no_more_steps()
    {
        var routine = _host.StartRoutine(Counting(10));
        _world.Step(1f / 60f);

        _host.StopRoutine(routine);
        HeadlessHost.Run(_world, 3);

        // One step from the start and one from the single frame before the stop.
        Assert.Equal(2, _log.Count);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Logs one line for each step and ends on the resume after the last yield, so Counting(1) is
    /// still running until the next frame.
    /// </summary>
    private IEnumerator Counting(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _log.Add($"step at frame {_world.Time.FrameCount}");
            yield return null;
        }
    }

    private IEnumerator Waiting(object wait)
    {
        yield return wait;
        _log.Add("resumed");
    }

    private static IEnumerator Yielding(params object?[] values)
    {
        foreach (var value in values)
            yield return value;
    }
}
