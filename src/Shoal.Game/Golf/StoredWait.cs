using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

/// <summary>
/// A wait that outlives the round and the program: the time it ends is kept in the store as text, in UTC,
/// and read against the world's clock. Absent or unreadable text counts as over, so a reward is due
/// rather than lost. A clock set back never makes the wait longer than one interval from now: the end is
/// pulled in and stored again, so the wait runs down from there instead of standing still.
/// </summary>
public sealed class StoredWait
{
    private readonly World _world;
    private readonly string _key;

    public StoredWait(World world, string key, TimeSpan interval)
    {
        _world = world;
        _key = key;
        Interval = interval;
    }

    public TimeSpan Interval { get; set; }

    /// <summary>Zero or less once the wait is over.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            // One reading of the clock, so the end and the time left agree.
            var now = _world.Clock.UtcNow;
            if (!DateTimeText.TryParse(_world.Store.GetString(_key), out var ends))
                return TimeSpan.Zero;
            var left = ends.ToUniversalTime() - now;
            if (left <= Interval)
                return left;
            Store(now + Interval);
            return Interval;
        }
    }

    public bool IsOver => TimeLeft <= TimeSpan.Zero;

    /// <summary>Starts a new wait of one interval from now.</summary>
    public void Restart() => Store(_world.Clock.UtcNow + Interval);

    private void Store(DateTime ends)
    {
        _world.Store.SetString(_key, DateTimeText.Format(ends));
        _world.Store.Flush();
    }
}
