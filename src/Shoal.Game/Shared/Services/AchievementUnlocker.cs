using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Services;

namespace Vantry;

/// <summary>Unlocks the achievement of the highest threshold a score update has reached, named from the threshold and the key.</summary>
public sealed class AchievementUnlocker : Component
{
    private static readonly SharedInstance<AchievementUnlocker> Shared = new();

    public static AchievementUnlocker? Instance => Shared.Current;

    public bool disable;

    /// <summary>Listed ascending by the scene; during play they run from the highest threshold down.</summary>
    public ScoreAchievement[] achievements = [];

    protected override void Awake() => Shared.Claim(this);

    protected override void OnEnable()
    {
        ScoreManager.ScoreUpdated += OnScoreUpdated;
        // Sorted rather than reversed: a second enable would turn a reversed list back to ascending,
        // and the walk would then stop at the lowest threshold.
        achievements = [.. achievements.OrderByDescending(static a => a.scoreToUnlock)];
    }

    protected override void OnDisable() => ScoreManager.ScoreUpdated -= OnScoreUpdated;

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    private void OnScoreUpdated(int value, string key)
    {
        if (disable)
            return;
        string? name = null;
        var reached = HighestReached(value);
        if (reached is not null)
        {
            World.Log.Debug($"achievement check: {value} reached {reached.scoreToUnlock}");
            name = AchievementNames.Lookup(reached.scoreToUnlock, key);
        }
        World.Log.Debug($" acmName {name}");
        if (name is not null)
            GameServiceSet.Of(World).Achievements?.Unlock(name);
    }

    // A loop, not Array.Find with a lambda: the lambda would capture the score, a closure on every clear.
    private ScoreAchievement? HighestReached(int value)
    {
        foreach (var achievement in achievements)
        {
            if (achievement.scoreToUnlock <= value)
                return achievement;
        }
        return null;
    }
}
