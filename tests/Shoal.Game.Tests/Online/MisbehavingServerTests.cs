/*
 * Runs the score board's post and read requests against local servers that redirect, flood, stall,
 * reset or refuse, and checks that each ends as a failed outcome with a readable reason.
 * Misbehaving turns a fault's name into a server, WorldWithBoard builds a world with known
 * progress and a captured log, and Run steps that world until the request's routine reports its
 * outcome. The stored score and level are the witness that a failed answer changed nothing. Log
 * capture is at debug level, so the tests see all that the board writes there.
 */
using System.Net.Sockets;
using System.Text;
using Shoal.Engine.Logging;
using Shoal.Engine.Networking;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Online;

namespace Shoal.Game.Tests.Online;

public class MisbehavingServerTests
{
    /// <summary>
    /// A well-formed record of 19 bytes, which is the Content-Length used with it. Its score of 800
    /// at level 3 is ahead of the stored 500 at level 3, so a client that wrongly accepted it would
    /// visibly change the store.
    /// </summary>
    private const string Record = "1|a@b|Al|x|800|3|p1";

    /// <summary>
    /// Each fault name must have an arm in Misbehaving. The second text is the part of the message
    /// that shows the request failed for that fault and not for some other reason.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "302 to another host", "a redirect to http://127.0.0.2" },
        { "301 to the same server", "a redirect to /elsewhere" },
        { "302 to ftp", "a redirect to ftp://127.0.0.1/" },
        { "302 to file", "a redirect to file:///etc/passwd" },
        { "endless answer", "longer than 64 KB" },
        { "declared 50 MB", "longer than 64 KB" },
        { "unknown charset", "character set this game does not know ('x-klingon')" },
        { "reset", "was reset" },
        { "400 with a reason", "HTTP 400 Bad Request: refused: score and level must be whole numbers" },
        { "silent", "no answer from 127.0.0.1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_misbehaving_server_fails_the_request_in_one_line_and_changes_nothing(string fault, string reason)
    {
        using var other = LoopbackServer.Sending("HTTP/1.1 200 OK\nContent-Length: 19\n", Encoding.ASCII.GetBytes(Record));
        using var server = Misbehaving(fault);
        // Only the silent server is meant to time out; the others must fail for their own reason however busy the machine is.
        var (world, board, lines) = WorldWithBoard(server.Address, new WebHttpClient(fault == "silent" ? TimeSpan.FromMilliseconds(300) : null));

        // Both requests go to the same server one after the other, so a fault has to work for more
        // than one connection. The posted values are well formed, which leaves the server as the
        // cause of failure.
        var posted = Run(world, board, done => board.PostScores("p1", "a@b", "Al", "800", "3", done));
        var read = Run(world, board, done => board.GetScores("p1", done));

        Assert.False(posted.Succeeded);
        Assert.False(read.Succeeded);
        Assert.StartsWith("Could not submit: ", posted.Message);
        Assert.StartsWith("Could not restore: ", read.Message);
        foreach (var message in new[] { posted.Message, read.Message })
        {
            // The reason must fit on one line even when the server's own text ends in a line
            // break, as the body of the 400 answer does.
            Assert.Contains(reason, message);
            Assert.DoesNotContain('\n', message);
        }
        Assert.Contains(lines, l => l.StartsWith("There was an error posting the high score: ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("There was an error getting the high score: ", StringComparison.Ordinal));
        // Still the values set by WorldWithBoard, not the 800 offered by the record.
        Assert.Equal(("500", "3"), (world.Store.GetString("score"), world.Store.GetString("level")));
        Assert.Equal(0, other.Requests);
    }

    [Fact]
    public void A_refused_hash_points_at_the_secret_and_never_shows_it()
    {
        using var server = LoopbackServer.Sending("HTTP/1.1 403 Forbidden\nContent-Length: 19\n", "refused: wrong hash"u8.ToArray());
        var (world, board, lines) = WorldWithBoard(server.Address, new WebHttpClient());

        var posted = Run(world, board, done => board.PostScores("p1", "a@b", "Al", "800", "3", done));

        // The whole message is compared, so neither the server's own "refused: wrong hash" nor the
        // secret can slip into what the player reads.
        Assert.Equal("Could not submit: the server refused the hash (HTTP 403): check scoreSecret in settings.json or SHOAL_SCORE_SECRET.", posted.Message);
        Assert.DoesNotContain(lines, l => l.Contains(Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_first_200_characters_of_an_answer_reach_the_log()
    {
        // 60,000 bytes stay under the 64 KB limit, so the answer is read in full and fails only
        // for its shape: without a "|" it is a single field.
        var answer = new string('7', 60_000);
        using var server = LoopbackServer.Sending($"HTTP/1.1 200 OK\nContent-Length: {answer.Length}\n", Encoding.ASCII.GetBytes(answer));
        var (world, board, lines) = WorldWithBoard(server.Address, new WebHttpClient());

        var read = Run(world, board, done => board.GetScores("p1", done));

        Assert.Contains("it has 1 field,", read.Message);
        // The limit holds for each line, the error line included. The answer line needs 20
        // characters of label, 200 of answer and 3 dots, 223 in all, which leaves some room under
        // 300.
        Assert.All(lines, l => Assert.True(l.Length < 300, l));
        Assert.Contains(lines, l => l.StartsWith("Score board answer: " + new string('7', 200) + "...", StringComparison.Ordinal));
    }

    [Fact]
    public void A_client_that_throws_is_a_failed_request_not_the_end_of_the_game()
    {
        // No server listens for this test; the client fails before the address matters.
        var (world, board, _) = WorldWithBoard("http://127.0.0.1:1", new ThrowingHttp());

        var read = Run(world, board, done => board.GetScores("p1", done));

        Assert.False(read.Succeeded);
        Assert.Contains("Unexpected charset", read.Message);
    }

    /// <summary>
    /// WorldWithBoard gives this to the board, and the refused-hash test searches the log for it,
    /// so it must be a text that can't turn up there by chance.
    /// </summary>
    private const string Secret = "s3cret-never-shown";

    /// <summary>
    /// Builds the server for one fault. The "declared 50 MB" server announces 52,428,800 bytes but
    /// sends only 1,024, so the client has to refuse on the header alone. The other Content-Length
    /// values match their bodies; the 48 of the 400 answer includes its closing line break.
    /// </summary>
    private static LoopbackServer Misbehaving(string fault) => fault switch
    {
        "302 to another host" => LoopbackServer.Sending("HTTP/1.1 302 Found\nLocation: http://127.0.0.2:9/KorvelScores/displayDataZumbra.php?playerId=p1\nContent-Length: 0\n"),
        "301 to the same server" => LoopbackServer.Sending("HTTP/1.1 301 Moved Permanently\nLocation: /elsewhere\nContent-Length: 0\n"),
        "302 to ftp" => LoopbackServer.Sending("HTTP/1.1 302 Found\nLocation: ftp://127.0.0.1/\nContent-Length: 0\n"),
        "302 to file" => LoopbackServer.Sending("HTTP/1.1 302 Found\nLocation: file:///etc/passwd\nContent-Length: 0\n"),
        "endless answer" => new LoopbackServer(async socket =>
        {
            // No Content-Length is given, so the client can't know the size in advance and must
            // stop by counting what it has received.
            await socket.SendAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\n\r\n"u8.ToArray());
            // 400 records of 20 bytes make 8,000 bytes a chunk, so the ninth chunk, at 72,000
            // bytes, passes 64 KB.
            var chunk = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(Record + "\n", 400)));
            // The loop has no exit of its own; it ends when a send fails, as it does once the
            // client has hung up.
            while (true)
                await socket.SendAsync(chunk);
        }),
        "declared 50 MB" => LoopbackServer.Sending("HTTP/1.1 200 OK\nContent-Length: 52428800\n", new byte[1024]),
        "unknown charset" => LoopbackServer.Sending("HTTP/1.1 200 OK\nContent-Type: text/plain; charset=x-klingon\nContent-Length: 19\n", Encoding.ASCII.GetBytes(Record)),
        "reset" => new LoopbackServer(socket =>
        {
            // Lingering for zero seconds makes closing the socket send a reset instead of an
            // orderly end, which the client would see as an empty answer.
            socket.LingerState = new LingerOption(true, 0);
            return Task.CompletedTask;
        }),
        "400 with a reason" => LoopbackServer.Sending("HTTP/1.1 400 Bad Request\nContent-Length: 48\n",
            "refused: score and level must be whole numbers\r\n"u8.ToArray()),
        "silent" => LoopbackServer.Silent(),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    /// <summary>
    /// Lines fills as the world logs, so the caller should read it after its requests have run. The
    /// client is set before the board is handed out, so no request can start with another one.
    /// </summary>
    private static (World World, PostEmailIds Board, List<string> Lines) WorldWithBoard(string server, IHttpClient http)
    {
        var world = new World(new MemoryStore());
        var lines = new List<string>();
        // Without this, debug messages could be filtered out before the sink and the checks on the
        // log would miss them.
        world.Log.MinimumLevel = LogLevel.Debug;
        world.Log.AddSink((_, line) => lines.Add(line));
        world.Store.SetString("score", "500");
        world.Store.SetString("level", "3");
        var board = world.CreateObject("ScoreBoard").AddComponent<PostEmailIds>();
        var settings = OnlineSettings.InMemory();
        settings.ServerAddress = server;
        settings.Secret = Secret;
        board.Configure(settings);
        board.http = http;
        return (world, board, lines);
    }

    // Frames run until the routine reports back; an exception out of it would fail the step.
    private static ScoreBoardOutcome Run(World world, PostEmailIds board, Func<Action<ScoreBoardOutcome>, System.Collections.IEnumerator> start)
    {
        // Stays null until the routine calls back, which makes it both the result and the loop's
        // stop signal.
        ScoreBoardOutcome? outcome = null;
        board.StartRoutine(start(o => outcome = o));
        // With at least a millisecond of sleep per frame, 20,000 frames allow 20 seconds or more
        // of real time before the test gives up.
        for (var i = 0; outcome is null && i < 20_000; i++)
        {
            world.Step(1f / 60f);
            // Stepping moves only the world's clock; the sleep gives the network real time to
            // answer.
            Thread.Sleep(1);
        }
        return outcome ?? throw new InvalidOperationException("The routine never reported.");
    }

    private sealed class ThrowingHttp : IHttpClient
    {
        /// <summary>
        /// The failure arrives through the task, as it would from an async client, and not as a
        /// throw from the call itself.
        /// </summary>
        public Task<HttpAnswer> GetAsync(string url) => Task.FromException<HttpAnswer>(new InvalidOperationException("Unexpected charset"));
    }
}
