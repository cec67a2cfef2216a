/*
 * Checks the calls a component schedules with Invoke and InvokeRepeating, which fall due on game
 * time as the world steps. The constructor puts one CallCounter into a new world for each test;
 * HeadlessHost then advances time, and the counters show how many calls arrived. PendingCount
 * shows whether anything is still queued.
 */
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Timing;

public class InvocationTests
{
    private readonly World _world = new();
    private readonly CallCounter _caller;

    public InvocationTests() => _caller = _world.CreateObject("Caller").AddComponent<CallCounter>();

    [Fact]
    public void Delayed_call_runs_once_on_game_time_and_waits_while_time_is_stopped()
    {
        _caller.Invoke(_caller.Ping, 1f);

        HeadlessHost.RunFor(_world, 0.9f);
        Assert.Equal(0, _caller.Pings);
        _world.Time.TimeScale = 0f;
        // Five seconds pass on the unscaled clock only, so the 0.1 still missing from the delay
        // remains.
        HeadlessHost.RunFor(_world, 5f);
        Assert.Equal(0, _caller.Pings);
        Assert.True(_caller.IsInvoking(_caller.Ping));

        _world.Time.TimeScale = 1f;
        HeadlessHost.RunFor(_world, 2f);
        Assert.Equal(1, _caller.Pings);
        Assert.False(_caller.IsInvoking(_caller.Ping));
    }

    [Fact]
    public void Repeating_call_runs_after_its_delay_then_every_period()
    {
        _caller.InvokeRepeating(_caller.Ping, 0.5f, 0.25f);

        HeadlessHost.RunFor(_world, 0.4f);
        Assert.Equal(0, _caller.Pings);
        HeadlessHost.RunFor(_world, 0.7f);
        // 1.1 seconds have passed: the calls fell due at 0.5, 0.75 and 1.0, and the next one is at
        // 1.25.
        Assert.Equal(3, _caller.Pings);
    }

    [Fact]
    public void Cancelling_a_method_stops_all_its_calls_on_that_component_only()
    {
        // Same type and same method on another object, so cancelling by method alone, without its
        // component, would be noticed.
        var other = _world.CreateObject("Other").AddComponent<CallCounter>();
        _caller.Invoke(_caller.Ping, 0.1f);
        _caller.Invoke(_caller.Ping, 0.5f);
        _caller.InvokeRepeating(_caller.Ping, 0.2f, 0.2f);
        _caller.Invoke(_caller.Pong, 0.1f);
        other.Invoke(other.Ping, 0.1f);

        _caller.CancelInvoke(_caller.Ping);
        HeadlessHost.RunFor(_world, 1f);

        Assert.Equal(0, _caller.Pings);
        Assert.Equal(1, _caller.Pongs);
        Assert.Equal(1, other.Pings);
    }

    [Fact]
    public void Calls_end_with_their_object_even_ones_asked_for_while_it_is_destroyed()
    {
        _caller.Invoke(_caller.Ping, 0.5f);
        _caller.InvokeRepeating(_caller.Pong, 0f, 0.1f);
        _caller.PingAgainOnDestroy = true;

        // OnDestroy asks for another Ping here. PendingCount must still end at zero, so that
        // request may not stay queued.
        _world.Destroy(_caller.GameObject);
        HeadlessHost.RunFor(_world, 2f);

        Assert.Equal(0, _caller.Pings);
        Assert.Equal(1, _caller.Pongs); // the first beat fell due in the frame of the destroy
        Assert.Equal(0, _world.Invocations.PendingCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Repeating_without_a_positive_period_throws(float rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _caller.InvokeRepeating(_caller.Ping, 0f, rate));
        // The refused call must be turned away before anything is queued.
        Assert.Equal(0, _world.Invocations.PendingCount);
    }
}
