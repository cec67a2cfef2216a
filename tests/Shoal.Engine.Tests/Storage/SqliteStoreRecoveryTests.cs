/*
 * Checks that SqliteStore.Open still returns a working store when the save cannot be used: values
 * live in memory, IsPersistent is false and one warning is given. Each test first builds an
 * obstacle at the save's path, then opens the store on it. The obstacles are a wrong kind of file
 * or folder, a device or pipe, and a save locked by another connection. In the last case the
 * values already saved must still be readable.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class SqliteStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("folder path is a file")]
    [InlineData("database path is a folder")]
    public void An_unusable_location_falls_back_to_memory_without_touching_anything(string problem)
    {
        var directory = _temp.Combine("save");
        // The first case blocks the folder itself, the second blocks only the database by putting
        // a folder under its name.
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
        // An unusable place is not a damaged save, so nothing may be renamed as one.
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path, "*damaged*", SearchOption.AllDirectories));
    }

    // A device or a pipe at the save's name is never read (it would not end, or would block start-up) and is left as it is.
    [Theory]
    [InlineData("link to /dev/zero", "a character device")]
    [InlineData("named pipe", "a named pipe")]
    public void A_save_that_is_not_a_regular_file_is_refused_in_one_line_and_left_alone(string kind, string said)
    {
        var directory = _temp.Combine("save");
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, SqliteStore.FileName);
        // Needs the mkfifo command and /dev/zero, so these cases run only on Unix-like systems.
        if (kind == "named pipe")
            System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
        else
            File.CreateSymbolicLink(path, "/dev/zero");

        using var store = SqliteStore.Open(directory, _warnings.Add);

        Assert.False(store.IsPersistent);
        Assert.Equal(SaveProblem.Unusable, store.SaveProblem);
        Assert.Contains($"is {said}, not a save file", Assert.Single(_warnings), StringComparison.Ordinal);
        // The names are sorted before comparing, so the expected list must be in sorted order too;
        // renaming either file can swap them.
        Assert.Equal([SqliteStore.FileName, DataFolderLock.FileName], Directory.GetFileSystemEntries(directory).Select(Path.GetFileName).Order());
    }

    // Another program holding the save locked: this copy plays from the save as it stands and says it is not saving.
    [Fact]
    public void A_save_that_cannot_be_written_is_played_from_as_it_stands()
    {
        var directory = _temp.Combine("save");
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, SqliteStore.FileName);
        // Closed again before the journal mode changes, since SQLite cannot leave WAL while
        // another connection has the database open.
        using (var saved = SqliteStore.Open(directory, _warnings.Add))
        {
            saved.SetInt("level", 7);
            saved.SetString("score", "1234");
        }
        // In WAL mode other connections can read past a writer. With a rollback journal, BEGIN
        // EXCLUSIVE shuts out readers as well, which is the harder case wanted here.
        RawSqlite.Execute(path, "PRAGMA journal_mode = DELETE");
        using var holder = RawSqlite.Open(path);
        // Disposing the command does not end the transaction. The lock belongs to holder, which is
        // declared before store and so is disposed after it.
        using (var lockIt = holder.CreateCommand())
        {
            lockIt.CommandText = "BEGIN EXCLUSIVE";
            lockIt.ExecuteNonQuery();
        }

        // The short timeout keeps the test from waiting long for a lock that is not released while
        // the store is open.
        using var store = SqliteStore.Open(directory, _warnings.Add, busyTimeoutSeconds: 1);

        Assert.False(store.IsPersistent);
        Assert.Equal((7, "1234"), (store.GetInt("level"), store.GetString("score")));
        Assert.Equal("the save file is locked by another program", store.SaveProblem);
        Assert.Contains("playing from the save as it stands, without saving", Assert.Single(_warnings), StringComparison.Ordinal);
    }
}
