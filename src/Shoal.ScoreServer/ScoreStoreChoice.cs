namespace Shoal.ScoreServer;

/// <summary>
/// Picks the store the settings name: PostgreSQL when a connection string is given (ConnectionStrings:Scores,
/// or the SHOAL_SCORE_POSTGRES variable), else the SQLite file of --ScoreDatabase (scores.db when none is given).
/// </summary>
public static class ScoreStoreChoice
{
    public const string ConnectionName = "Scores";
    public const string PostgresVariable = "SHOAL_SCORE_POSTGRES";
    public const string DefaultDatabase = "scores.db";

    /// <exception cref="ServerStartException">Both stores are named, or the one named cannot be opened.</exception>
    public static IScoreStore Open(IConfiguration config, Func<string, string?> environment)
    {
        var postgres = config.GetConnectionString(ConnectionName) is { Length: > 0 } named ? named : environment(PostgresVariable);
        var sqlite = config[ScoreServerApp.DatabaseSetting];
        if (string.IsNullOrEmpty(postgres))
            return SqliteScoreStore.Open(string.IsNullOrEmpty(sqlite) ? DefaultDatabase : sqlite);
        // Half the servers of a board quietly writing to a file of their own would split it.
        if (!string.IsNullOrEmpty(sqlite))
        {
            throw ServerStartException.WrongSetting(
                $"both an SQLite file (--{ScoreServerApp.DatabaseSetting}) and a PostgreSQL connection string (ConnectionStrings:{ConnectionName} or {PostgresVariable}) are given: keep one.");
        }
        return PostgresScoreStore.Open(postgres);
    }
}
