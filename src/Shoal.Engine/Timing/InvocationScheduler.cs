using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Timing;

/// <summary>
/// Delayed and repeating calls on game time, owned by a component. Cancelling by method stops every
/// pending call of that method on that component; all of a component's calls end when it is destroyed.
/// A call that falls due in a frame runs once in it; a repeating call does not catch up missed beats.
/// </summary>
public sealed class InvocationScheduler
{
    private readonly GameTime _time;
    private readonly RecyclingList<ScheduledCall> _calls = new();

    internal InvocationScheduler(GameTime time) => _time = time;

    public int PendingCount => _calls.LiveCount;

    internal void Schedule(Component owner, Action method, float delaySeconds, float rateSeconds)
    {
        ArgumentNullException.ThrowIfNull(method);
        // Its calls were cancelled when it was destroyed; one asked for afterwards (from OnDestroy) must not outlive it.
        if (owner.IsDestroyed)
            return;
        var call = _calls.Add();
        call.Owner = owner;
        call.Method = method;
        call.DueAt = _time.TimeAsDouble + Math.Max(0f, delaySeconds);
        call.Rate = rateSeconds;
    }

    internal void Cancel(Component owner, Action method)
    {
        foreach (var call in _calls)
        {
            if (call.IsLive && call.Owner == owner && call.Method!.Equals(method))
                _calls.End(call);
        }
    }

    internal void CancelAll(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.IsLive && call.Owner == owner)
                _calls.End(call);
        }
    }

    internal bool IsPending(Component owner, Action method)
    {
        foreach (var call in _calls)
        {
            if (call.IsLive && call.Owner == owner && call.Method!.Equals(method))
                return true;
        }
        return false;
    }

    internal void RunDueCalls()
    {
        var now = _time.TimeAsDouble;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsLive || call.DueAt > now)
                continue;
            if (call.Rate > 0f)
            {
                call.DueAt += call.Rate;
                if (call.DueAt <= now)
                    call.DueAt = now + call.Rate;
            }
            else
                _calls.End(call);
            call.Method!();
        }
        _calls.Sweep();
    }
}
