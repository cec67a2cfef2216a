using System.Globalization;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Services;

/// <summary>The achievements on the desktop: kept in the store, listed in the game's own panel, each announced by a toast the first time.</summary>
public sealed class StoreAchievements : IAchievements
{
    public const string KeyPrefix = "SHOAL_ACHIEVEMENT_";

    private readonly World _world;
    private readonly IReadOnlyList<string> _listed;
    private readonly HashSet<string> _known;

    /// <summary>
    /// <paramref name="listed"/> are those the plain screen lists; <paramref name="listedApart"/> can be unlocked too,
    /// and are listed by the screens that name them.
    /// </summary>
    public StoreAchievements(World world, IReadOnlyList<string> listed, IEnumerable<string>? listedApart = null)
    {
        _world = world;
        _listed = listed;
        _known = [.. listed, .. listedApart ?? []];
    }

    public bool IsUnlocked(string achievementName) => _world.Store.HasKey(KeyPrefix + achievementName);

    public void Unlock(string achievementName)
    {
        if (!_known.Contains(achievementName))
        {
            _world.Log.Debug($"no achievement named '{achievementName}'");
            return;
        }
        if (IsUnlocked(achievementName))
            return;
        _world.Store.SetString(KeyPrefix + achievementName, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        // Two unlocked by one move are both read, one after the other.
        ServiceToast.ShowInTurn(_world, UnlockedText(achievementName));
    }

    public void ShowAchievements()
    {
        var unlocked = _listed.Where(IsUnlocked).ToList();
        string[] header = [$"{unlocked.Count} of {_listed.Count} unlocked", ""];
        ListPanel.Show(_world, "Achievements", unlocked.Count == 0
            ? [.. header, "None yet: clear groups of fish and win levels to earn them."]
            : [.. header, .. unlocked.Select(static name => "\u2605 " + name)]);
    }

    /// <summary>A few named ones, listed whole: those earned starred, those still to earn hollow, so the player sees what is left.</summary>
    public void ShowAchievements(string title, IReadOnlyList<string> achievementNames) =>
        ListPanel.Show(_world, title,
        [
            $"{achievementNames.Count(IsUnlocked)} of {achievementNames.Count} unlocked", "",
            .. achievementNames.Select(name => (IsUnlocked(name) ? "\u2605 " : "\u2606 ") + name),
        ]);

    /// <summary>The toast of an unlock: the names run long, so each has a line of its own.</summary>
    public static string UnlockedText(string achievementName) => "Achievement unlocked\n" + achievementName;
}
