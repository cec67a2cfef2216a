/*
 * Runs the game's score client against a real server, on both SQLite and PostgreSQL where a store
 * is involved. WorldWithBoard builds a world with an in-memory store and a board set to a given
 * address and secret. Run then starts one of the board's routines and steps the world until it
 * reports an outcome. The tests judge that outcome together with what the board, the world's store
 * or the server holds afterwards.
 */
using Shoal.Engine.Logging;
using Shoal.Engine.Networking;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Shared.Online;
using Shoal.ScoreServer.Tests.Stores;

namespace Shoal.ScoreServer.Tests;

public class ScoreBoardAgainstServerTests
{
    /// <summary>
    /// The names and emails hold characters with a meaning in a query, such as &amp;, =, + and #,
    /// and letters outside ASCII. Each must survive the URL, the database and the way back.
    /// </summary>
    [Theory]
    [OnStore(ScoreStoreKind.Sqlite, "Ann Lee", "ann@example.org"), OnStore(ScoreStoreKind.Postgres, "Ann Lee", "ann@example.org")]
    [OnStore(ScoreStoreKind.Sqlite, "Tom & Jerry = 2+2 #1", "t+j@example.org"), OnStore(ScoreStoreKind.Postgres, "Tom & Jerry = 2+2 #1", "t+j@example.org")]
    [OnStore(ScoreStoreKind.Sqlite, "Zoë Ørsted 李", "zoë@example.org"), OnStore(ScoreStoreKind.Postgres, "Zoë Ørsted 李", "zoë@example.org")]
    public async Task A_posted_record_is_read_back_with_its_name_and_email_intact(ScoreStoreKind store, string name, string email)
    {
        await using var server = await TestStores.StartServerAsync(store);
        var (world, board) = WorldWithBoard(server.Address, RunningScoreServer.Secret);
        // These differ from the posted 800 and 4, so finding the posted values later proves that
        // the read replaced them.
        world.Store.SetString("score", "500");
        world.Store.SetString("level", "3");
        var player = TestStores.NewPlayerId();

        var posted = Run(world, board, done => board.PostScores(player, email, name, "800", "4", done));
        var read = Run(world, board, done => board.GetScores(player, done));

        Assert.True(posted.Succeeded, posted.Message);
        Assert.True(read.Succeeded, read.Message);
        Assert.Equal((player, email, name), (board._playerId, board._email, board._name));
        Assert.Equal("800", world.Store.GetString("score"));
        Assert.Equal("4", world.Store.GetString("level"));
        // Level 4 gives 6600 where level 1 gives 6000 in the test without a record, which fits 200
        // more for each level.
        Assert.Equal("6600", world.Store.GetString("levelMinValueToCross"));
    }

    [Theory, OnStore(ScoreStoreKind.Sqlite), OnStore(ScoreStoreKind.Postgres)]
    public async Task A_post_hashed_with_another_secret_is_refused_and_keeps_the_record(ScoreStoreKind store)
    {
        await using var server = await TestStores.StartServerAsync(store);
        var (world, good) = WorldWithBoard(server.Address, RunningScoreServer.Secret);
        var player = TestStores.NewPlayerId();
        Run(world, good, done => good.PostScores(player, "a@b.c", "Al", "100", "2", done));
        // A second world with its own store, so the two boards share nothing but the server and
        // the player's id.
        var (forgedWorld, forged) = WorldWithBoard(server.Address, "guessed-secret");

        var outcome = Run(forgedWorld, forged, done => forged.PostScores(player, "a@b.c", "Al", "999999", "99", done));
        using var http = new WebHttpClient();
        var record = await http.GetAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server.Address)!, player));

        Assert.False(outcome.Succeeded);
        Assert.Contains("403", outcome.Message);
        // From the fifth field on the answer holds score, level and player id, still those of the
        // first post.
        Assert.Equal($"100|2|{player}", string.Join('|', record.Text.Split('|')[4..]));
    }

    [Theory, OnStore(ScoreStoreKind.Sqlite), OnStore(ScoreStoreKind.Postgres)]
    public async Task The_server_answers_seven_fields_with_an_empty_player_id_when_it_has_no_record(ScoreStoreKind store)
    {
        await using var server = await TestStores.StartServerAsync(store);
        var (world, board) = WorldWithBoard(server.Address, RunningScoreServer.Secret);

        var outcome = Run(world, board, done => board.GetScores(TestStores.NewPlayerId(), done));

        Assert.True(outcome.Succeeded, outcome.Message);
        // Having no record counts as success: the read succeeds with a null record, and the store
        // gets the starting score and level.
        Assert.Null(outcome.Record);
        Assert.Equal(("0", "1", "6000"), (world.Store.GetString("score"), world.Store.GetString("level"), world.Store.GetString("levelMinValueToCross")));
    }

    [Fact]
    public void Without_a_network_both_operations_log_the_error_and_leave_the_store_alone()
    {
        var lines = new List<string>();
        var (world, board) = WorldWithBoard(RunningScoreServer.ClosedAddress(), RunningScoreServer.Secret);
        world.Log.MinimumLevel = LogLevel.Debug;
        world.Log.AddSink((_, line) => lines.Add(line));
        // Set beforehand to show that a failed read leaves it at 500 instead of resetting it to 0,
        // as a read without a record does.
        world.Store.SetString("score", "500");

        var posted = Run(world, board, done => board.PostScores("p", "e", "n", "1", "1", done));
        var read = Run(world, board, done => board.GetScores("p", done));

        Assert.False(posted.Succeeded);
        Assert.False(read.Succeeded);
        Assert.Contains(lines, l => l.StartsWith("There was an error posting the high score: ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("There was an error getting the high score: ", StringComparison.Ordinal));
        Assert.Equal("500", world.Store.GetString("score"));
        // A failed read must not write the default level either.
        Assert.False(world.Store.HasKey("level"));
    }

    /// <summary>
    /// The settings are held in memory, and each call makes a new store, so no state passes from
    /// one world to the next through them.
    /// </summary>
    private static (World World, PostEmailIds Board) WorldWithBoard(string server, string secret)
    {
        var world = new World(new MemoryStore());
        var board = world.CreateObject("ScoreBoard").AddComponent<PostEmailIds>();
        var settings = OnlineSettings.InMemory();
        settings.ServerAddress = server;
        settings.Secret = secret;
        board.Configure(settings);
        return (world, board);
    }

    // Frames run until the routine reports back; the answer is taken up inside a frame, on this thread.
    private static ScoreBoardOutcome Run(World world, PostEmailIds board, Func<Action<ScoreBoardOutcome>, System.Collections.IEnumerator> start)
    {
        ScoreBoardOutcome? outcome = null;
        // Stays -1 until the callback runs, so a routine that never reports fails the thread check
        // below.
        var resumedOn = -1;
        board.StartRoutine(start(o => (outcome, resumedOn) = (o, Environment.CurrentManagedThreadId)));
        // The one-millisecond sleep gives the network real time to answer, as the world's clock
        // runs ahead on its own. The cap of 20,000 frames means waiting about 20 seconds or more
        // before giving up.
        for (var i = 0; outcome is null && i < 20_000; i++)
        {
            world.Step(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        return outcome ?? throw new InvalidOperationException("The routine never reported.");
    }
}
