using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Shoal.Engine.Storage;

/// <summary>Decides whether a save file can be used, by opening and trying a copy of it (see <see cref="InspectionCopy"/>).</summary>
internal static class SaveFileInspector
{
    private const string ProbeKey = "shoal probe";

    /// <summary>Checks the copy at <paramref name="copyPath"/>, which it may change.</summary>
    /// <exception cref="SqliteException">The copy cannot be checked for a reason that is not the file's (a full disk, say).</exception>
    public static SaveFileVerdict Inspect(string copyPath)
    {
        try
        {
            DamagedDatabase.ThrowIfNotSqlite(copyPath);
        }
        catch (InvalidDataException e)
        {
            return SaveFileVerdict.Damaged(e.Message);
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = copyPath,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            SqliteStore.CheckIntegrity(connection);
        }
        catch (Exception e) when (e is InvalidDataException || IsDamage(e))
        {
            return SaveFileVerdict.Damaged(ErrorText.OneLine(e));
        }

        // Another program's database: its tables are its own, and no kv table may be added among them.
        var tables = KvTable.TableNames(connection);
        if (tables.Count > 0 && !tables.Contains("kv", StringComparer.OrdinalIgnoreCase))
            return SaveFileVerdict.Foreign($"it holds other tables ({string.Join(", ", tables.Take(3))}) and no table kv");

        try
        {
            KvTable.Ensure(connection);
            TryEveryKindOfWrite(connection);
            return SaveFileVerdict.Usable;
        }
        catch (Exception e) when (IsDamage(e))
        {
            return SaveFileVerdict.Damaged(ErrorText.OneLine(e));
        }
        catch (InvalidDataException e)
        {
            return SaveFileVerdict.Foreign(ErrorText.OneLine(e));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_MISMATCH or raw.SQLITE_CONSTRAINT or raw.SQLITE_ERROR)
        {
            // Right names and types can still refuse the store's rows: a CHECK, a NOT NULL, a trigger.
            return SaveFileVerdict.Foreign($"table kv refuses the game's values: {ErrorText.OneLine(e)}");
        }
    }

    private static void TryEveryKindOfWrite(SqliteConnection connection)
    {
        KvTable.Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            using var upsert = KvTable.CreateUpsert(connection);
            foreach (var value in new[] { StoredValue.OfText("probe"), StoredValue.OfInt(-1), StoredValue.OfFloat(0.5f), StoredValue.OfFloat(float.NaN) })
                KvTable.Upsert(upsert, ProbeKey, value);
            using var delete = KvTable.CreateDelete(connection);
            KvTable.Delete(delete, ProbeKey);
        }
        finally
        {
            KvTable.Execute(connection, "ROLLBACK");
        }
    }

    private static bool IsDamage(Exception e) =>
        e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

}
