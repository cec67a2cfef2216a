/*
 * Holds what RoutineScheduler needs to resume a routine: its iterator, its owner and its wait,
 * where Wait decides whether ResumeAt, ResumeFrame or WaitingFor counts.
 */
using System.Collections;
using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    OtherRoutine,
}

/// <summary>One routine's state between steps. Pooled by <see cref="RoutineScheduler"/>.</summary>
internal sealed class RoutineRecord : PooledEntry
{
    public int Generation;
    public Component? Owner;
    public IEnumerator? Steps;
    public RoutineWait Wait;
    public double ResumeAt;
    public long ResumeFrame;
    public Routine WaitingFor;

    public override void Reset()
    {
        // Handles issued before the reset no longer match, so they report not running.
        Generation++;
        IsLive = false;
        Owner = null;
        Steps = null;
        WaitingFor = default;
    }
}
