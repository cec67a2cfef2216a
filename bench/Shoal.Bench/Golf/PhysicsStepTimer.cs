using System.Diagnostics;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Golf;

/// <summary>Takes the world's physics step out of its fixed-step systems and puts back the same step, timed.</summary>
public sealed class PhysicsStepTimer
{
    private readonly Action<float> _step;
    private readonly double[] _milliseconds;

    private PhysicsStepTimer(Action<float> step, int capacity)
    {
        _step = step;
        _milliseconds = new double[capacity];
    }

    /// <summary>Steps timed so far; the ones past the capacity are run but not kept.</summary>
    public int Count { get; private set; }

    public bool Recording { get; set; }

    public ReadOnlySpan<double> Milliseconds => _milliseconds.AsSpan(0, Math.Min(Count, _milliseconds.Length));

    public static PhysicsStepTimer Install(World world, int capacity)
    {
        var systems = world.FixedStepSystems;
        Action<float> physics = world.Physics2D.Step;
        var index = systems.IndexOf(physics);
        if (index < 0)
            throw new InvalidOperationException("the world's physics step is not among its fixed-step systems");
        var timer = new PhysicsStepTimer(systems[index], capacity);
        systems[index] = timer.Step;
        return timer;
    }

    private void Step(float deltaTime)
    {
        if (!Recording)
        {
            _step(deltaTime);
            return;
        }
        var started = Stopwatch.GetTimestamp();
        _step(deltaTime);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (Count < _milliseconds.Length)
            _milliseconds[Count] = elapsed;
        Count++;
    }
}
