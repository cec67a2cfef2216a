using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class SqliteStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];

    private string DatabasePath => _temp.Combine(SqliteStore.FileName);

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> DamagedFiles => new()
    {
        "garbage bytes",
        "garbage bytes with a stray write-ahead log",
        "table without the value columns",
        "table not keyed on key",
        "overwritten table page",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_a_fresh_store_works(string damage)
    {
        WriteDamagedFile(damage);
        var damagedBytes = File.ReadAllBytes(DatabasePath);

        using (var store = SqliteStore.Open(_temp.Path, _warnings.Add))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 4);
        }

        var warning = Assert.Single(_warnings);
        Assert.Contains("damaged", warning);
        Assert.DoesNotContain('\n', warning);
        var setAside = Assert.Single(Directory.GetFiles(_temp.Path, "shoal.db.damaged-*"), path => !path.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Matches(@"shoal\.db\.damaged-\d{14}$", setAside);
        Assert.Contains(setAside, warning);
        Assert.Equal(damagedBytes, File.ReadAllBytes(setAside));
        if (damage.Contains("write-ahead log", StringComparison.Ordinal))
            Assert.True(File.Exists(setAside + "-wal"));

        using var reopened = SqliteStore.Open(_temp.Path, _warnings.Add);
        Assert.Single(_warnings);
        Assert.Equal(4, reopened.GetInt("level"));
    }

    [Theory]
    [InlineData("folder path is a file")]
    [InlineData("database path is a folder")]
    public void An_unusable_location_falls_back_to_memory_without_touching_anything(string problem)
    {
        var directory = _temp.Combine("save");
        if (problem == "folder path is a file")
            File.WriteAllText(directory, "not a folder");
        else
            Directory.CreateDirectory(Path.Combine(directory, SqliteStore.FileName));

        using var store = SqliteStore.Open(directory, _warnings.Add);
        store.SetString("name", "Dory");
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal("Dory", store.GetString("name"));
        Assert.Contains("will not be saved", Assert.Single(_warnings));
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path, "*damaged*", SearchOption.AllDirectories));
    }

    private void WriteDamagedFile(string damage)
    {
        var garbage = new byte[8192];
        new Random(7).NextBytes(garbage);
        switch (damage)
        {
            case "garbage bytes":
                File.WriteAllBytes(DatabasePath, garbage);
                break;
            case "garbage bytes with a stray write-ahead log":
                File.WriteAllBytes(DatabasePath, garbage);
                File.WriteAllBytes(DatabasePath + "-wal", garbage[..100]);
                break;
            case "table without the value columns":
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key TEXT PRIMARY KEY, value BLOB)");
                break;
            case "table not keyed on key":
                RawSqlite.Execute(DatabasePath, "CREATE TABLE kv(key TEXT, kind INTEGER, text TEXT, int INTEGER, real REAL)");
                break;
            default:
                using (var store = SqliteStore.Open(_temp.Path, _warnings.Add))
                {
                    for (var i = 0; i < 300; i++)
                        store.SetString($"key {i}", new string('v', 200));
                }
                // Page 2 is the root of the kv table.
                using (var file = File.OpenWrite(DatabasePath))
                {
                    file.Position = 4096;
                    file.Write(garbage, 0, 4096);
                }
                break;
        }
    }
}
