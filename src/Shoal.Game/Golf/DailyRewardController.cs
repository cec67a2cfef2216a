using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// The daily coin reward's clock: a reward is due once the stored next time has come, and a fresh
/// install has one due at once. Times are kept in UTC, so a change of the clocks in spring or autumn
/// does not move the wait by an hour, and a clock set back does not stretch it past one interval.
/// </summary>
public sealed class DailyRewardController : Component
{
    private static readonly SharedInstance<DailyRewardController> Shared = new();

    public static DailyRewardController? Instance => Shared.Current;

    public int rewardIntervalHours = 6;
    public int rewardIntervalMinutes;
    public int rewardIntervalSeconds;
    public int minRewardValue = 20;
    public int maxRewardValue = 50;

    public TimeSpan RewardInterval => new(rewardIntervalHours, rewardIntervalMinutes, rewardIntervalSeconds);

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    private StoredWait? _wait;

    // Made once, since the gift button asks every frame; the interval follows the fields on each use.
    private StoredWait Wait
    {
        get
        {
            _wait ??= new StoredWait(World, GolfStoreKeys.NextDailyRewardTime, RewardInterval);
            _wait.Interval = RewardInterval;
            return _wait;
        }
    }

    public TimeSpan TimeUntilReward => Wait.TimeLeft;

    public bool CanRewardNow() => TimeUntilReward <= TimeSpan.Zero;

    public int GetRandomReward() => World.Random.Range(minRewardValue, maxRewardValue + 1);

    public void ResetNextRewardTime() => Wait.Restart();
}
