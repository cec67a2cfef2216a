using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>
/// Reads a save that this copy of the game may not write (a folder it cannot write to, or one another copy
/// holds), without changing anything on disk, so play goes on from the progress as it stands.
/// </summary>
internal static class SaveSnapshot
{
    /// <summary>The save's values, or null with <paramref name="reason"/> when it cannot be read as it is.</summary>
    public static MemoryStore? TryRead(string path, out string? reason)
    {
        reason = null;
        if (!File.Exists(path))
            return new MemoryStore();
        Exception? failure = null;
        // Read-only is enough beside another copy; a folder nothing may be written to also needs the file taken as it stands.
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                return Read(source);
            }
            catch (Exception e) when (e is SqliteException or InvalidDataException)
            {
                failure = e;
            }
        }
        reason = ErrorText.OneLine(failure);
        return null;
    }

    private static MemoryStore Read(string source)
    {
        DamagedDatabase.ThrowIfNotSqlite(source.StartsWith("file:", StringComparison.Ordinal) ? new Uri(source).LocalPath : source);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            // Start-up does not wait on a lock: the file taken as it stands comes next.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        SqliteStore.CheckIntegrity(connection);
        var values = new MemoryStore();
        if (KvTable.Exists(connection))
            KvTable.Load(connection, values);
        return values;
    }
}
