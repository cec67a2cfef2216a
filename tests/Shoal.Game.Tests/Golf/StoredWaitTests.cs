using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Characters;

namespace Shoal.Game.Tests.Golf;

public sealed class StoredWaitTests
{
    private const string Key = "wait";
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    // Minutes from now to the stored end, or none for text that is no time; then the minutes left, now and a minute later.
    [Theory]
    [InlineData("", null, 0.0, 0.0)]
    [InlineData("soon", null, 0.0, 0.0)]
    [InlineData(null, 4.0, 4.0, 3.0)]
    [InlineData(null, -30.0, -30.0, -31.0)]
    [InlineData(null, 10.0, 10.0, 9.0)]
    [InlineData(null, 180.0, 10.0, 9.0)]
    public void Time_left_reads_the_stored_end_and_is_never_more_than_one_interval(string? text, double? endsIn, double left, double later)
    {
        var clock = new MovableClock();
        var world = new World { Clock = clock };
        world.Store.SetString(Key, text ?? DateTimeText.Format(clock.UtcNow + TimeSpan.FromMinutes(endsIn!.Value)));
        var wait = new StoredWait(world, Key, Interval);

        Assert.Equal(TimeSpan.FromMinutes(left), wait.TimeLeft);
        Assert.Equal(left <= 0, wait.IsOver);

        // An end too far off is pulled in for good: the wait runs down from there.
        clock.Move(TimeSpan.FromMinutes(1));
        Assert.Equal(TimeSpan.FromMinutes(later), new StoredWait(world, Key, Interval).TimeLeft);
    }
}
