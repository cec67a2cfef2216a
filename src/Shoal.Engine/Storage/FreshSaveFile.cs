using Microsoft.Data.Sqlite;

namespace Shoal.Engine.Storage;

/// <summary>Starts a new save file that already holds the values rescued from the one set aside.</summary>
internal static class FreshSaveFile
{
    /// <summary>
    /// Builds the file beside <paramref name="path"/> and renames it into place once complete,
    /// so a crash never leaves half the rescued values as the save.
    /// </summary>
    public static void Create(string path, IReadOnlyDictionary<string, StoredValue> rows)
    {
        var building = path + ".new";
        foreach (var suffix in new[] { "", "-journal" })
            File.Delete(building + suffix);

        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = building,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString()))
        {
            // The rollback journal is gone once the transaction commits, so the file moves alone.
            connection.Open();
            KvTable.Ensure(connection);
            using var transaction = connection.BeginTransaction();
            using var upsert = KvTable.CreateUpsert(connection);
            upsert.Transaction = transaction;
            foreach (var (key, value) in rows)
                KvTable.Upsert(upsert, key, value);
            transaction.Commit();
        }
        File.Move(building, path);
    }
}
