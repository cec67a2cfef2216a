using Shoal.Engine.Scenes;
using Shoal.Game.Progress;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The daily coin reward's clock: a reward is due once the stored next time has come, and a fresh
/// install has one due at once. Times are kept in UTC, so a change of the clocks in spring or autumn
/// does not move the wait by an hour.
/// </summary>
public sealed class DailyRewardController : Component
{
    public static DailyRewardController? Instance { get; private set; }

    public int rewardIntervalHours = 6;
    public int rewardIntervalMinutes;
    public int rewardIntervalSeconds;
    public int minRewardValue = 20;
    public int maxRewardValue = 50;

    public TimeSpan RewardInterval => new(rewardIntervalHours, rewardIntervalMinutes, rewardIntervalSeconds);

    protected override void Awake()
    {
        var instance = Instance;
        if (!SharedInstance.Claim(ref instance, this))
            return;
        Instance = instance;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Absent or unreadable text counts as now: a reward is due rather than lost.</summary>
    public DateTime NextRewardTime
    {
        get => DateTimeText.TryParse(World.Store.GetString(GolfStoreKeys.NextDailyRewardTime), out var next)
            ? next.ToUniversalTime()
            : World.Clock.UtcNow;
        private set
        {
            World.Store.SetString(GolfStoreKeys.NextDailyRewardTime, DateTimeText.Format(value));
            World.Store.Flush();
        }
    }

    public TimeSpan TimeUntilReward => NextRewardTime - World.Clock.UtcNow;

    public bool CanRewardNow() => TimeUntilReward <= TimeSpan.Zero;

    public int GetRandomReward() => World.Random.Range(minRewardValue, maxRewardValue + 1);

    public void ResetNextRewardTime() => NextRewardTime = World.Clock.UtcNow + RewardInterval;
}
