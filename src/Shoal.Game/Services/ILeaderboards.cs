namespace Shoal.Game.Services;

/// <summary>Named leaderboards of the signed-in player. Everything is called and answered on the frame loop's thread.</summary>
public interface ILeaderboards
{
    /// <summary>Raised when a player has signed in.</summary>
    event Action PlayerSignedIn;

    bool IsSignedIn { get; }

    /// <summary>Opens the screen with every leaderboard.</summary>
    void ShowLeaderboards();

    /// <summary>Opens a screen with only the named leaderboards, under a title of their own: one mode's boards.</summary>
    void ShowLeaderboards(string title, IReadOnlyList<string> leaderboardNames);

    /// <summary>Reports a score; nothing comes back.</summary>
    void ReportScore(long score, string leaderboardName);

    /// <summary>Loads the signed-in player's score; <paramref name="loaded"/> gets the board's name and the score, null when there is none.</summary>
    void LoadLocalPlayerScore(string leaderboardName, Action<string, long?> loaded);
}
