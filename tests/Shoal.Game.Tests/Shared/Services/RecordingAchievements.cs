/*
 * Records the name passed to each unlock in call order, repeats included, and shows nothing, so
 * tests can check what was unlocked.
 */
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Shared.Services;

internal sealed class RecordingAchievements : IAchievements
{
    public List<string> Unlocked { get; } = new();

    public void ShowAchievements() { }

    public void ShowAchievements(string title, IReadOnlyList<string> achievementNames) { }

    public void Unlock(string achievementName) => Unlocked.Add(achievementName);
}
