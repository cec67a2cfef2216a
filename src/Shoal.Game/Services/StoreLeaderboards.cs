using System.Globalization;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Services;

/// <summary>
/// The leaderboards on the desktop: each board keeps the player's best in the store and is shown in the
/// game's own panel. The local player is always signed in, and the boards live in the same store as the
/// progress, so there is never anything to restore from them.
/// </summary>
public sealed class StoreLeaderboards : ILeaderboards
{
    public const string KeyPrefix = "SHOAL_LEADERBOARD_";

    private readonly World _world;
    private readonly IReadOnlyList<string> _boards;

    // A board's store key, made once: every clear reports to the boards.
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);

    public StoreLeaderboards(World world, IReadOnlyList<string> boards)
    {
        _world = world;
        _boards = boards;
    }

    // Signed in from the start; nobody to wait for.
    public event Action PlayerSignedIn { add { } remove { } }

    public bool IsSignedIn => true;

    public long? Best(string leaderboardName) =>
        long.TryParse(_world.Store.GetString(KeyOf(leaderboardName)), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var best)
            ? best
            : null;

    public void ReportScore(long score, string leaderboardName)
    {
        if (Best(leaderboardName) is { } best && best >= score)
            return;
        _world.Store.SetString(KeyOf(leaderboardName), score.ToString(CultureInfo.InvariantCulture));
    }

    public void LoadLocalPlayerScore(string leaderboardName, Action<string, long?> loaded) => loaded(leaderboardName, Best(leaderboardName));

    public void ShowLeaderboards() => ShowLeaderboards("Leaderboards", _boards);

    public void ShowLeaderboards(string title, IReadOnlyList<string> leaderboardNames) =>
        ListPanel.Show(_world, title, leaderboardNames.Select(board =>
            $"{board}:  {(Best(board) is { } best ? best.ToString("N0", CultureInfo.InvariantCulture) : "no score yet")}"));

    private string KeyOf(string leaderboardName)
    {
        if (!_keys.TryGetValue(leaderboardName, out var key))
            _keys.Add(leaderboardName, key = KeyPrefix + leaderboardName);
        return key;
    }
}
