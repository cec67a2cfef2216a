namespace Shoal.Game.Services;

/// <summary>Achievements unlocked by name.</summary>
public interface IAchievements
{
    void ShowAchievements();

    /// <summary>Opens a screen with only the named achievements, under a title of their own: one mode's achievements.</summary>
    void ShowAchievements(string title, IReadOnlyList<string> achievementNames);

    /// <summary>Unlocks an achievement; an unknown or empty name does nothing. Nothing comes back.</summary>
    void Unlock(string achievementName);
}
