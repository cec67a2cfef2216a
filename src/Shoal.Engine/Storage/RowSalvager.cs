using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Shoal.Engine.Storage;

/// <summary>Reads whatever rows can still be read from a damaged or foreign save file.</summary>
internal static class RowSalvager
{
    // NOT INDEXED: a damaged index must not hide rows the table itself still holds.
    private const string ByRowid = "SELECT key, kind, text, int, real, rowid FROM kv NOT INDEXED WHERE rowid > $after ORDER BY rowid";
    private const string Whole = "SELECT key, kind, text, int, real FROM kv NOT INDEXED";

    // Far past any row count a save reaches: beyond this a missing page ends the search.
    private const long LongestJump = 1L << 24;

    /// <summary>Every readable row of the file at <paramref name="copyPath"/>, a copy the caller may spare.</summary>
    public static Dictionary<string, StoredValue> Salvage(string copyPath)
    {
        var rows = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = copyPath,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            connection.Open();
            // Lets SQLite read a file shorter than its header says (a truncated one); nothing here writes.
            KvTable.Execute(connection, "PRAGMA writable_schema = ON");
            try
            {
                ScanAroundBadPages(connection, rows);
            }
            catch (SqliteException e) when (e.SqliteErrorCode != raw.SQLITE_CORRUPT)
            {
                // A table without rowids: one pass, as far as it gets.
                Scan(connection, Whole, null, rows);
            }
        }
        catch (SqliteException)
        {
            // Nothing more can be read; keep what was.
        }
        return rows;
    }

    /// <summary>
    /// Walks the table in rowid order. A scan stops at the first unreadable page; each time, seeking past it
    /// with ever longer jumps finds the next readable page, so one bad page costs its own rows and few more.
    /// </summary>
    private static void ScanAroundBadPages(SqliteConnection connection, Dictionary<string, StoredValue> rows)
    {
        long after = long.MinValue;
        long jump = 0;
        while (true)
        {
            var (last, completed) = Scan(connection, ByRowid, after == long.MinValue ? after : after + jump, rows);
            if (completed)
                return;
            if (last is { } rowid)
            {
                after = rowid;
                jump = 0;
                continue;
            }
            if (after == long.MinValue)
                after = 0;
            jump = Math.Max(1, jump * 2);
            if (jump > LongestJump)
                return;
        }
    }

    /// <summary>Adds the rows the query reads; returns the last rowid read and whether it reached the end.</summary>
    private static (long? Last, bool Completed) Scan(SqliteConnection connection, string query, long? after, Dictionary<string, StoredValue> rows)
    {
        long? last = null;
        using var command = connection.CreateCommand();
        command.CommandText = query;
        if (after is { } bound)
            command.Parameters.AddWithValue("$after", bound);
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (!reader.IsDBNull(0) && KvTable.ReadRow(reader) is { } value)
                    rows.TryAdd(reader.GetString(0), value);
                if (reader.FieldCount > 5)
                    last = reader.GetInt64(5);
            }
            return (last, true);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_CORRUPT)
        {
            return (last, false);
        }
    }
}
