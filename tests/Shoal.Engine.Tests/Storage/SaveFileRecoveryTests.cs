/*
 * Checks what SqliteStore.Open does with a database file it cannot use. Build creates one kind of
 * bad file, the test records its bytes, and opening the store must then move the file aside
 * unchanged, start a fresh database and carry over the values that can still be read. The warning
 * text is part of the check: it names the verdict, the new location and the number of rescued
 * values. A second opening proves that the fresh database is sound and holds those values.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class SaveFileRecoveryTests : IDisposable
{
    private const string Damaged = "is damaged";
    private const string Foreign = "is not a Shoal save";
    /// <summary>
    /// The table layout used for the damage cases, so that only the damage makes the file unusable.
    /// The TEXT primary key makes SQLite add an index of its own, which one case destroys.
    /// </summary>
    private const string KvSchema = "CREATE TABLE kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, text TEXT, int INTEGER, real REAL)";

    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];

    private string DatabasePath => _temp.Combine(SqliteStore.FileName);

    public void Dispose() => _temp.Dispose();

    /// <summary>A case, what the warning calls it, the set-aside label, and how many values are rescued (-1: some).</summary>
    public static TheoryData<string, string, string, int> UnusableFiles => new()
    {
        { "random bytes", Damaged, "damaged", 0 },
        { "random bytes with a stray write-ahead log", Damaged, "damaged", 0 },
        { "truncated file", Damaged, "damaged", -1 },
        { "overwritten table page", Damaged, "damaged", 0 },
        { "damaged index over good rows", Damaged, "damaged", 20 },
        { "table without the value columns", Foreign, "foreign", 0 },
        { "table not keyed on key", Foreign, "foreign", 3 },
        { "integer primary key", Foreign, "foreign", 0 },
        { "strict table of other types", Foreign, "foreign", 0 },
        { "table refusing values, its rows still in the write-ahead log", Foreign, "foreign", 3 },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_set_aside_untouched_and_its_readable_values_carried_over(string damage, string verdict, string label, int kept)
    {
        Build(damage);
        // Taken before the store opens, and keyed by what follows the database name: "" for the
        // main file, "-wal" and "-shm" for its companions.
        var originals = Directory.GetFiles(_temp.Path, SqliteStore.FileName + "*")
            .ToDictionary(path => Path.GetFileName(path)[SqliteStore.FileName.Length..], File.ReadAllBytes);

        using (var store = SqliteStore.Open(_temp.Path, _warnings.Add))
        {
            Assert.True(store.IsPersistent);
            // Shows that the replacement database accepts writes; the value is read back after
            // reopening.
            store.SetInt("after", 4);
        }

        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain('\n', warning);
        Assert.StartsWith($"Save data '{DatabasePath}' {verdict} (", warning);
        // The pattern also finds the moved -wal and -shm files. The regex ends right after the 14
        // digits, so just the main file counts.
        var setAside = Assert.Single(Directory.GetFiles(_temp.Path, $"shoal.db.{label}-*"),
            path => Regex.IsMatch(path, $@"shoal\.db\.{label}-\d{{14}}$"));
        Assert.Contains($"moved it to '{setAside}'", warning);
        // Byte for byte, the log and the shared-memory index included, and nothing added to them.
        Assert.Equal(originals.Keys.Order(), Directory.GetFiles(_temp.Path, Path.GetFileName(setAside) + "*")
            .Select(path => path[setAside.Length..]).Order());
        foreach (var (suffix, bytes) in originals)
            Assert.Equal(bytes, File.ReadAllBytes(setAside + suffix));
        // No copy made for checking or for the fresh start is left behind.
        string[] expected = [SqliteStore.FileName, DataFolderLock.FileName, .. originals.Keys.Select(suffix => Path.GetFileName(setAside) + suffix)];
        // Exactly the new database, the lock file and the moved originals may remain. GetFiles
        // skips folders, so the scratch folder of the write-ahead case does not disturb the list.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Directory.GetFiles(_temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        using var reopened = SqliteStore.Open(_temp.Path, _warnings.Add);
        // Opening the fresh database must add no second warning.
        Assert.Single(_warnings);
        Assert.Equal(4, reopened.GetInt("after"));
        if (kept == 0)
        {
            Assert.EndsWith("started a fresh one (no values could be read from it).", warning);
            return;
        }
        var count = int.Parse(Regex.Match(warning, @"started a fresh one with the (\d+) value\(s\) that could still be read\.$").Groups[1].Value);
        // How much survives a truncation depends on which pages are left, so -1 asks only for at
        // least one value.
        Assert.True(kept == -1 ? count > 0 : count == kept, warning);
        // 300 is the largest number of rows a case inserts, so this range covers every key that
        // could have been rescued.
        var rescued = Enumerable.Range(0, 300).Where(i => reopened.HasKey($"key {i}")).ToList();
        Assert.Equal(count, rescued.Count);
        // The space after the number matters: it keeps "value 1 " from matching "value 10 ".
        Assert.All(rescued, i => Assert.StartsWith($"value {i} ", reopened.GetString($"key {i}")));
    }

    /// <summary>
    /// The case names must match those in UnusableFiles, because a name not listed here falls
    /// through to the default branch.
    /// </summary>
    private void Build(string damage)
    {
        var garbage = new byte[8192];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(DatabasePath, garbage);
                break;
            case "random bytes with a stray write-ahead log":
                File.WriteAllBytes(DatabasePath, garbage);
                File.WriteAllBytes(DatabasePath + "-wal", garbage[..100]);
                break;
            case "truncated file":
                // The padding spreads the rows over many pages, so cutting the file in half loses
                // some and keeps others.
                RawSqlite.Execute(DatabasePath, KvSchema + ";" + InsertTextRows(300, padding: 200));
                using (var file = File.OpenWrite(DatabasePath))
                    file.SetLength(file.Length / 2);
                break;
            case "overwritten table page":
                // With the root page gone no row can be reached, hence the expected count of 0.
                RawSqlite.Execute(DatabasePath, KvSchema + ";" + InsertTextRows(300, padding: 200));
                // Page 2 is the root of the kv table.
                OverwritePage(2, garbage);
                break;
            case "damaged index over good rows":
                RawSqlite.Execute(DatabasePath, KvSchema + ";" + InsertTextRows(20, padding: 0));
                // Only the index is overwritten. The rows sit in the table's own pages, so all 20
                // can still be read by scanning the table.
                OverwritePage(IndexRootPage(), garbage);
                break;
            case "table without the value columns":
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key TEXT PRIMARY KEY, value BLOB)");
                break;
            case "table not keyed on key":
                // The columns are right but nothing makes the key unique, so the table is refused
                // while its three rows are still rescued.
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key TEXT, kind INTEGER, text TEXT, int INTEGER, real REAL);" + InsertTextRows(3, padding: 0));
                break;
            case "integer primary key":
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key INTEGER PRIMARY KEY, kind INTEGER, text TEXT, int INTEGER, real REAL)");
                break;
            case "strict table of other types":
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key TEXT PRIMARY KEY, kind INTEGER, text TEXT, int INTEGER, real TEXT) STRICT");
                break;
            default:
                // Names and types right, but only text may be stored; and the rows were never checkpointed.
                LeaveInWriteAheadLog(
                    "CREATE TABLE kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK(kind = 1), text TEXT, int INTEGER, real REAL);" +
                    InsertTextRows(3, padding: 0));
                break;
        }
    }

    /// <summary>
    /// The recursive query yields 0 to count - 1: for 3 it gives 0, 1 and 2. hex turns each zero
    /// byte into two characters, so a padding of 200 makes 400 zeros, cut to 200. Kind 1 marks a
    /// text value.
    /// </summary>
    private static string InsertTextRows(int count, int padding) =>
        $"WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i + 1 < {count}) " +
        $"INSERT INTO kv(key, kind, text) SELECT 'key ' || i, 1, 'value ' || i || ' ' || substr(hex(zeroblob({padding})), 1, {padding}) FROM n";

    /// <summary>
    /// SQLite lists the index it made for the primary key in sqlite_master, with the page where it
    /// starts.
    /// </summary>
    private int IndexRootPage()
    {
        using var connection = RawSqlite.Open(DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rootpage FROM sqlite_master WHERE type = 'index' AND tbl_name = 'kv'";
        return Convert.ToInt32(command.ExecuteScalar());
    }

    /// <summary>
    /// Pages count from 1, so page 2 starts at byte 4096. This relies on a page size of 4096 bytes.
    /// OpenWrite does not truncate, so the other pages stay intact.
    /// </summary>
    private void OverwritePage(int page, byte[] garbage)
    {
        using var file = File.OpenWrite(DatabasePath);
        file.Position = (page - 1) * 4096L;
        file.Write(garbage, 0, 4096);
    }

    /// <summary>Leaves the database, its log and its index as a game killed mid-run would.</summary>
    private void LeaveInWriteAheadLog(string sql)
    {
        var scratch = _temp.Combine("scratch");
        Directory.CreateDirectory(scratch);
        var path = Path.Combine(scratch, SqliteStore.FileName);
        // This connection must stay open until the files are copied: closing the last one would
        // move the rows into the main file and delete the log.
        using var connection = RawSqlite.Open(path);
        // Turning automatic checkpoints off keeps the inserted rows in the log.
        RawSqlite.Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0");
        RawSqlite.Execute(connection, sql);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(path + suffix, DatabasePath + suffix);
        SqliteConnection.ClearAllPools();
    }
}
