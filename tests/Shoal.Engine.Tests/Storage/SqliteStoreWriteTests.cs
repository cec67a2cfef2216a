/*
 * Checks the path of a write from the store's memory, through its background writer, to the
 * database file. Reads on the store answer from memory at once, while FileValue opens its own
 * connection and sees only what has been committed; comparing the two shows how far a write has
 * come. Failures are made from outside with RawSqlite, by a trigger that refuses a row or a
 * transaction that holds the write lock. WaitUntilSaved and Close are the points where a test
 * meets the writer thread.
 */
using System.Collections.Concurrent;
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

/// <summary>How writes reach the file: in whole groups, past another process's lock, and at quitting.</summary>
public sealed class SqliteStoreWriteTests : IDisposable
{
    /// <summary>
    /// An upper limit for slow machines, not a delay: the waits end as soon as their condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);

    private readonly TempDirectory _temp = new();
    // The writer thread warns too.
    private readonly ConcurrentQueue<string> _warnings = new();
    private readonly SqliteStore _store;

    public SqliteStoreWriteTests() => _store = SqliteStore.Open(_temp.Path, _warnings.Enqueue);

    private string DatabasePath => _temp.Combine(SqliteStore.FileName);

    /// <summary>
    /// Tests that call Close arrive here with the store already closed, so disposing after closing
    /// has to work.
    /// </summary>
    public void Dispose()
    {
        _store.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void A_batch_reaches_the_file_when_its_outermost_scope_ends_and_reads_see_it_at_once()
    {
        using (var outer = _store.Batch())
        {
            _store.SetString("level", "4");
            using (_store.Batch())
                _store.SetString("target", "6600");
            Assert.Equal("6600", _store.GetString("target"));
            // The inner scope joined the outer one: nothing is handed to the writer yet.
            Assert.True(_store.WaitUntilSaved(Generous));
            // Null in the file while the store already answers 6600: the value is still held back
            // by the open batch.
            Assert.Null(FileValue("target"));
            _store.DeleteKey("old");
            // Ended by hand twice, and once more by the using block. Only the first may commit;
            // the repeats must do nothing.
            outer.Dispose();
            outer.Dispose();
        }

        Assert.True(_store.WaitUntilSaved(Generous));
        Assert.Equal("4", FileValue("level"));
        Assert.Equal("6600", FileValue("target"));
    }

    [Fact]
    public void A_scope_ended_by_an_exception_still_commits_what_was_written()
    {
        // The exception must still reach the caller; ending the batch saves the values but does
        // not swallow the fault.
        Assert.Throws<InvalidOperationException>(WriteThenFail);

        Assert.True(_store.WaitUntilSaved(Generous));
        Assert.Equal("4", FileValue("level"));
        Assert.Equal("4", _store.GetString("level"));

        void WriteThenFail()
        {
            using (_store.Batch())
            {
                _store.SetString("level", "4");
                throw new InvalidOperationException("game fault");
            }
        }
    }

    [Fact]
    public void A_group_that_fails_midway_leaves_the_file_before_it_and_is_retried_whole_until_it_goes_through()
    {
        // Gives the file a known earlier state, so that a half-written group would be visible as
        // level 4 beside target 6400.
        WriteLevel("3", "6400");
        Assert.True(_store.WaitUntilSaved(Generous));
        // The second row of the group makes the transaction fail after the first was written.
        RawSqlite.Execute(DatabasePath,
            "CREATE TRIGGER refuse BEFORE INSERT ON kv WHEN NEW.key = 'target' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        WriteLevel("4", "6600");
        // A separate write queued behind the failing group. It must wait its turn and not reach
        // the file ahead of it.
        _store.SetString("later", "x");

        // The writer says so once it has failed; on a loaded machine that can take more than a moment.
        Assert.True(SpinWait.SpinUntil(() => _warnings.Any(w => w.Contains("could not be written", StringComparison.Ordinal)), Generous));
        // Leaves time for further tries while the trigger is in place; none of them may succeed.
        Assert.False(_store.WaitUntilSaved(TimeSpan.FromMilliseconds(600)));
        Assert.Equal(("3", "6400"), (FileValue("level"), FileValue("target")));
        Assert.Null(FileValue("later"));
        Assert.Equal("4", _store.GetString("level"));
        // Counts values, not groups: level, target and later.
        Assert.Equal(3, _store.Unsaved);
        // Retries go on, but the player's log gets this warning once and not once for each try.
        Assert.Single(_warnings, w => w.Contains("could not be written", StringComparison.Ordinal));

        // No new write follows. The writer has to try again by itself for the wait below to
        // succeed.
        RawSqlite.Execute(DatabasePath, "DROP TRIGGER refuse");

        Assert.True(_store.WaitUntilSaved(Generous));
        Assert.Equal(("4", "6600", "x"), (FileValue("level"), FileValue("target"), FileValue("later")));
        Assert.Equal(0, _store.Unsaved);
    }

    [Fact]
    public void A_lock_held_by_another_connection_never_holds_up_a_write_and_the_value_lands_once_it_is_released()
    {
        _store.SetInt("before", 1);
        Assert.True(_store.WaitUntilSaved(Generous));

        using (var other = RawSqlite.Open(DatabasePath))
        {
            // Takes SQLite's write lock but still lets others read, so just the store's writer is
            // held up.
            RawSqlite.Execute(other, "BEGIN IMMEDIATE");
            // Returning here while this thread still holds the lock shows the write did not wait for it.
            WriteLevel("4", "6600");
            // Taken after both values were written, so IsSaved(mark) stays false until they are in
            // the file.
            var mark = _store.WriteMark;
            _store.Flush();

            Assert.Equal("4", _store.GetString("level"));
            Assert.False(_store.IsSaved(mark));
            // The player is told while it lasts, once the writer has met the lock.
            Assert.True(SpinWait.SpinUntil(() => _store.SaveProblem is not null, Generous));
            Assert.Equal("the save file is locked by another program", _store.SaveProblem);
            RawSqlite.Execute(other, "ROLLBACK");
        }

        Assert.True(_store.WaitUntilSaved(Generous));
        Assert.Equal(("4", "6600"), (FileValue("level"), FileValue("target")));
        // The problem is a present state, not a history: it clears once a save has gone through.
        Assert.Null(_store.SaveProblem);
    }

    [Fact]
    public void Quitting_with_a_lock_held_gives_up_after_its_wait_and_says_how_many_values_were_not_saved()
    {
        using var other = RawSqlite.Open(DatabasePath);
        RawSqlite.Execute(other, "BEGIN IMMEDIATE");
        WriteLevel("4", "6600");
        _store.SetFloat("time", 100.05f);

        // The lock outlasts the 300 ms, so Close has to give up and return the number of values
        // left: level, target and time.
        var unsaved = _store.Close(TimeSpan.FromMilliseconds(300));

        Assert.Equal(3, unsaved);
        Assert.Contains(_warnings, w => w.Contains("3 value(s) could not be saved", StringComparison.Ordinal));
        // Released before the fixture disposes the store and removes the folder.
        RawSqlite.Execute(other, "ROLLBACK");
    }

    [Fact]
    public void Quitting_saves_what_is_still_waiting_once_the_lock_goes_within_the_wait()
    {
        // Has no using, because the release thread both ends the transaction and disposes the
        // connection.
        var other = RawSqlite.Open(DatabasePath);
        RawSqlite.Execute(other, "BEGIN IMMEDIATE");
        WriteLevel("4", "6600");
        var release = new Thread(() =>
        {
            // The lock lasts about 200 ms, far less than Close may wait, so the values can still
            // be saved.
            Thread.Sleep(200);
            RawSqlite.Execute(other, "ROLLBACK");
            other.Dispose();
        });
        release.Start();

        var unsaved = _store.Close(Generous);
        // Makes sure the other connection is closed before the file is read and the folder
        // removed.
        release.Join();

        Assert.Equal(0, unsaved);
        Assert.Equal(("4", "6600"), (FileValue("level"), FileValue("target")));
    }

    /// <summary>
    /// Writes both values as one group, so the file should show either both or neither.
    /// </summary>
    private void WriteLevel(string level, string target)
    {
        using (_store.Batch())
        {
            _store.SetString("level", level);
            _store.SetString("target", target);
        }
    }

    /// <summary>A text value as the file holds it, read past the store.</summary>
    private string? FileValue(string key)
    {
        using var connection = RawSqlite.Open(DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT text FROM kv WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // Null when the key has no row, and also when its text column is null, so a value saved as
        // a number is not seen here.
        return command.ExecuteScalar() as string;
    }
}
