/*
 * Leaderboard double that keeps reported scores in call order and answers score queries from
 * PlayerScores. The test fills that dictionary itself, as a report does not change it.
 */
using Shoal.Game.Services;

namespace Shoal.Game.Tests.Services;

internal sealed class RecordingLeaderboards : ILeaderboards
{
    public List<(long Score, string Board)> Reports { get; } = new();
    public Dictionary<string, long?> PlayerScores { get; } = new();

    public event Action? PlayerSignedIn;

    public bool IsSignedIn { get; private set; }

    public void SignIn()
    {
        IsSignedIn = true;
        PlayerSignedIn?.Invoke();
    }

    public void ShowLeaderboards() { }

    public void ShowLeaderboards(string title, IReadOnlyList<string> leaderboardNames) { }

    public void ReportScore(long score, string leaderboardName) => Reports.Add((score, leaderboardName));

    /// <summary>
    /// Calls back before returning, with null for a board that has no entry.
    /// </summary>
    public void LoadLocalPlayerScore(string leaderboardName, Action<string, long?> loaded) =>
        loaded(leaderboardName, PlayerScores.GetValueOrDefault(leaderboardName));
}
