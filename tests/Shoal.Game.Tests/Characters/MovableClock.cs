using Shoal.Engine.Timing;

namespace Shoal.Game.Tests.Characters;

/// <summary>A wall clock that stands still until a test moves it.</summary>
internal sealed class MovableClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2025, 3, 30, 0, 30, 0, DateTimeKind.Utc);

    public void Move(TimeSpan by) => UtcNow += by;
}
