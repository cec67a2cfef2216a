/*
 * Holds what a tween needs between frames, plus a generation number that tells one use of the
 * record from the next.
 */
using System.Numerics;
using Shoal.Engine.Pooling;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tweening;

internal enum TweenTarget
{
    LocalPosition,
    LocalScale,
    Value,
}

/// <summary>One running tween. Pooled by <see cref="TweenRunner"/>.</summary>
internal sealed class TweenRecord : PooledEntry
{
    public int Generation;
    public TweenTarget Target;
    public Transform? Transform;
    public Vector3 From;
    public Vector3 To;
    public Action<float>? Apply;
    public Action? Completed;
    public Func<float, float> Ease = Tweening.Ease.Linear;
    public float Duration;
    public float Elapsed;

    public override void Reset()
    {
        // Handles keep the number they were made with, so raising it makes those from the earlier
        // use report not running.
        Generation++;
        IsLive = false;
        Transform = null;
        Apply = null;
        Completed = null;
    }
}
