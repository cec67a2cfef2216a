namespace Shoal.Engine.Timing;

/// <summary>The wall clock, for what waits on real dates (hours, days) rather than on game time; tests move it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
