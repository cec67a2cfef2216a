using Microsoft.Data.Sqlite;

namespace Shoal.ScoreServer;

/// <summary>The records in an SQLite file, the embedded default. Every statement takes its values as parameters.</summary>
public sealed class SqliteScoreStore : IScoreStore
{
    private readonly string _connectionString;

    // SQLite takes one writer at a time, and a writer that finds the file busy sleeps before it tries again:
    // posts queue here instead.
    private readonly SemaphoreSlim _writer = new(1, 1);

    private SqliteScoreStore(string connectionString) => _connectionString = connectionString;

    /// <summary>Opens the file, making it and the table when they are missing.</summary>
    /// <exception cref="ServerStartException">The file cannot be opened or is not a database.</exception>
    public static SqliteScoreStore Open(string path)
    {
        var store = new SqliteScoreStore(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString());
        try
        {
            using var connection = store.Connect();
            using var command = connection.CreateCommand();
            command.CommandText = """
                PRAGMA journal_mode = WAL;
                CREATE TABLE IF NOT EXISTS scores (
                    row INTEGER PRIMARY KEY AUTOINCREMENT,
                    player_id TEXT NOT NULL UNIQUE,
                    email TEXT NOT NULL,
                    name TEXT NOT NULL,
                    score INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    updated TEXT NOT NULL);
                """;
            command.ExecuteNonQuery();
            return store;
        }
        catch (SqliteException e)
        {
            store.Dispose();
            throw ServerStartException.Unavailable(
                $"cannot open the score database {path}: {ErrorText.OneLine(e)}. Give --{ScoreServerApp.DatabaseSetting} an SQLite file, or a new one in a folder that can be written.");
        }
    }

    public async Task SaveAsync(ScorePost post)
    {
        await _writer.WaitAsync();
        try
        {
            await SaveAloneAsync(post);
        }
        finally
        {
            _writer.Release();
        }
    }

    public async Task<StoredScore?> FindAsync(string playerId, CancellationToken cancel)
    {
        await using var connection = Connect();
        await using var command = connection.CreateCommand();
        ScoreStatements.BindFind(command, playerId);
        return await ScoreStatements.ReadOneAsync(command, cancel);
    }

    // Pooled connections would keep the file open after the server stops.
    public void Dispose()
    {
        _writer.Dispose();
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private async Task SaveAloneAsync(ScorePost post)
    {
        await using var connection = Connect();
        await using var command = connection.CreateCommand();
        ScoreStatements.BindSave(command, post);
        await command.ExecuteNonQueryAsync();
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
