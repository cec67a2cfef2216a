using System.Collections;
using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Routines;

/// <summary>
/// Runs resumable routines (C# iterators) between frame steps. A routine belongs to a component and
/// ends when that component's object is deactivated or destroyed. Yield values:
/// null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, another <see cref="Routine"/> or a nested iterator (wait for it to end).
/// Anything else is a programming error and throws.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameTime _time;
    private readonly RecyclingList<RoutineRecord> _live = new();

    internal RoutineScheduler(GameTime time) => _time = time;

    public int RunningCount => _live.LiveCount;

    /// <summary>Starts a routine and runs its first step at once, as the caller expects.</summary>
    public Routine Start(Component owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(steps);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            owner.World.Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            return default;
        }
        var record = _live.Add();
        record.Owner = owner;
        record.Steps = steps;
        var handle = new Routine(record);
        Advance(record);
        return handle;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsRunning)
            _live.End(routine.Record!);
    }

    public void StopAll(Component owner)
    {
        foreach (var record in _live)
        {
            if (record.IsLive && record.Owner == owner)
                _live.End(record);
        }
    }

    /// <summary>Resumes every routine whose wait is over, except end-of-frame waits.</summary>
    internal void RunFrameSteps() => Run(endOfFrame: false);

    internal void RunEndOfFrameSteps()
    {
        Run(endOfFrame: true);
        _live.Sweep();
    }

    private void Run(bool endOfFrame)
    {
        // Routines started during this pass wait for their own next step.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var record = _live[i];
            if (record.IsLive && IsDue(record, endOfFrame))
                Advance(record);
        }
    }

    private bool IsDue(RoutineRecord record, bool endOfFrame)
    {
        if (endOfFrame)
            return record.Wait == RoutineWait.EndOfFrame;
        return record.Wait switch
        {
            RoutineWait.NextFrame => _time.FrameCount >= record.ResumeFrame,
            RoutineWait.GameSeconds => _time.TimeAsDouble >= record.ResumeAt,
            RoutineWait.RealSeconds => _time.UnscaledTimeAsDouble >= record.ResumeAt,
            RoutineWait.OtherRoutine => !record.WaitingFor.IsRunning,
            _ => false,
        };
    }

    private void Advance(RoutineRecord record)
    {
        var steps = record.Steps!;
        if (!steps.MoveNext())
        {
            _live.End(record);
            return;
        }
        // The step may have stopped its own routine (or destroyed its owner).
        if (!record.IsLive || record.Steps != steps)
            return;
        switch (steps.Current)
        {
            case null:
                record.Wait = RoutineWait.NextFrame;
                record.ResumeFrame = _time.FrameCount + 1;
                break;
            case WaitForSeconds wait:
                record.Wait = RoutineWait.GameSeconds;
                record.ResumeAt = _time.TimeAsDouble + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                record.Wait = RoutineWait.RealSeconds;
                record.ResumeAt = _time.UnscaledTimeAsDouble + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                record.Wait = RoutineWait.EndOfFrame;
                break;
            case Routine other:
                record.Wait = RoutineWait.OtherRoutine;
                record.WaitingFor = other;
                break;
            case IEnumerator nested:
                record.Wait = RoutineWait.OtherRoutine;
                record.WaitingFor = Start(record.Owner!, nested);
                break;
            default:
                var value = steps.Current;
                _live.End(record);
                throw new InvalidOperationException(
                    $"A routine of {record.Owner?.GetType().Name} yielded {value.GetType().Name}, which the engine does not know how to wait for.");
        }
    }
}
