/*
 * Stores and looks up player records for the score server, which creates one instance at start and
 * uses it for its requests. The constructor prepares the file and table, so Save and Find can
 * count on both. Each call opens and disposes its own connection, and the connection string is the
 * only state they share.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Shoal.ScoreServer;

/// <summary>The records, one per player id, in an SQLite file. Every statement takes its values as parameters.</summary>
public sealed class ScoreDatabase
{
    private readonly string _connectionString;

    public ScoreDatabase(string path)
    {
        // The mode creates a missing file, but not a missing folder. The builder quotes the path
        // where needed, so a ";" in it does not split the connection string.
        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using var connection = Open();
        using var command = connection.CreateCommand();
        // WAL mode is stored in the file, so setting it once also covers later connections; it
        // lets reads go on during a write. An existing table is left as it is, so a column added
        // here does not reach an old file.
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
    }

    /// <summary>Keeps the latest post of each player.</summary>
    public void Save(string playerId, string email, string name, int score, int level)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The UNIQUE player_id triggers the update, which keeps the row number. The latest post
        // wins even when lower: 500 followed by 300 leaves 300.
        command.CommandText = """
            INSERT INTO scores (player_id, email, name, score, level, updated) VALUES ($id, $email, $name, $score, $level, $updated)
            ON CONFLICT (player_id) DO UPDATE SET email = excluded.email, name = excluded.name, score = excluded.score,
                level = excluded.level, updated = excluded.updated;
            """;
        command.Parameters.AddWithValue("$id", playerId);
        command.Parameters.AddWithValue("$email", email);
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$level", level);
        // UTC in a fixed-width form, so comparing the texts also compares the times.
        command.Parameters.AddWithValue("$updated", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns null for an unknown player, which the server answers with seven empty fields.
    /// </summary>
    public StoredScore? Find(string playerId)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The reader below takes columns by position, so this list and the StoredScore arguments
        // must change together.
        command.CommandText = "SELECT row, player_id, email, name, score, level, updated FROM scores WHERE player_id = $id;";
        command.Parameters.AddWithValue("$id", playerId);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new StoredScore(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4),
                reader.GetInt32(5), reader.GetString(6))
            : null;
    }

    /// <summary>
    /// The caller owns the open connection and must dispose it.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
