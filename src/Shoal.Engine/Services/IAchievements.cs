namespace Shoal.Engine.Services;

/// <summary>Achievements unlocked by name.</summary>
public interface IAchievements
{
    void ShowAchievements();

    /// <summary>Unlocks an achievement; an unknown or empty name does nothing. Nothing comes back.</summary>
    void Unlock(string achievementName);
}
