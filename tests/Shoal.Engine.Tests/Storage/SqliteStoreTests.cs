/*
 * Runs the inherited key-value contract against SqliteStore, and adds tests of what the database
 * file itself holds. The contract reaches the store through Store and Reopen, so _store is
 * replaced whenever a test reopens the folder. Warnings from each opened store gather in one list,
 * which Reopen expects to be empty. The added tests cover a flushed main file, several writers on
 * one database, and a database that belongs to another program.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class SqliteStoreTests : KeyValueStoreContract, IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];
    private readonly string _directory;
    private SqliteStore _store;

    public SqliteStoreTests()
    {
        // A folder that does not exist yet: opening must create it.
        _directory = _temp.Combine("save", "nested");
        _store = SqliteStore.Open(_directory, _warnings.Add);
    }

    protected override IKeyValueStore Store => _store;

    private string DatabasePath => Path.Combine(_directory, SqliteStore.FileName);

    protected override IKeyValueStore Reopen()
    {
        // Dispose must come first: it saves what is waiting and frees the folder. Otherwise the
        // new store would find the folder in use and fail the checks below.
        _store.Dispose();
        _store = SqliteStore.Open(_directory, _warnings.Add);
        Assert.Empty(_warnings);
        Assert.True(_store.IsPersistent);
        return _store;
    }

    public void Dispose()
    {
        // The store goes first, so that its files are closed before their folder is removed.
        _store.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Flush_puts_every_write_in_the_main_file()
    {
        Assert.True(File.Exists(DatabasePath));
        _store.SetString("name", "Nemo");
        _store.SetInt("level", 12);
        _store.SetFloat("volume", 0.75f);

        _store.Flush();

        // Flush alone does not prove the data is on disk, so the test waits before it looks at the
        // files.
        Assert.True(_store.WaitUntilSaved(TimeSpan.FromSeconds(30)));
        // An empty write-ahead log means its contents have moved into the main file, which is why
        // copying that file alone is enough below.
        Assert.Equal(0, new FileInfo(DatabasePath + "-wal").Length);
        // Copy only the main file while the store is still open: it must hold everything on its own.
        var copyDirectory = _temp.Combine("copy");
        Directory.CreateDirectory(copyDirectory);
        File.Copy(DatabasePath, Path.Combine(copyDirectory, SqliteStore.FileName));
        using var copy = SqliteStore.Open(copyDirectory, _warnings.Add);
        Assert.Empty(_warnings);
        Assert.Equal("Nemo", copy.GetString("name"));
        Assert.Equal(12, copy.GetInt("level"));
        Assert.Equal(0.75f, copy.GetFloat("volume"));
    }

    [Fact]
    public void Two_stores_on_one_file_never_erase_each_others_keys()
    {
        _store.SetInt("shared", 1);
        _store.SetInt("gone", 1);
        // Writers that take no folder lock, as an older copy of the game or a tool would.
        using (var first = SqliteStore.Open(_directory, _warnings.Add, busyTimeoutSeconds: 5, holdFolder: false))
        using (var second = SqliteStore.Open(_directory, _warnings.Add, busyTimeoutSeconds: 5, holdFolder: false))
        {
            // Each store writes keys the other has not seen. If one saved its whole set of values
            // instead of its changes, the other's keys would be lost.
            first.SetInt("first", 1);
            second.SetInt("second", 2);
            first.SetInt("shared", 10);
            second.DeleteKey("gone");
            second.SetString("second text", "b");
        }

        // Disposes _store, which still remembers shared as 1 and gone as present. The checks below
        // show that closing it does not write these back over the others' changes.
        var store = Reopen();

        Assert.Equal(1, store.GetInt("first"));
        Assert.Equal(2, store.GetInt("second"));
        Assert.Equal("b", store.GetString("second text"));
        Assert.Equal(10, store.GetInt("shared"));
        Assert.False(store.HasKey("gone"));
    }

    // Another program's database is not taken over: no table is added to it, it is set aside whole.
    [Fact]
    public void A_database_of_other_tables_only_is_set_aside_untouched_and_a_fresh_save_started()
    {
        // The constructor has already made a save here; it must be closed before its file can be
        // replaced by the foreign database.
        _store.Dispose();
        File.Delete(DatabasePath);
        RawSqlite.Execute(DatabasePath, "CREATE TABLE notes(body TEXT); INSERT INTO notes VALUES('keep me')");
        // RawSqlite opens without pooling, so the connection is really closed by now and the bytes
        // on disk are complete.
        var before = File.ReadAllBytes(DatabasePath);

        _store = SqliteStore.Open(_directory, _warnings.Add);
        Assert.Contains("is not a Shoal save (it holds other tables (notes) and no table kv)", Assert.Single(_warnings), StringComparison.Ordinal);
        // The expected warning has been checked; Reopen would fail if it were still in the list.
        _warnings.Clear();
        _store.SetInt("level", 3);
        Reopen();

        Assert.Equal(3, _store.GetInt("level"));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DatabasePath)!, SqliteStore.FileName + ".foreign-*"));
        // Compared byte for byte, so even a table added before the file was set aside would show.
        Assert.Equal(before, File.ReadAllBytes(aside));
    }
}
