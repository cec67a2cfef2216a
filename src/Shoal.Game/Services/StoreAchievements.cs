/*
 * Keeps achievements as entries in the world's store, where the mere presence of a prefixed key
 * means unlocked. Unlock writes that key and shows a toast, while ShowAchievements filters the
 * known names by the same key test and lists them in a panel. The list of known names therefore
 * bounds both what can be unlocked and what is shown.
 */
using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.Services;

namespace Shoal.Game.Services;

/// <summary>The achievements on the desktop: kept in the store, listed in the game's own panel, each announced by a toast the first time.</summary>
public sealed class StoreAchievements : IAchievements
{
    public const string KeyPrefix = "SHOAL_ACHIEVEMENT_";

    private readonly World _world;
    private readonly IReadOnlyList<string> _known;

    public StoreAchievements(World world, IReadOnlyList<string> known)
    {
        _world = world;
        _known = known;
    }

    public bool IsUnlocked(string achievementName) => _world.Store.HasKey(KeyPrefix + achievementName);

    public void Unlock(string achievementName)
    {
        if (!_known.Contains(achievementName))
        {
            _world.Log.Debug($"no achievement named '{achievementName}'");
            return;
        }
        // A repeated unlock stops here, which keeps the first unlock's time and avoids a second
        // toast.
        if (IsUnlocked(achievementName))
            return;
        _world.Store.SetString(KeyPrefix + achievementName, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        ServiceToast.Show(_world, "Achievement unlocked: " + achievementName);
    }

    public void ShowAchievements()
    {
        var unlocked = _known.Where(IsUnlocked).ToList();
        string[] header = [$"{unlocked.Count} of {_known.Count} unlocked", ""];
        ListPanel.Show(_world, "Achievements", unlocked.Count == 0
            ? [.. header, "None yet: clear groups of fish and win levels to earn them."]
            : [.. header, .. unlocked.Select(static name => "\u2605 " + name)]);
    }
}
