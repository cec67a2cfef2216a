namespace Shoal.Engine.Timing;

/// <summary>The frame clock's readings at one moment, as <see cref="GameTime.Capture"/> takes them.</summary>
public readonly record struct GameTimeState(
    double Time, double UnscaledTime, double FixedTime, long FrameCount, float TimeScale, float FixedDeltaTime, float MaximumDeltaTime);
