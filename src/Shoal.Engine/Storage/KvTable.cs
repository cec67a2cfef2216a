using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>The one table of the save database: its schema, its loading and its single-row writes.</summary>
internal static class KvTable
{
    // Each column with the type it is declared with: other types refuse or convert the values written.
    private static readonly (string Name, string Type)[] Columns =
        [("key", "TEXT"), ("kind", "INTEGER"), ("text", "TEXT"), ("int", "INTEGER"), ("real", "REAL")];

    /// <summary>Creates the table when absent and checks an existing one has the columns the store needs.</summary>
    /// <exception cref="InvalidDataException">The table exists but cannot be used.</exception>
    public static void Ensure(SqliteConnection connection)
    {
        Execute(connection,
            "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, text TEXT, int INTEGER, real REAL)");

        var primaryKey = new List<string>();
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, pk FROM pragma_table_info('kv')";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                found[reader.GetString(0)] = reader.GetString(1);
                if (reader.GetInt64(2) > 0)
                    primaryKey.Add(reader.GetString(0));
            }
        }

        var missing = Columns.Where(column => !found.ContainsKey(column.Name)).Select(column => column.Name).ToList();
        if (missing.Count > 0)
            throw new InvalidDataException($"table kv lacks column(s) {string.Join(", ", missing)}");
        var retyped = Columns.Where(column => !string.Equals(found[column.Name], column.Type, StringComparison.OrdinalIgnoreCase))
            .Select(column => $"{column.Name} is {(found[column.Name].Length == 0 ? "untyped" : found[column.Name])}, not {column.Type}")
            .ToList();
        if (retyped.Count > 0)
            throw new InvalidDataException($"table kv has other column types: {string.Join(", ", retyped)}");
        // Single-row upserts need the key to be the whole primary key.
        if (primaryKey.Count != 1 || !string.Equals(primaryKey[0], "key", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("table kv is not keyed on its key column");
    }

    public static bool Exists(SqliteConnection connection) => TableNames(connection).Contains("kv", StringComparer.OrdinalIgnoreCase);

    /// <summary>The file's own tables, SQLite's internal ones left out.</summary>
    public static List<string> TableNames(SqliteConnection connection)
    {
        var names = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    /// <summary>Reads every row into <paramref name="values"/>; returns how many rows made no sense and were skipped.</summary>
    public static int Load(SqliteConnection connection, MemoryStore values)
    {
        var skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, text, int, real FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || ReadRow(reader) is not { } value)
            {
                skipped++;
                continue;
            }
            values.Set(reader.GetString(0), value);
        }
        return skipped;
    }

    public static SqliteCommand CreateUpsert(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText =
            "INSERT INTO kv(key, kind, text, int, real) VALUES($key, $kind, $text, $int, $real) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, text = excluded.text, int = excluded.int, real = excluded.real";
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$kind", SqliteType.Integer);
        command.Parameters.Add("$text", SqliteType.Text);
        command.Parameters.Add("$int", SqliteType.Integer);
        command.Parameters.Add("$real", SqliteType.Real);
        return command;
    }

    public static void Upsert(SqliteCommand upsert, string key, StoredValue value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = (int)value.Kind;
        upsert.Parameters["$text"].Value = value.Kind == ValueKind.Text ? value.Text : DBNull.Value;
        upsert.Parameters["$int"].Value = value.Kind == ValueKind.Int ? value.Int : DBNull.Value;
        // SQLite has no NaN; it reads back from NULL.
        upsert.Parameters["$real"].Value = value.Kind == ValueKind.Float && !float.IsNaN(value.Float) ? (double)value.Float : DBNull.Value;
        upsert.ExecuteNonQuery();
    }

    public static SqliteCommand CreateDelete(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM kv WHERE key = $key";
        command.Parameters.Add("$key", SqliteType.Text);
        return command;
    }

    public static void Delete(SqliteCommand delete, string key)
    {
        delete.Parameters["$key"].Value = key;
        delete.ExecuteNonQuery();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The value of a row read as key, kind, text, int, real; null when the row makes no sense.</summary>
    internal static StoredValue? ReadRow(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1))
            return null;
        switch ((ValueKind)reader.GetInt64(1))
        {
            case ValueKind.Text when !reader.IsDBNull(2):
                return StoredValue.OfText(reader.GetString(2));
            case ValueKind.Int when !reader.IsDBNull(3):
                var number = reader.GetInt64(3);
                return number is >= int.MinValue and <= int.MaxValue ? StoredValue.OfInt((int)number) : null;
            case ValueKind.Float:
                // NaN is the only float written as NULL.
                return StoredValue.OfFloat(reader.IsDBNull(4) ? float.NaN : (float)reader.GetDouble(4));
            default:
                return null;
        }
    }
}
