using Shoal.Engine.Timing;

namespace Shoal.Engine.Replays;

/// <summary>
/// The wall clock as a recorded run reads it: taken once at the start of each frame, to the whole second, so every
/// read in a frame agrees and the replay can give back the very same readings.
/// </summary>
public sealed class FrameClock : IClock
{
    public FrameClock(long unixSeconds) => Seconds = unixSeconds;

    public long Seconds { get; internal set; }

    public DateTime UtcNow => DateTimeOffset.FromUnixTimeSeconds(Seconds).UtcDateTime;

    public static long SecondsOf(DateTime time) =>
        new DateTimeOffset(time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time).ToUnixTimeSeconds();
}
