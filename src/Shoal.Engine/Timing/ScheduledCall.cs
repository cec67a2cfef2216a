/*
 * Pairs a component's method with its due time in game seconds; a rate of zero or less runs it
 * once.
 */
using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Timing;

/// <summary>One pending delayed or repeating call.</summary>
internal sealed class ScheduledCall : PooledEntry
{
    public Component? Owner;
    public Action? Method;
    public double DueAt;
    public float Rate;

    public override void Reset()
    {
        Owner = null;
        Method = null;
    }
}
