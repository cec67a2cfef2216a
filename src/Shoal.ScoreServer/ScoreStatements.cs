using System.Data.Common;

namespace Shoal.ScoreServer;

/// <summary>
/// The statements both stores run, in the SQL that SQLite and PostgreSQL share, with their values as
/// named parameters ("@id" reads the same to both drivers).
/// </summary>
public static class ScoreStatements
{
    public const string Find = "SELECT row, player_id, email, name, score, level, updated FROM scores WHERE player_id = @id;";

    // One statement: concurrent posts for one player never read and then write.
    public const string Save = """
        INSERT INTO scores (player_id, email, name, score, level, updated) VALUES (@id, @email, @name, @score, @level, @updated)
        ON CONFLICT (player_id) DO UPDATE SET email = excluded.email, name = excluded.name, score = excluded.score,
            level = excluded.level, updated = excluded.updated;
        """;

    public static void BindFind(DbCommand command, string playerId)
    {
        command.CommandText = Find;
        Add(command, "@id", playerId);
    }

    public static void BindSave(DbCommand command, ScorePost post)
    {
        command.CommandText = Save;
        Add(command, "@id", post.PlayerId);
        Add(command, "@email", post.Email);
        Add(command, "@name", post.Name);
        Add(command, "@score", post.Score);
        Add(command, "@level", post.Level);
        Add(command, "@updated", StoredScore.UpdatedNow());
    }

    public static async Task<StoredScore?> ReadOneAsync(DbCommand command, CancellationToken cancel)
    {
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel)
            ? new StoredScore(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4),
                reader.GetInt32(5), reader.GetString(6))
            : null;
    }

    private static void Add(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
