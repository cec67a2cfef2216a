/*
 * Advances tweens by the game clock's frame delta. Each starting method takes a record from the
 * shared list, fills in what its kind of target needs and returns a handle to it. Update then
 * eases each live record's progress, writes the result to a position, a scale or a callback, and
 * ends the record once progress reaches 1. Records ended by a kill are skipped through IsLive.
 */
using System.Numerics;
using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Tweening;

/// <summary>
/// Moves placements and values over game time. A tween starts from where its target is when it is
/// made, and ends early, without its completion call, when its object is destroyed.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly RecyclingList<TweenRecord> _live = new();

    internal TweenRunner(GameTime time) => _time = time;

    public int RunningCount => _live.Count;

    public Tween MoveLocal(Transform transform, Vector3 to, float duration, Func<float, float>? ease = null, Action? completed = null)
    {
        var record = Take(TweenTarget.LocalPosition, duration, ease, completed);
        record.Transform = transform;
        record.From = transform.LocalPosition;
        record.To = to;
        return new Tween(record);
    }

    public Tween ScaleLocal(Transform transform, Vector3 to, float duration, Func<float, float>? ease = null, Action? completed = null)
    {
        var record = Take(TweenTarget.LocalScale, duration, ease, completed);
        record.Transform = transform;
        record.From = transform.LocalScale;
        record.To = to;
        return new Tween(record);
    }

    /// <summary>Calls <paramref name="apply"/> with the eased progress 0..1 every frame; bound to <paramref name="owner"/>'s life.</summary>
    public Tween Value(Transform owner, float duration, Action<float> apply, Func<float, float>? ease = null, Action? completed = null)
    {
        var record = Take(TweenTarget.Value, duration, ease, completed);
        record.Transform = owner;
        record.Apply = apply;
        return new Tween(record);
    }

    public void Kill(Tween tween)
    {
        // A handle whose record now serves another tween fails this check, so a late Kill leaves
        // the newer tween alone.
        if (tween.IsRunning)
            _live.End(tween.Record!);
    }

    /// <summary>Ends, without their completion calls, the tweens that move <paramref name="transform"/>.</summary>
    internal void KillAll(Transform transform)
    {
        foreach (var record in _live)
        {
            // Value tweens match too, as they keep their owner in Transform.
            if (record.Transform == transform)
                _live.End(record);
        }
    }

    internal void Update()
    {
        var delta = _time.DeltaTime;
        // Fixed before the loop, so a tween that a callback adds beyond this count first advances
        // in the next Update.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var record = _live[i];
            if (!record.IsLive)
                continue;
            var target = record.Transform!;
            if (target.GameObject.IsDestroyed || target.GameObject.IsDestroyRequested)
            {
                _live.End(record);
                continue;
            }
            record.Elapsed += delta;
            // A duration of zero or less finishes on the first update and avoids dividing by zero.
            // Overshoot is cut off: 0.6 s elapsed of 0.5 s gives 1, not 1.2.
            var progress = record.Duration <= 0f ? 1f : MathF.Min(1f, record.Elapsed / record.Duration);
            Apply(record, record.Ease(progress));
            if (progress >= 1f)
            {
                _live.End(record);
                // Runs after the final value is applied, and reads the record after End, so End
                // must leave Completed in place.
                record.Completed?.Invoke();
            }
        }
        _live.Sweep();
    }

    private static void Apply(TweenRecord record, float eased)
    {
        switch (record.Target)
        {
            case TweenTarget.LocalPosition:
                // Lerp does not clamp, so an ease may overshoot: OutBack at 0.5 gives about 1.088,
                // which puts a move from 0 to 100 at 108.8.
                record.Transform!.LocalPosition = Vector3.Lerp(record.From, record.To, eased);
                break;
            case TweenTarget.LocalScale:
                record.Transform!.LocalScale = Vector3.Lerp(record.From, record.To, eased);
                break;
            default:
                record.Apply!(eased);
                break;
        }
    }

    private TweenRecord Take(TweenTarget target, float duration, Func<float, float>? ease, Action? completed)
    {
        var record = _live.Add();
        record.Target = target;
        record.Duration = duration;
        // Reset leaves Elapsed alone, so without this a reused record would start partway through.
        record.Elapsed = 0f;
        record.Ease = ease ?? Ease.Linear;
        record.Completed = completed;
        return record;
    }
}
