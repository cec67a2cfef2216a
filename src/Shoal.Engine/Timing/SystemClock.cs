/*
 * Reads the machine's UTC time through one shared instance that holds no state.
 */
namespace Shoal.Engine.Timing;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock() { }

    public DateTime UtcNow => DateTime.UtcNow;
}
