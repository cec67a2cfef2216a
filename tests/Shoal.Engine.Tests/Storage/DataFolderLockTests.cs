/*
 * Checks that one store at a time holds a save folder and that a second one plays on without
 * writing to it. SqliteStore takes the lock when it opens and lets go when it is disposed, so the
 * tests nest and order their using blocks to decide who holds the folder. The last test works on
 * DataFolderLock directly.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_second_store_on_a_held_folder_never_writes_and_the_first_ones_values_survive()
    {
        using (var first = SqliteStore.Open(_temp.Path, _warnings.Add))
        {
            first.SetInt("level", 8);
            // The value must be in the file before the second store opens, or that store would
            // have no 8 to read.
            Assert.True(first.WaitUntilSaved(TimeSpan.FromSeconds(10)));
            using (var second = SqliteStore.Open(_temp.Path, _warnings.Add))
            {
                Assert.True(second.FolderInUse);
                Assert.False(second.IsPersistent);
                // It plays from the save as it stands, and says it is not saving.
                Assert.Equal(8, second.GetInt("level"));
                Assert.Equal(SaveProblem.FolderInUse, second.SaveProblem);
                // Kept in the second store's memory only: it reads back 7, while the reopened
                // folder still gives 8.
                second.SetInt("level", 7);
                second.Flush();
                Assert.Equal(7, second.GetInt("level"));
            }
            var warning = Assert.Single(_warnings);
            Assert.Equal($"Save folder '{_temp.Path}' is in use by another running copy of Shoal; this copy plays from the save as it stands and will not save to it.", warning);
            // Written after the second store has closed, and saved by the first's dispose, so the
            // second's visit did not end the first's hold.
            first.SetFloat("time", 100.05f);
        }

        // The first let go on dispose: the folder is free again and holds only the first's values.
        using var reopened = SqliteStore.Open(_temp.Path, _warnings.Add);
        Assert.False(reopened.FolderInUse);
        Assert.Single(_warnings);
        Assert.Equal(8, reopened.GetInt("level"));
        Assert.Equal(100.05f, reopened.GetFloat("time"));
    }

    [Fact]
    public void A_lock_file_left_by_a_killed_game_does_not_block()
    {
        // The file exists but nobody has it open, as after a crash. Its presence alone must not
        // count as a lock.
        File.WriteAllText(_temp.Combine(DataFolderLock.FileName), "left behind");

        using var store = SqliteStore.Open(_temp.Path, _warnings.Add);
        store.SetInt("level", 3);

        Assert.False(store.FolderInUse);
        Assert.True(store.IsPersistent);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_lock_is_held_by_the_open_file_and_ends_when_it_closes()
    {
        var held = DataFolderLock.TryAcquire(_temp.Path);
        Assert.NotNull(held);
        // Even the same process gets null for a second try, which lets these tests stand in for
        // two running games.
        Assert.Null(DataFolderLock.TryAcquire(_temp.Path));

        held.Dispose();

        using var again = DataFolderLock.TryAcquire(_temp.Path);
        Assert.NotNull(again);
        Assert.True(File.Exists(_temp.Combine(DataFolderLock.FileName)));
    }
}
