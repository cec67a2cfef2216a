/*
 * Wins a level on a real SqliteStore while a second connection keeps the database from taking the
 * write, and checks that the progress lands whole or not at all. The store already answers with
 * the new values while the file holds the old ones, so the file is read through connections of its
 * own. The order matters: seed and save, set the obstacle, win, look at the file, lift the
 * obstacle, then step until the event appears.
 */
using Microsoft.Data.Sqlite;
using Shoal.Engine.Storage;

namespace Shoal.Game.Tests.Levels;

/// <summary>A level end against the real save file, while something keeps the file from taking it.</summary>
public sealed class LevelEndOnDiskTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-level-end-" + Guid.NewGuid().ToString("N"));
    private SqliteStore? _store;

    private string DatabasePath => Path.Combine(_folder, SqliteStore.FileName);

    public void Dispose()
    {
        // The store closes first, because Windows refuses to delete a file that is still open.
        _store?.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("a lock held by another program")]
    [InlineData("a row refused in the middle of the group")]
    public void A_win_the_file_cannot_take_yet_leaves_the_level_before_then_lands_whole_and_only_then_is_logged(string obstacle)
    {
        // The memory store handed in is ignored; the game runs on the SQLite store instead.
        var scene = new LevelScene(wrapStore: _ => OpenAtLevelThree());
        scene.RunUntilPlaying();
        using var other = Open();
        // BEGIN IMMEDIATE takes the write lock at once but still lets others read. The trigger
        // refuses a single key, so a group saved row by row would leave some new values beside the
        // old target.
        if (obstacle.StartsWith("a lock", StringComparison.Ordinal))
            Execute(other, "BEGIN IMMEDIATE");
        else
            Execute(other, "CREATE TRIGGER refuse BEFORE INSERT ON kv WHEN NEW.key = 'levelMinValueToCross' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        // The stored 1000 plus the target of 6400: above level one only the points gained since
        // the last stored score count.
        scene.Score = 1000 + 6400;
        scene.Step();
        // The game went on to the next level; the file still holds the last one whole.
        Assert.Equal("4", _store!.GetString("level"));
        // Proves that the obstacle really holds. The step after it gives the game a frame in which
        // it could log too early.
        Assert.False(_store.WaitUntilSaved(TimeSpan.FromMilliseconds(400)));
        scene.Step();
        Assert.Empty(scene.Analytics.Events);
        Assert.Equal(("1000", "3", "6400", 100.05f), FileProgress());
        Execute(other, obstacle.StartsWith("a lock", StringComparison.Ordinal) ? "ROLLBACK" : "DROP TRIGGER refuse");

        // Saving needs real time and logging needs a frame, so each poll sleeps and then steps.
        // 3000 polls of 10 ms allow at least 30 seconds before giving up.
        for (var polls = 0; polls < 3000 && scene.Analytics.Events.Count == 0; polls++)
        {
            Thread.Sleep(10);
            scene.Step();
        }

        var (_, entries) = Assert.Single(scene.Analytics.Events);
        Assert.Equal(new KeyValuePair<string, object>("Levels", 3), entries[0]);
        // The target rises by 200 and the limit by 0.025 s, while the logged level is still the 3
        // that was won.
        Assert.Equal(("7400", "4", "6600", 100.05f + 0.025f), FileProgress());
    }

    private SqliteStore OpenAtLevelThree()
    {
        _store = SqliteStore.Open(_folder);
        _store.SetString("score", "1000");
        _store.SetString("level", "3");
        _store.SetString("levelMinValueToCross", "6400");
        _store.SetFloat("levelTimeToCross", 100.05f);
        // Without this wait the obstacle could catch the seed values too, and the file would not
        // hold level three to compare with.
        Assert.True(_store.WaitUntilSaved(TimeSpan.FromSeconds(30)));
        return _store;
    }

    /// <summary>
    /// Reads the progress as another program would, seeing committed rows only. A missing row or a
    /// NULL column comes back as null. SQLite hands reals back as doubles, and a float survives the
    /// trip to double and back unchanged, so exact comparison works.
    /// </summary>
    private (string?, string?, string?, float?) FileProgress()
    {
        using var connection = Open();
        string? Text(string key) => Query(connection, "SELECT text FROM kv WHERE key = $key", key) as string;
        var time = Query(connection, "SELECT real FROM kv WHERE key = $key", "levelTimeToCross") as double?;
        return (Text("score"), Text("level"), Text("levelMinValueToCross"), time is { } t ? (float)t : null);
    }

    private SqliteConnection Open()
    {
        // With pooling on, a disposed connection could keep the file open and block the folder's
        // removal.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static object? Query(SqliteConnection connection, string sql, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
