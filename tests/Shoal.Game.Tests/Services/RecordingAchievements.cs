/*
 * Achievements double for tests that keeps unlocked names in call order, repeats included, and
 * ignores requests to show the list.
 */
using Shoal.Game.Services;

namespace Shoal.Game.Tests.Services;

internal sealed class RecordingAchievements : IAchievements
{
    public List<string> Unlocked { get; } = new();

    public void ShowAchievements() { }

    public void ShowAchievements(string title, IReadOnlyList<string> achievementNames) { }

    public void Unlock(string achievementName) => Unlocked.Add(achievementName);
}
