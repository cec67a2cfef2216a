namespace Shoal.Engine.Timing;

/// <summary>
/// The frame clock. The host reports how long the last frame really took; the clock caps it
/// (a stall must not become a long jump in the game) and scales it by <see cref="TimeScale"/>.
/// Fixed steps follow the game time in steps of <see cref="FixedDeltaTime"/>; inside one,
/// <see cref="DeltaTime"/> reads the fixed step, as fixed-step code expects.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _maximumDeltaTime = 1f / 3f;
    private float _fixedDeltaTime = 0.02f;
    private float _frameDeltaTime;

    /// <summary>
    /// Game seconds of this frame: the capped real frame time times the time scale; inside a fixed step,
    /// <see cref="FixedDeltaTime"/>.
    /// </summary>
    public float DeltaTime => IsInFixedStep ? _fixedDeltaTime : _frameDeltaTime;

    /// <summary>Game seconds one fixed step covers.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            // Zero would never catch up with the game time; infinity would never step.
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a finite number more than 0.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>
    /// Game seconds the fixed steps have covered, the running one included; after a frame's fixed
    /// steps it trails <see cref="TimeAsDouble"/> by less than one fixed step.
    /// </summary>
    public double FixedTimeAsDouble { get; private set; }

    /// <summary>True while the components' fixed steps and the fixed-step systems run.</summary>
    public bool IsInFixedStep { get; private set; }

    /// <summary>Real seconds of this frame, capped but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started; stands still while the time scale is 0.</summary>
    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The longest real time one frame may count for.</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            // A cap of zero or less would freeze or reverse the clock.
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The frame time cap must be more than 0.");
            _maximumDeltaTime = value;
        }
    }

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            _timeScale = value;
        }
    }

    /// <summary>Where the clocks stand now, so a fresh world can start from the same place and step the same fixed steps.</summary>
    public GameTimeState Capture() =>
        new(TimeAsDouble, UnscaledTimeAsDouble, FixedTimeAsDouble, FrameCount, _timeScale, _fixedDeltaTime, _maximumDeltaTime);

    /// <summary>Puts the clocks where <paramref name="state"/> found them.</summary>
    public void Restore(in GameTimeState state)
    {
        FixedDeltaTime = state.FixedDeltaTime;
        MaximumDeltaTime = state.MaximumDeltaTime;
        TimeScale = state.TimeScale;
        TimeAsDouble = state.Time;
        UnscaledTimeAsDouble = state.UnscaledTime;
        FixedTimeAsDouble = state.FixedTime;
        FrameCount = state.FrameCount;
    }

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds))
            realSeconds = 0f;
        UnscaledDeltaTime = MathF.Min(realSeconds, MaximumDeltaTime);
        _frameDeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        TimeAsDouble += _frameDeltaTime;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if the game time has a whole one left to cover.</summary>
    internal bool BeginFixedStep()
    {
        if (FixedTimeAsDouble + _fixedDeltaTime > TimeAsDouble)
            return false;
        FixedTimeAsDouble += _fixedDeltaTime;
        IsInFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => IsInFixedStep = false;
}
