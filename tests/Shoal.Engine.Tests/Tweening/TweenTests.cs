/*
 * Checks the tweens that World.Tweens runs on game time: the easing curve, the move to the target
 * with its callback, and how a tween ends when it is killed or its object is destroyed. The
 * constructor places a fish at From in a new world for each test, and _completions counts
 * callbacks. A tween handle points at a record that is used again later, so handles must notice
 * when their record has passed to another tween.
 */
using System.Numerics;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Tweening;

namespace Shoal.Engine.Tests.Tweening;

public class TweenTests
{
    private static readonly Vector3 From = new(1f, 0f, 0f);
    private static readonly Vector3 To = new(1f, -8f, 4f);

    private readonly World _world = new();
    private readonly GameObject _fish;
    private int _completions;

    public TweenTests()
    {
        _fish = _world.CreateObject("Fish");
        _fish.Transform.LocalPosition = From;
    }

    /// <summary>
    /// The samples cover different arcs of the curve: 0.2 is in the first, where 7.5625 × 0.04 =
    /// 0.3025, 0.5 is in the second, 0.8 and 0.9 are in the third, and 1 ends the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.3025f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(0.8f, 0.94f)]
    [InlineData(0.9f, 0.988125f)]
    [InlineData(1f, 1f)]
    public void Out_bounce_follows_the_standard_curve(float t, float expected) =>
        Assert.Equal(expected, Ease.OutBounce(t), 1e-5f);

    [Fact]
    public void Move_goes_from_where_the_object_is_to_the_target_then_calls_back_once()
    {
        var tween = _world.Tweens.MoveLocal(_fish.Transform, To, 1f, Ease.OutBounce, () => _completions++);

        HeadlessHost.RunFor(_world, 0.5f);
        // Halfway in time the bounce is at 0.765625 of the way, so y is -6.125 and z is 3.0625.
        // The comparison has a tolerance because summed frame times are not exact.
        AssertNear(Vector3.Lerp(From, To, 0.765625f), _fish.Transform.LocalPosition);
        Assert.True(tween.IsRunning);

        // Runs well past the end: the position must be exactly To, without overshoot, and the
        // callback must not repeat.
        HeadlessHost.RunFor(_world, 2f);
        Assert.Equal(To, _fish.Transform.LocalPosition);
        Assert.Equal(1, _completions);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_stops_without_calling_back()
    {
        var tween = _world.Tweens.MoveLocal(_fish.Transform, To, 1f, completed: () => _completions++);
        HeadlessHost.RunFor(_world, 0.5f);

        _world.Destroy(_fish);
        HeadlessHost.RunFor(_world, 2f);

        Assert.False(tween.IsRunning);
        Assert.Equal(0, _completions);
        // The tween must also leave the running set, not merely report that it stopped.
        Assert.Equal(0, _world.Tweens.RunningCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_tween()
    {
        var tween = _world.Tweens.MoveLocal(_fish.Transform, To, 1f, completed: () => _completions++);
        HeadlessHost.RunFor(_world, 0.25f);
        var held = _fish.Transform.LocalPosition;

        _world.Time.TimeScale = 0f;
        HeadlessHost.RunFor(_world, 3f);

        Assert.Equal(held, _fish.Transform.LocalPosition);
        Assert.True(tween.IsRunning);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void Killed_tween_handle_stays_stopped_after_its_record_is_reused()
    {
        var first = _world.Tweens.MoveLocal(_fish.Transform, To, 1f, completed: () => _completions++);
        _world.Tweens.Kill(first);
        _world.Step(1f / 60f);

        // Scales instead of moving, so the position check below can only be upset by the killed
        // move.
        var second = _world.Tweens.ScaleLocal(_fish.Transform, new Vector3(2f), 1f);

        // Without this the test would prove nothing, as the old handle has to share its record
        // with the new tween.
        Assert.Same(first.Record, second.Record);
        Assert.False(first.IsRunning);
        // Killing through the outdated handle must not stop the tween that now owns the record.
        _world.Tweens.Kill(first);
        Assert.True(second.IsRunning);
        Assert.Equal(From, _fish.Transform.LocalPosition);
        Assert.Equal(0, _completions);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
